using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Puzzle.Results;
using Game.Screens;
using Game.Screens.Boot;
using Game.Screens.Main;

namespace Game.Puzzle.Board;

/// <summary>
/// The play screen: builds a level from its tables, owns every tile of it, and runs the bar, props, gold tiles,
/// parts, opening drop and daily countdown. While shown it is reached as <c>GameBoard.Ins</c>.
/// </summary>
public sealed partial class GameBoard : SingleUiBehaviour<GameBoard>
{
    /// <summary>Resource path of the screen template.</summary>
    public const string TEMPLATE_PATH = "UI/GameBoard";

    // Screen template nodes, bound by the template builder.
    public GameObject ObjBG = null!;
    public GameObject ObjBGDaily = null!;
    public GameObject ObjTopArea = null!;
    public Label TxtLevel = null!;
    public Label TxtDate = null!;
    public GameObject ObjCountDownTime = null!;
    public Label TxtCountDownTime = null!;
    public GameObject ObjGoldBlock = null!;
    public RectTransform TransGoldBlockIcon = null!;
    public Label TxtGoldBlock = null!;
    public GameObject ObjChapter = null!;
    public GameObject ObjCostSeparate = null!;
    public GameObject ObjCostRevoke = null!;
    public GameObject ObjCostRefresh = null!;
    public Label TxtCostSeparate = null!;
    public Label TxtCostRevoke = null!;
    public Label TxtCostRefresh = null!;
    public Label TxtPropSeparateNum = null!;
    public Label TxtPropRevokeNum = null!;
    public Label TxtPropRefreshNum = null!;
    public Image ImgCollectArea = null!;
    public RectTransform TransPropArea = null!;
    public RectTransform TransBlockMoveStart = null!;
    public RectTransform TransBlocks = null!;
    public List<RectTransform> TransFloors = [];
    public RectTransform TransBottomArea = null!;
    public RectTransform[] TransSeparateAreas = [];
    public RectTransform[] SeparateAreaPos = [];
    public RectTransform TransCollectionArea = null!;
    public RectTransform TransCollectionTempArrangeArea = null!;
    public RectTransform TransParticleLayer = null!;
    public RectTransform TransCollectionBlockStart = null!;
    public GameObject BlockTemplate = null!;
    public GameObject EmptyTemplate = null!;
    public GameObject ObjMask = null!;
    public Button BtnPropSeparate = null!;
    public Button BtnPropRevoke = null!;
    public Button BtnPropRefresh = null!;
    public Button BtnOptions = null!;

    /// <summary>The screen-stack group of the open board; the restart dialogs return to it.</summary>
    public static UIGroup? Group { get; private set; }

    // Run-time state.
    public readonly Dictionary<int, List<BlockData>> FloorBlockDictionary = [];
    public readonly List<BlockItem> BlockList = [];
    public readonly List<List<BlockItem>> BottomAreaBlockList = [];
    public readonly List<BlockItem> SeparateBlockList = [];
    public readonly List<BlockItem> CollectionBlockList = [];
    public readonly List<BlockItemCommand> BlockItemCommandList = [];
    public readonly List<List<BlockItem>> AllDropList = [];
    public readonly List<List<System.Numerics.Vector2>> AllBlockPosList = [];

    private GameType _gameType;
    private GameObject? _chapterChangeAnimator;
    private Rect _oneBlockSize;
    private Rect _floorSize;
    private int _loseTimes;

    /// <summary>Mode of the running level.</summary>
    public GameType GameType => _gameType;

    /// <summary>Losses since the level was (re)started.</summary>
    public int LoseTimes => _loseTimes;

    /// <summary>The current part indicator, or none (levels up to 5).</summary>
    public GameObject? ChapterIndicator => _chapterChangeAnimator;

    private static GameModule GameMod => Client.Client.Ins!.Game;

    private bool _buttonsBound;

    // Listeners are bound on the live copy: the template's own delegates would point at the template.
    private void BindButtons()
    {
        if (_buttonsBound) return;
        _buttonsBound = true;
        BtnPropSeparate.OnClick.AddListener(OnClickPropSeparate);
        BtnPropRevoke.OnClick.AddListener(OnClickPropRevoke);
        BtnPropRefresh.OnClick.AddListener(OnClickPropRefresh);
        BtnOptions.OnClick.AddListener(static () => GameOptionDialog.Show(true));
    }

    /// <summary>Covers the main stack with the board for a level of <paramref name="type"/>.</summary>
    public static void Show(GameType type)
    {
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Log.Error("GameBoard.Show: no main stack to open the board on");
            return;
        }
        Group = stack.Cover([TEMPLATE_PATH], false, type);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        BindButtons();
        Utility.Ads_ShowBanner(null, null, "");
        _gameType = args.Length > 0 && args[0] is GameType type ? type : GameType.Normal;
        GameModule.EventOnNewGame.Register(OnNewGame);
        GameModule.EventOnWinGame.Register(OnWinGame);
        ClearForReuse();
        InitData();
        InitUI();
        InitLevel(false);
        if (Client.Client.Ins is { } client) client.RoadRiches.IsShowDialogInMainBoard = false;
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        GameModule.EventOnNewGame.Remove(OnNewGame);
        GameModule.EventOnWinGame.Remove(OnWinGame);
        _countdown.Stop();
        if (Client.Client.Ins is not null) GameMod.CurGameState = GameState.NotPlay;
    }

    // A pooled board shown again starts from nothing: no tiles of the last level, first part, no losses.
    private void ClearForReuse()
    {
        ResetLevel();
        _curChapter = ChapterType.Part1;
        _loseTimes = 0;
        _countdown.Stop();
    }

    /// <summary>Takes the tile and floor sizes from the templates.</summary>
    public void InitData()
    {
        _oneBlockSize = BlockTemplate.Transform.Rect;
        _floorSize = TransFloors[0].Rect;
    }

    /// <summary>Shows the parts of the screen that belong to the level's mode.</summary>
    public void InitUI()
    {
        var normal = _gameType == GameType.Normal;
        ObjBG.SetActive(normal);
        TxtLevel.GameObject.SetActive(normal);
        ObjBGDaily.SetActive(!normal);
        TxtDate.GameObject.SetActive(!normal);
        ObjCountDownTime.SetActive(!normal);
        RefreshUI();
    }

    /// <summary>Top bar, part indicator, background and prop buttons.</summary>
    public void RefreshUI()
    {
        ShowUI();
        if (_gameType == GameType.Normal)
        {
            if (GameMod.CurrentLevel > 5)
            {
                if (_chapterChangeAnimator is not null) GameObject.Destroy(_chapterChangeAnimator);
                _chapterChangeAnimator = GameObject.Instantiate(ObjChapter, ObjTopArea);
                _chapterChangeAnimator.SetActive(true);
            }
            InitBackground();
        }
        RefreshPropSeparate();
        RefreshPropRevoke();
        RefreshPropRefresh();
    }

    // The chosen theme's picture and effects.
    private void InitBackground() => ObjBG.GetComponent<BackgroundCtrl>()?.initView();

    /// <summary>Shows the top bar, the tiles and the separate areas.</summary>
    public void ShowUI() => SetUIActive(true);

    /// <summary>Hides the top bar, the tiles and the separate areas.</summary>
    public void HideUI() => SetUIActive(false);

    private void SetUIActive(bool active)
    {
        ObjTopArea.SetActive(active);
        TransBlocks.GameObject.SetActive(active);
        SeparateAreaParent.GameObject.SetActive(active);
    }

    private RectTransform SeparateAreaParent => TransSeparateAreas[0].Parent!.Transform;
}
