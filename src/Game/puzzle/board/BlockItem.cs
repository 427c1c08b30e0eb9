using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Widgets;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Board;

/// <summary>One tile of a level: its record and state, the tap into the bar, and its part of eliminations and props.</summary>
public sealed partial class BlockItem : Component, IBoardTile, IPointerClick
{
    /// <summary>Flight into the bar.</summary>
    public const float FLY_TIME = 0.5f;

    /// <summary>Scale-up on the way into the bar.</summary>
    public const float SCALE_TIME = 0.2f;

    /// <summary>Shrink before vanishing.</summary>
    public const float ELIMINATE_EFFECT_TIME = 0.2f;

    private const float GREY_FADE_TIME = 0.5f;
    private const float BURST_LIFETIME = 2f;
    private const float GOLD_FLIGHT_TIME = 0.4f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    // Tile template nodes, bound by the template builder.
    public Image ImgBg = null!;
    public Image ImgIcon = null!;
    public GameObject ParticleEliminate = null!;
    public GameObject ObjRollAnim = null!;
    public GameObject GoldBlock = null!;
    public GameObject GoldBlockEffect = null!;

    private BlockData _data = new();
    private BlockItemCommand? _command;
    private bool _isBottom;
    private int _bottomAreaID;
    private bool _isCanClick = true;
    private Vector2 _prePosition;
    private RectTransform? _transPreParent;
    private bool _isDuringDestroy;
    private bool _isSeparateFlying;
    private bool _isSeparate;
    private bool _listening;

    /// <summary>The tile's record.</summary>
    public BlockData Data => _data;

    /// <summary>Undo record of the tap that moved the tile into the bar.</summary>
    public BlockItemCommand? Command => _command;

    /// <summary>Tile of a bottom pile.</summary>
    public bool IsBottom => _isBottom;

    /// <summary>Index of its pile.</summary>
    public int BottomAreaID => _bottomAreaID;

    /// <summary>Vanishing after three alike were removed.</summary>
    public bool IsDuringDestroy => _isDuringDestroy;

    /// <summary>On its way into a separate area.</summary>
    public bool IsSeparateFlying => _isSeparateFlying;

    /// <summary>Has been moved to a separate area at least once.</summary>
    public bool IsSeparate => _isSeparate;

    /// <summary>Tappable now.</summary>
    public bool IsCanClick => _isCanClick && !IsDropping;

    /// <summary>Still falling in the opening drop; not tappable until it has arrived.</summary>
    public bool IsDropping { get; set; }

    private static GameBoard Board => GameBoard.Ins!;

    /// <summary>Binds the record and the holder (or separate area) the tile returns to.</summary>
    public void InitData(BlockData data, RectTransform parent)
    {
        _data = data;
        data.Block = GameObject;
        _transPreParent = parent;
        if (_listening) return;
        GameModule.EventOnGoldBlockSplit.Register(SplitGold);
        _listening = true;
    }

    /// <summary>Clears the record but its grid position.</summary>
    public void ResetData() => _data.Reset();

    /// <summary>Marks a tile of bottom pile <paramref name="index"/>; its icon shows only when <paramref name="isShowIcon"/>.</summary>
    public void SetBottom(int index, bool isShowIcon)
    {
        _isBottom = true;
        _bottomAreaID = index;
        ImgIcon.Enabled = isShowIcon;
    }

    /// <summary>Makes the icon visible.</summary>
    public void ShowIcon() => ImgIcon.Enabled = true;

    /// <summary>Shows the sprite of the record's icon.</summary>
    public void SetIcon() => ImgIcon.Sprite = BlockIcons.Get(_data.IconID);

    /// <summary>Tappable or not, white or grey at once.</summary>
    public void SetState(bool isCanClick)
    {
        _isCanClick = isCanClick;
        var colour = FaceColour(isCanClick);
        Tween.KillAll(ImgBg);
        Tween.KillAll(ImgIcon);
        ImgBg.Color = colour;
        ImgIcon.Color = colour;
        _goldBlock?.SetState(isCanClick);
        _prePosition = Transform.Position;
    }

    /// <summary>As <see cref="SetState"/>, but turning untappable fades to grey over 0.5 s.</summary>
    public void SetStateAnim(bool isCanClick)
    {
        if (isCanClick)
        {
            SetState(true);
            _goldBlock?.SetStateAnim(true);
            return;
        }
        _isCanClick = false;
        var colour = FaceColour(false);
        ImgBg.ColorTo(colour, GREY_FADE_TIME);
        ImgIcon.ColorTo(colour, GREY_FADE_TIME);
        _goldBlock?.SetStateAnim(false);
        _prePosition = Transform.Position;
    }

    // A cracked gold tile stays white while covered.
    private Color FaceColour(bool isCanClick) => isCanClick || (_goldBlock is not null && _goldSplitTimes > 0) ? Color.White : Grey;

    void IPointerClick.OnPointerClick(PointerEvent e) => OnTap();

