using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Widgets;

namespace Game.Meta.RoadRiches;

/// <summary>Makes the image it sits on pulse toward grey and back (0.5 s there, 0.3 s back) for as long as it is enabled.</summary>
public sealed class RoadRichesProgressPulse : Component
{
    public const float TO_GREY = 0.5f;
    public const float BACK = 0.3f;

#pragma warning disable IDE1006 // the material's name as the pulse knows it
    public Material? mat;
#pragma warning restore IDE1006
    private Tween? _tween;

    /// <summary>The running pulse, while there is one.</summary>
    public Tween? Pulse => _tween is { IsActive: true } ? _tween : null;

    /// <summary>Adds the pulse to <paramref name="image"/>, once.</summary>
    public static RoadRichesProgressPulse Attach(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return image.GetComponent<RoadRichesProgressPulse>() ?? image.GameObject.AddComponent<RoadRichesProgressPulse>();
    }

    protected override void Start() => TakeMaterial();

    protected override void OnEnable()
    {
        TakeMaterial();
        _tween?.Kill();
        Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    // An image without a material of its own gets one of the grey shader, so it pulses alone.
    private void TakeMaterial()
    {
        if (mat is not null || GetComponent<Image>() is not { } image) return;
        mat = image.Material ??= new Material(UiGrey.SHADER_NAME);
    }

    private void Play()
    {
        if (mat is not { } material) return;
        var pulse = Tween.Sequence()
            .Append(Tween.Value(0f, 1f, TO_GREY, v => material.SetFloat(UiGrey.GRAY_INPUT, v)))
            .Append(Tween.Value(1f, 0f, BACK, v => material.SetFloat(UiGrey.GRAY_INPUT, v)));
        pulse.SetLoops(-1);
        pulse.LinkTo(GameObject);
        _tween = pulse;
    }

    private void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }
}
