using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// A tween set up on a template: one property of its own object animated from the value it had when the
/// object first played to <see cref="To"/>, with delay, ease and loops. Plays when enabled if <see cref="PlayOnEnable"/>;
/// <see cref="Restart"/> puts the property back to its start and plays again (screens do this when shown).
/// </summary>
public sealed class TweenAnimation : Component
{
    [NotCloned] private Tween? _running;
    private Vector4 _start;
    private bool _captured;
    private bool _started;

    /// <summary>The property animated.</summary>
    public TweenProperty Property { get; set; } = TweenProperty.Scale;

    /// <summary>The target value (components as the property needs them).</summary>
    public Vector4 To { get; set; } = Vector4.One;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; set; }

    /// <summary>The curve.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Passes in all (-1 forever).</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How passes follow each other.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>Whether enabling the object plays it from the start.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether it runs on real time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Whether the tween is running.</summary>
    public bool IsPlaying => _running is { IsActive: true };

    /// <summary>Back to the start value, then plays.</summary>
    public void Restart()
    {
        Kill();
        Capture();
        Write(_start);
        _running = Make().SetEase(Ease).SetDelay(Delay);
        if (Loops != 1) _running.SetLoops(Loops, LoopType);
        if (Unscaled) _running.SetUnscaled();
    }

    /// <summary>Stops where it is.</summary>
    public void Kill()
    {
        _running?.Kill();
        _running = null;
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        // The first play waits for Start, so a builder can set the tween up after adding the component.
        _started = true;
        if (PlayOnEnable) Restart();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (_started && PlayOnEnable) Restart();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Kill();

    private void Capture()
    {
        if (_captured) return;
        _captured = true;
        _start = Read();
    }

    private Tween Make()
    {
        RectTransform t = Transform;
        switch (Property)
        {
            case TweenProperty.MoveLocal: return t.MoveLocalTo(new Vector2(To.X, To.Y), Duration, Ease);
            case TweenProperty.MoveAnchored: return t.MoveAnchoredTo(new Vector2(To.X, To.Y), Duration, Ease);
            case TweenProperty.Scale: return t.ScaleTo(new Vector2(To.X, To.Y), Duration, Ease);
            case TweenProperty.Rotate: return t.RotateTo(To.X, Duration, Ease);
            case TweenProperty.Fade:
                if (GetComponent<Group>() is { } group) return group.FadeTo(To.X, Duration, Ease);
                return (GetComponent<Graphic>() ?? throw NoGraphic()).FadeTo(To.X, Duration, Ease);
            default:
                return (GetComponent<Graphic>() ?? throw NoGraphic()).ColorTo(new Color(To.X, To.Y, To.Z, To.W), Duration, Ease);
        }
    }

    private Vector4 Read()
    {
        RectTransform t = Transform;
        switch (Property)
        {
            case TweenProperty.MoveLocal: return new Vector4(t.LocalPosition, 0, 0);
            case TweenProperty.MoveAnchored: return new Vector4(t.AnchoredPosition, 0, 0);
            case TweenProperty.Scale: return new Vector4(t.LocalScale, 0, 0);
            case TweenProperty.Rotate: return new Vector4(t.LocalRotation, 0, 0, 0);
            case TweenProperty.Fade:
                if (GetComponent<Group>() is { } group) return new Vector4(group.Alpha, 0, 0, 0);
                return new Vector4(GetComponent<Graphic>()?.Color.A ?? 1f, 0, 0, 0);
            default:
                Color c = GetComponent<Graphic>()?.Color ?? Color.White;
                return new Vector4(c.R, c.G, c.B, c.A);
        }
    }

    private void Write(Vector4 v)
    {
        RectTransform t = Transform;
        switch (Property)
        {
            case TweenProperty.MoveLocal: t.LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.MoveAnchored: t.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.Scale: t.LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.Rotate: t.LocalRotation = v.X; break;
            case TweenProperty.Fade:
                if (GetComponent<Group>() is { } group) group.Alpha = v.X;
                else if (GetComponent<Graphic>() is { } g) g.Color = g.Color with { A = v.X };
                break;
            default:
                if (GetComponent<Graphic>() is { } gr) gr.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }

    private InvalidOperationException NoGraphic() =>
        new("TweenAnimation on " + Name + " animates " + Property + " but the object has no graphic");
}
