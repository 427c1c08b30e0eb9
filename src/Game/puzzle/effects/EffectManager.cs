using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Util;

namespace Game.Puzzle.Effects;

/// <summary>
/// Plays the reward flights into the counters of the main board: coins, hearts, crystals, gold tiles and props. The bag
/// has been changed already; the flights only show it. Flying objects come from the <see cref="EffectPool"/> on the
/// same object.
/// </summary>
public sealed partial class EffectManager : Singleton<EffectManager>
{
    public GameObject? TemplateCoin;
    public GameObject? TemplateGrass;
    public GameObject? TemplateGold;
    public GameObject? TemplateHeart;
    public GameObject? TemplateProp;
    public GameObject? TemplateAddNumber;
    public GameObject? TemplateCoinEffect;
    public GameObject? TemplateTrailEffect;
    public GameObject? TemplateGoldEffect;
    private EffectPool _effectPool = null!;

    /// <summary>The drawing layer of the service's own objects (the "+n" label), above the screens.</summary>
    public const int SORT_ORDER = 900;

    /// <summary>The random source of the burst offsets and curve bends.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The pool of flying objects.</summary>
    public EffectPool Pool => _effectPool;

    /// <summary>Where a new flying object appears: the middle of the canvas.</summary>
    public static Vector2 BurstPoint => (Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize) / 2;

    /// <summary>The effect service, made on its own top drawing layer when the scene has none yet.</summary>
    public static EffectManager Ensure()
    {
        if (Ins is { IsDestroyed: false } existing) return existing;
        var go = new GameObject("EffectManager");
        go.Transform.Stretch();
        go.AddComponent<DrawLayer>().SortOrder = SORT_ORDER;
        go.AddComponent<EffectPool>();
        return go.AddComponent<EffectManager>();
    }

    protected override void Awake()
    {
        base.Awake();
        _effectPool = GetComponent<EffectPool>() ?? GameObject.AddComponent<EffectPool>();
        TemplateCoin = LoadTemplate("Prefabs/Coin");
        TemplateGrass = LoadTemplate("Prefabs/Grass");
        TemplateGold = LoadTemplate("Prefabs/Gold");
        TemplateHeart = LoadTemplate("Prefabs/Heart");
        TemplateProp = LoadTemplate("Prefabs/Prop");
        TemplateAddNumber = LoadTemplate("Prefabs/AddNumber");
        TemplateCoinEffect = LoadTemplate("Prefabs/IconLight");
        TemplateTrailEffect = LoadTemplate("Prefabs/TrailGet");
        TemplateGoldEffect = LoadTemplate("Prefabs/GoldEffect");
    }

    /// <summary>
    /// A counter flight: coins, a heart, crystals or gold tiles into <paramref name="target"/>. Another value flies
    /// nothing but still runs <paramref name="action"/>, so a chain of flights never stops there.
    /// </summary>
    public void PlayEffect(EffectType type, RectTransform target, Label? text, int addCount, Action? action)
    {
        ArgumentNullException.ThrowIfNull(target);
        switch (type)
        {
            case EffectType.Coin:
                StartRoutine(PlayCoinEffect(target, text, addCount, action));
                break;
            case EffectType.heart:
                StartRoutine(PlayGrassOrHeartEffect(TemplateHeart, target, text, addCount, action, isHeart: true));
                break;
            case EffectType.grass:
                StartRoutine(PlayGrassOrHeartEffect(TemplateGrass, target, text, addCount, action, isHeart: false));
                break;
            case EffectType.Gold:
                StartRoutine(PlayGoldEffect(target, addCount, action));
                break;
            default:
                Log.Warn("[EffectManager] no flight for effect " + (int)type + "; it is skipped");
                action?.Invoke();
                break;
        }
    }

