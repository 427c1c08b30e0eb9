/*
 * Walks a transform through fixed points, starting from wherever it stands when the tween begins.
 * Capture fills in that start and the running distances; Apply turns progress into a distance and
 * finds the segment holding it.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>Moves a transform (canvas position) along straight segments through points at an even speed.</summary>
internal sealed class PathTween : Tween
{
    private readonly RectTransform _rect;
    private readonly Vector2[] _points;
    private readonly float[] _lengths;
    private float _total;

    public PathTween(RectTransform rect, Vector2[] points, float seconds)
        : base(seconds, CheckPath(rect, points), rect.GameObject, TweenChannels.Position)
    {
        _rect = rect;
        // Slot 0 stays free for the start position; copying the points also shields the path from
        // later changes to the caller's array.
        _points = new Vector2[points.Length + 1];
        for (int i = 0; i < points.Length; i++) _points[i + 1] = points[i];
        _lengths = new float[points.Length + 1];
    }

    /// <summary>
    /// Runs inside the base constructor's arguments, so a bad path throws before the tween is
    /// scheduled.
    /// </summary>
    private static RectTransform CheckPath(RectTransform rect, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        for (int i = 0; i < points.Length; i++) CheckFinite(points[i], "path point " + i);
        return rect;
    }

    protected override void Capture()
    {
        _points[0] = _rect.Position;
        _total = 0;
        for (int i = 1; i < _points.Length; i++)
        {
            _total += Vector2.Distance(_points[i - 1], _points[i]);
            _lengths[i] = _total;
        }
    }

    protected override void Apply(float progress)
    {
        if (_total <= 0f)
        {
            _rect.Position = _points[^1];
            return;
        }
        // With segments of 30 and 10, progress 0.875 is distance 35: the second segment, at t 0.5.
        // Overshoot extends the last segment.
        float d = progress * _total;
        int i = 1;
        while (i < _points.Length - 1 && _lengths[i] < d) i++;
        float segment = _lengths[i] - _lengths[i - 1];
        float t = segment > 0 ? (d - _lengths[i - 1]) / segment : 1f;
        _rect.Position = Vector2.Lerp(_points[i - 1], _points[i], t);
    }
}
