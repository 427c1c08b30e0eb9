/*
 * Runs a clip's clock and writes its curves to the objects the tracks name. Start resolves the
 * targets and shows the first pose, then the owner calls Advance with each time step, which moves
 * the time, applies the curves and fires the events passed on the way. Listeners run in the middle
 * of this and may stop or replace the clip, so _clip is checked again after events.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Effects;

/// <summary>Plays one <see cref="KeyframeClip"/> on an object tree: resolves track targets, applies values, fires events.</summary>
internal sealed class ClipPlayback
{
    private KeyframeClip? _clip;
    private RectTransform?[] _targets = [];
    private float _time;

    public float Time => _time;

    public bool Ended { get; private set; }

    public void Start(KeyframeClip clip, GameObject root)
    {
        _clip = clip;
        _time = 0;
        Ended = false;
        // The array only grows and may be longer than the current clip needs, so loops run to
        // TrackCount, not to its length.
        if (_targets.Length < clip.TrackCount) _targets = new RectTransform?[clip.TrackCount];
        for (int i = 0; i < clip.TrackCount; i++)
        {
            string path = clip.GetTrack(i).Path;
            // An empty path means the root itself. A path that is not found leaves null, which
            // Apply skips, so the other tracks still play.
            _targets[i] = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            if (_targets[i] is null) Log.Warn("animation \"" + clip.Name + "\" on " + root.Name + ": no object at \"" + path + "\"");
        }
        Apply();
        // The lower bound is exclusive, so -1 is what lets events at time 0 fire.
        FireEvents(root, -1f, 0f);
    }

    public void Stop() => _clip = null;

    /// <summary>Advances; returns true when a non-looping clip reached its end in this step.</summary>
    public bool Advance(float seconds, GameObject root)
    {
        // After the end this returns false, so the end is reported once per Start.
        if (_clip is null || Ended) return false;
        float from = _time;
        float end = _clip.Duration;
        _time += seconds;
        // A looping clip of zero length would never leave the loop below, so it ends like a
        // non-looping one.
        if (_clip.Loop && end > 0)
        {
            // Each pass over the end fires its events. With duration 1, a step from 0.9 to 1.2
            // fires those in (0.9, 1], then those at 0, and after the loop those in (0, 0.2].
            while (_time > end)
            {
                FireEvents(root, from, end);
                // A listener may have called Stop.
                if (_clip is null) return false;
                _time -= end;
                from = -1f;
                FireEvents(root, from, 0f);
                from = 0f;
            }
            Apply();
            FireEvents(root, from, _time);
            return false;
        }
        if (_time >= end)
        {
            // Holds the last pose exactly at the end, however far the step overshot.
            _time = end;
            Apply();
            FireEvents(root, from, end);
            Ended = true;
            return true;
        }
        Apply();
        FireEvents(root, from, _time);
        return false;
    }

    private void Apply()
    {
        if (_clip is null) return;
        for (int i = 0; i < _clip.TrackCount; i++)
        {
            RectTransform? t = _targets[i];
            if (t is null || t.IsDestroyed) continue;
            var (_, property, curve) = _clip.GetTrack(i);
            float v = curve.Evaluate(_time);
            switch (property)
            {
                // Only one axis is replaced, so separate tracks can drive X and Y.
                case ClipProperty.PositionX: t.AnchoredPosition = t.AnchoredPosition with { X = v }; break;
                case ClipProperty.PositionY: t.AnchoredPosition = t.AnchoredPosition with { Y = v }; break;
                case ClipProperty.Scale: t.LocalScale = new Vector2(v, v); break;
                case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
                case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
                case ClipProperty.Rotation: t.LocalRotation = v; break;
                case ClipProperty.Alpha:
                    // A Group takes precedence over a Graphic on the same object, and only its
                    // alpha is clamped.
                    if (t.GameObject.GetComponent<Group>() is { } g) g.Alpha = Math.Clamp(v, 0f, 1f);
                    else if (t.GameObject.GetComponent<Graphic>() is { } gr) gr.Color = gr.Color with { A = v };
                    break;
                case ClipProperty.Active:
                    // The curve becomes a switch: 0.5 is still off, 0.51 is on.
                    bool on = v > 0.5f;
                    if (t.GameObject.ActiveSelf != on) t.GameObject.SetActive(on);
                    break;
                case ClipProperty.FillAmount:
                    if (t.GameObject.GetComponent<Image>() is { } img) img.FillAmount = v;
                    break;
            }
        }
    }

    /// <summary>Events with from &lt; time &lt;= to.</summary>
    private void FireEvents(GameObject root, float from, float to)
    {
        KeyframeClip? clip = _clip;
        if (clip is null) return;
        for (int i = 0; i < clip.EventCount; i++)
        {
            var (time, name) = clip.GetEvent(i);
            if (time <= from || time > to) continue;
            // Events go to the components of the root only, not to those of track targets below
            // it.
            for (int c = 0; c < root.ComponentCount; c++)
            {
                if (root.GetComponentAt(c) is not IClipEvent listener) continue;
                // A listener that throws is logged and the remaining ones still get the event.
                try
                {
                    listener.OnClipEvent(name);
                }
                catch (Exception e)
                {
                    Log.Error("animation event \"" + name + "\" on " + root.Name + " failed", e);
                }
            }
            // Once a listener has stopped playback or started another clip, the rest of this
            // clip's events are dropped.
            if (!ReferenceEquals(_clip, clip)) return;
        }
    }
}
