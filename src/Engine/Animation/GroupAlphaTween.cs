/*
 * Fades a group by reading its alpha when the tween starts and writing an interpolated alpha on
 * every update.
 */
using Engine.UI;

namespace Engine.Animation;

/// <summary>Tweens a group's alpha (kept within 0..1 even by overshooting eases).</summary>
internal sealed class GroupAlphaTween : Tween
{
    private readonly Group _group;
    private readonly float _to;
    private float _from;

    public GroupAlphaTween(Group group, float to, float seconds)
        : base(seconds, group ?? throw new ArgumentNullException(nameof(group)), group.GameObject, TweenChannels.Alpha)
    {
        _group = group;
        _to = CheckFinite(to, "alpha");
    }

    protected override void Capture() => _from = _group.Alpha;

    /// <summary>
    /// Clamping the result, not the progress, keeps overshoot inside the range: from 0 to 1,
    /// progress 1.1 writes 1.
    /// </summary>
    protected override void Apply(float progress) => _group.Alpha = Math.Clamp(_from + (_to - _from) * progress, 0f, 1f);
}
