using Engine;
using Engine.Input;
using Engine.Scene;

namespace Game.Foundation.Util.Tools;

/// <summary>
/// Measures the rhythm of a held press: after <see cref="StartDelay"/> seconds the repeat timer runs and wraps every
/// <see cref="TaskFrequency"/> seconds. It fires nothing at its ticks; <see cref="Ticks"/> counts them.
/// </summary>
public sealed class ItemLongTapLoopDoTask : Component, IPointerDown, IPointerUp
{
    private float _time = -1;
    private bool _oneTime;
    private float _timer;

    public float StartDelay { get; set; } = 0.8f;

    public float TaskFrequency { get; set; } = 0.2f;

    /// <summary>Seconds the press has been held, or −1 when idle.</summary>
    public float HeldTime => _time;

    /// <summary>How often the repeat timer has wrapped during this press.</summary>
    public int Ticks { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        _time = 0;
        _oneTime = true;
        Ticks = 0;
    }

    public void OnPointerUp(PointerEvent e)
    {
        _time = -1;
        _oneTime = false;
    }

    protected override void Update()
    {
        if (_time < 0) return;
        float dt = Runtime.Current?.Time.DeltaTime ?? 0;
        _time += dt;
        if (_time <= StartDelay || !_oneTime) return;
        _timer += dt;
        if (_timer > TaskFrequency)
        {
            _timer = 0;
            Ticks++;
        }
    }
}
