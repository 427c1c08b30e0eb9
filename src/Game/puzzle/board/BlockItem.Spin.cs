/*
 * Runs two timed animations of a tile: the Refresh spin and the roll that reveals a pile's top.
 * Rotate builds one tween sequence, which moves the tile out and back, while Update moves it round
 * the circle only as long as _isRotate is set. The sequence's callbacks switch that flag, so tween
 * and Update take turns writing the position. ResetGoldBlock leaves an overlay hidden or orphaned,
 * and the spin settles it halfway.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;

namespace Game.Puzzle.Board;

// The Refresh spin and the pile-top reveal.
public sealed partial class BlockItem
{
    private const float SPIN_OUT_TIME = 0.5f;
    private const float SPIN_ICON_DELAY = 1f;
    private const float SPIN_REST = 0.5f;
    private const float SPIN_BACK_TIME = 0.3f;

    private float _rotate_speed = 1f;
    private Vector2 _center_pos = Vector2.Zero;
    private float _radius_length;
    private float _temp_radian;
    private bool _isRotate;

    /// <summary>Spinning for Refresh.</summary>
    public bool IsRotating => _isRotate;

    /// <summary>The Refresh spin: out across the centre, round the circle, new icon halfway, back home.</summary>
    public void Rotate()
    {
        var board = Board;
        board.ObjMask.SetActive(true);
        // Home is read before any movement, since the last leg returns to it; the whole spin lasts
        // 0.5 + 1 + 0.5 + 0.3 = 2.3 s.
        var start = Transform.LocalPosition;
        var target = SpinMath.Target(start);
        ImgBg.Color = Color.White;
        ImgIcon.Color = Color.White;
        Tween.Sequence()
            .Append(Transform.MoveLocalTo(target, SPIN_OUT_TIME))
            .AppendCallback(() => BeginCircling(target))
            .AppendInterval(SPIN_ICON_DELAY)
            .AppendCallback(ShowSpinIcon)
            .AppendInterval(SPIN_REST)
            .AppendCallback(() => _isRotate = false)
            .Append(Transform.MoveLocalTo(start, SPIN_BACK_TIME))
            .AppendCallback(EndSpin)
            .LinkTo(GameObject);
    }

    // Update moves the tile round the circle from here on.
    private void BeginCircling(Vector2 from)
    {
        // Radius and angle come from the point just reached, so circling starts there without a
        // jump.
        _radius_length = from.Length();
        _temp_radian = SpinMath.StartRadian(from);
        _isRotate = true;
    }

    private void ShowSpinIcon()
    {
        // Reads the record's icon 1.5 s into the spin, so the new IconID must be set by then.
        SetIcon();
        if (!_isGoldBlock && _goldBlock is not null) DestroyGoldBlock();
        else if (_isGoldBlock && _goldBlock is not null && !_goldBlock.GameObject.ActiveSelf) _goldBlock.GameObject.SetActive(true);
    }

    private void EndSpin()
    {
        // Recomputed from the tile's present state, as Rotate turned it white even if covered.
        var colour = FaceColour(_isCanClick);
        ImgBg.Color = colour;
        ImgIcon.Color = colour;
        GameBoard.Ins?.ObjMask.SetActive(false);
    }

    protected override void Update()
    {
        if (!_isRotate) return;
        _temp_radian += _rotate_speed * GameTime.DeltaTime;
        if (_rotate_speed <= SpinMath.MAX_SPEED) _rotate_speed += SpinMath.GROWTH;
        Transform.LocalPosition = _center_pos + _radius_length * new Vector2(MathF.Cos(_temp_radian), MathF.Sin(_temp_radian));
        if (_radius_length <= SpinMath.MAX_RADIUS) _radius_length += SpinMath.GROWTH;
    }

    /// <summary>Reveals a pile's top with a roll of icons; input opens when it ends.</summary>
    public void PlayScrollAnim()
    {
        var roll = GameObject.Instantiate(ObjRollAnim, GameObject);
        roll.SetActive(true);
        var anim = roll.GetComponent<RollAnim>()!;
        anim.SetIcon(_data.IconID);
        // Set before PlayAnim; the tile's own icon appears before the roll covering it is
        // destroyed.
        anim.SetCallbackAfterAnim(() =>
        {
            ShowIcon();
            GameBoard.Ins?.OnScrollAnimEnd();
            GameObject.Destroy(roll);
        });
        anim.PlayAnim();
    }
}