    /// <summary>A prop flight to the play button (not a reward) or to the golden progress's reward icon (a reward).</summary>
    public void PlayEffect(ItemType itemType, RectTransform target, Action? action, bool IsReward, int addCount)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(PlayPropEffect(itemType, target, action, IsReward, addCount));
    }

    /// <summary>A pooled copy of <paramref name="template"/> under the target's parent, at scale 1, at the burst point.</summary>
    public GameObject GenerateEffect(RectTransform target, GameObject template)
    {
        ArgumentNullException.ThrowIfNull(target);
        var instance = _effectPool.RequestInstance(template);
        instance.SetParent(target.GameObject.Parent ?? target.GameObject, false);
        instance.Transform.LocalScale = Vector2.One;
        instance.Transform.Position = BurstPoint;
        return instance;
    }

    /// <summary>The 90 points of a quadratic Bézier curve; see <see cref="BezierPath"/>.</summary>
    public static Vector2[] GetBezierCurvePath(Vector2 p0, Vector2 p1, Vector2 p2) => BezierPath.GetBezierCurvePath(p0, p1, p2);

    private static GameObject? LoadTemplate(string path) => LResources.Load<GameObject>(path);

    /// <summary>A uniform whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    private int Range(int min, int max) => Random.Next(min, max);

    /// <summary>The burst: a move by a random offset, right and down, in 0.5 s.</summary>
    private void Burst(GameObject item)
    {
        var rect = item.Transform;
        var offset = new Vector2(Range(100, 200), Range(-200, -100));
        rect.MoveLocalTo(rect.LocalPosition + offset, 0.5f);
    }

    /// <summary>The flight along a bent curve from the object to the target (both under one parent), 0.5 s, linear.</summary>
    /// <summary>The item pops up to twice its size and back (0.2 s each), then takes its curved flight to the target.</summary>
    private Sequence PopAndFly(RectTransform item, RectTransform target) =>
        item.ScaleTo(2f, 0.2f).Then(item.ScaleTo(1f, 0.2f)).Append(CurvedFlight(item, target));

    private Tween CurvedFlight(RectTransform item, RectTransform target)
    {
        var start = item.LocalPosition;
        var end = target.GameObject.Parent == item.GameObject.Parent ? target.LocalPosition : ToLocal(item, target.Position);
        var control = (start + end) / 2 + new Vector2(Range(-400, 400), 0);
        var points = GetBezierCurvePath(start, control, end);
        var parent = item.Parent;
        if (parent is not null)
        {
            for (int i = 0; i < points.Length; i++) points[i] = parent.LocalToWorld(points[i]);
        }

        return item.PathTo(points, 0.5f, Ease.Linear);
    }

    private static Vector2 ToLocal(RectTransform item, Vector2 world) => item.Parent?.WorldToLocal(world) ?? world;

    /// <summary>A glow parked on the target, at its middle.</summary>
    private GameObject? PlaceGlow(GameObject? template, RectTransform target)
    {
        if (template is null) return null;
        var glow = _effectPool.RequestInstance(template);
        glow.SetParent(target.GameObject, false);
        glow.Transform.LocalPosition = Vector2.Zero;
        glow.Transform.LocalScale = Vector2.One;
        return glow;
    }

    private static void PlayParticles(GameObject? holder) =>
        holder?.GetComponentInChildren<ParticleBurst>()?.Play();

    /// <summary>Scale up and back, the counter's answer to an arrival.</summary>
    private static void Pulse(RectTransform? rect, float scale, float seconds)
    {
        if (rect is null || rect.GameObject.IsDestroyed) return;
        rect.ScaleTo(scale, seconds).Then(rect.ScaleTo(1f, seconds));
    }

    private void Return(GameObject? item)
    {
        if (item is not null && !item.IsDestroyed) _effectPool.ReturnInstance(item);
    }

    /// <summary>A flight without its template (not built) shows nothing but still ends, so the caller's chain goes on.</summary>
    private static bool Missing(GameObject? template, string path, Action? action)
    {
        if (template is not null) return false;
        Log.Warn("[EffectManager] no template \"" + path + "\"; the flight is skipped");
        action?.Invoke();
        return true;
    }
}
