/*
 * Runs the heart and crystal flight as a coroutine in two passes: the first spawns and bursts the
 * pooled items one after another, the second sends each along its curve to the counter. Landing
 * callbacks pulse the counter's parent, hand the objects back to the pool and start the label
 * count. The caller's action runs 0.1 s after the last launch, so before that item's 0.5 s flight
 * has ended.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Effects;

public sealed partial class EffectManager
{
    /// <summary>Hearts (always one) or crystals (one per crystal) burst out with trails and fly on bent curves into the counter.</summary>
    private IEnumerator PlayGrassOrHeartEffect(GameObject? template, RectTransform target, Label? text, int addCount, Action? action, bool isHeart)
    {
        if (Missing(template, isHeart ? "Prefabs/Heart" : "Prefabs/Grass", action)) yield break;
        int count = isHeart ? 1 : addCount;
        AudioManager.PlaySfx(static a => a.GetOhters);
        var items = new List<(GameObject Item, GameObject? Trail)>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            var item = GenerateEffect(target, template!);
            Burst(item);
            GameObject? trail = null;
            if (TemplateTrailEffect is not null)
            {
                trail = _effectPool.RequestInstance(TemplateTrailEffect);
                trail.SetParent(item, false);
                trail.Transform.LocalPosition = Vector2.Zero;
            }

            items.Add((item, trail));
            yield return Wait.Seconds(0.1f);
        }

        // The last item has already waited 0.1 s, so this completes the 0.5 s its burst takes;
        // with less, its curve would start from a point still moving.
        yield return Wait.Seconds(0.4f);
        string before = text?.Text ?? "";
        bool arrived = false;
        foreach (var (flying, trail) in items)
        {
            PlayParticles(flying);
            CurvedFlight(flying.Transform, target).OnComplete(() =>
            {
                if (!isHeart) AudioManager.PlaySfx(static a => a.GetCrustal);
                Pulse(target.Parent, 1.5f, 0.25f);
                Return(flying);
                // Returned on its own, since it would otherwise stay under the parked item and
                // reuse would add a second trail.
                Return(trail);
                // The callbacks share this flag, so the first landing counts the full amount: "10"
                // with 3 crystals runs to 13 at once.
                if (arrived || text is null) return;
                arrived = true;
                CountOn(text, before, count);
            });
            yield return Wait.Seconds(0.1f);
        }

        action?.Invoke();
        items.Clear();
    }

    /// <summary>The label counts from what it read before the flight to that plus <paramref name="count"/> in 0.2 s; a label that is no whole number stays.</summary>
    private static void CountOn(Label text, string before, int count)
    {
        if (!int.TryParse(before, NumberStyles.Integer, CultureInfo.InvariantCulture, out int from)) return;
        Tween.Value(from, from + count, 0.2f, v => text.Text = v.ToString(CultureInfo.InvariantCulture)).LinkTo(text.GameObject);
    }
}