    /// <summary>The tap: the tile flies into its bar slot.</summary>
    public void OnTap()
    {
        var board = Board;
        if (!_isCanClick || IsDropping || _isDuringDestroy) return;
        if (BarRules.IsFull(board.CollectionBlockList.Count)) return;
        AudioManager.PlaySfx(a => a.Btn_Down);
        _isCanClick = false;
        ImgBg.RaycastTarget = false;

        if (_isGoldBlock && _goldBlock is not null)
        {
            DestroyGoldBlock();
            FlyGoldPiece(board);
        }
        GameModule.EventOnGoldBlockSplit.Trigger();

        _command = new BlockItemCommand(this);
        board.BlockItemCommandList.Add(_command);

        GameObject.SetParent(board.TransCollectionArea.GameObject, true);
        var scale = LevelScale;
        Transform.LocalScale = new Vector2(scale, scale);
        var index = board.GetBlockPosIndexFlyToCollection(this);
        var record = _data;
        Tween.Sequence()
            .Insert(0f, Transform.ScaleTo(BoardGeometry.COLLECTION_BLOCK_SCALE, SCALE_TIME))
            .Insert(0f, Transform.MoveLocalTo(board.GetCollectionAreaBlockPos(index), FLY_TIME))
            .OnComplete(() =>
            {
                record.IsFlyEnd = true;
                GameBoard.Ins?.CheckEliminate(record);
            });
    }

    private void FlyGoldPiece(GameBoard board)
    {
        var piece = GameObject.Instantiate(GoldBlockEffect, GameObject);
        piece.SetActive(true);
        piece.Transform.LocalPosition = Vector2.Zero;
        piece.Transform.MoveTo(board.TransGoldBlockIcon.Position, GOLD_FLIGHT_TIME).OnComplete(() =>
        {
            GameBoard.Ins?.GetGoldBlock();
            GameObject.Destroy(piece);
        });
    }

    private static float LevelScale => Client.Client.Ins?.Game.CurrentLevelData?.Scale ?? 1f;

    /// <summary>Shrinks away, bursts, and is destroyed.</summary>
    public void Eliminate()
    {
        _isDuringDestroy = true;
        ImgIcon.Transform.ScaleTo(0f, ELIMINATE_EFFECT_TIME);
        Transform.ScaleTo(0f, ELIMINATE_EFFECT_TIME).OnComplete(() =>
        {
            PlayEliminateEffect();
            if (_data.Block is not null) GameObject.Destroy(_data.Block);
        });
    }

    /// <summary>A burst where the tile was, gone after 2 s.</summary>
    public void PlayEliminateEffect()
    {
        var board = GameBoard.Ins;
        if (board is null) return;
        var burst = GameObject.Instantiate(ParticleEliminate, board.TransParticleLayer.GameObject);
        burst.Transform.Position = Transform.Position;
        burst.AddComponent<AutoDestroy>().delay = BURST_LIFETIME;
        burst.SetActive(true);
    }

    /// <summary>Flies into separate area <paramref name="areaID"/>, tappable again on arrival.</summary>
    public void Separate(int areaID)
    {
        var board = Board;
        _isSeparateFlying = true;
        var area = board.TransSeparateAreas[areaID];
        GameObject.SetParent(area.GameObject, true);
        if (!_isSeparate && !_isBottom && _transPreParent is not null && !_transPreParent.GameObject.IsDestroyed)
            GameObject.Destroy(_transPreParent.GameObject);
        _isSeparate = true;
        _transPreParent = area;
        var s = BoardGeometry.COLLECTION_BLOCK_SCALE / LevelScale;
        Transform.LocalScale = new Vector2(s, s);
        var target = BoardGeometry.SeparatePosition(board.SeparateAreaPos[areaID].LocalPosition.Y, Transform.GetSiblingIndex());
        Tween.Sequence()
            .Insert(0f, Transform.ScaleTo(1f, FLY_TIME))
            .Insert(0f, Transform.MoveLocalTo(target, FLY_TIME))
            .OnComplete(() =>
            {
                _isSeparateFlying = false;
                _prePosition = Transform.Position;
                _data.IsFlyEnd = false;
                _isCanClick = true;
                ImgBg.RaycastTarget = true;
            });
    }

    /// <summary>Flies back to where it was tapped; the board's states are refreshed on arrival.</summary>
    public void Revoke()
    {
        var scale = LevelScale;
        Tween.Sequence()
            .Insert(0f, Transform.ScaleTo(new Vector2(scale, scale), FLY_TIME, Ease.OutElastic))
            .Insert(0f, Transform.MoveTo(_prePosition, FLY_TIME))
            .OnComplete(() =>
            {
                var board = GameBoard.Ins;
                if (_transPreParent is not null) GameObject.SetParent(_transPreParent.GameObject, true);
                if (_isSeparate && board is not null)
                    Transform.LocalPosition = BoardGeometry.SeparatePosition(board.SeparateAreaPos[0].LocalPosition.Y, Transform.GetSiblingIndex());
                Transform.LocalScale = Vector2.One;
                _data.IsFlyEnd = false;
                _isCanClick = true;
                ImgBg.RaycastTarget = true;
                _command = null;
                board?.RefreshAllBlock();
            });
    }

    protected override void OnDestroy()
    {
        if (_listening) GameModule.EventOnGoldBlockSplit.Remove(SplitGold);
        _listening = false;
        if (_command is not null && Client.Client.Ins is not null && GameBoard.Ins is not null)
            GameBoard.Ins.BlockItemCommandList.Remove(_command);
        if (!_isSeparate && !_isBottom && _transPreParent is not null && !_transPreParent.GameObject.IsDestroyed)
            GameObject.Destroy(_transPreParent.GameObject);
    }
}
