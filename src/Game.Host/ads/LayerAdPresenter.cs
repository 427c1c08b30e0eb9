/*
 * Builds a simulated ad's layer from scratch for each showing and tears it down when the ad ends.
 * `Show` creates the panel and its buttons, then hands the timing to an `AdCountdown` on the same
 * root object. Both buttons end the ad through `AdCountdown.End`, which runs the closing callback
 * once. `_root` marks the ad on screen, so a second request meanwhile is turned away.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;

namespace Game.Host;

/// <summary>
/// A simulated ad drawn by the host on its own layer above every game layer (never a screen of the game's stack):
/// a dimmed screen, a panel with the ad's kind and placement, a countdown, and "Finish" (enabled once the ad has run)
/// and "Skip" buttons.
/// </summary>
public sealed class LayerAdPresenter : IAdPresenter
{
    /// <summary>The host's layer sits above every layer the game uses.</summary>
    public const int SORT_ORDER = 30000;

    private readonly Runtime _runtime;
    private readonly float _seconds;
    /// <summary>
    /// Set while an ad is up. `IsShowing` also checks for destruction, so a layer destroyed from
    /// elsewhere does not block later ads.
    /// </summary>
    private GameObject? _root;

    public LayerAdPresenter(Runtime runtime, float seconds)
    {
        _runtime = runtime;
        // Zero, negative or very short times are raised to half a second: 0.1 becomes 0.5.
        _seconds = Math.Max(0.5f, seconds);
    }

    /// <inheritdoc />
    public bool IsShowing => _root is { IsDestroyed: false };

    /// <inheritdoc />
    public void Show(string kind, string placement, Action<bool> onEnd)
    {
        if (IsShowing)
        {
            // The running ad stays as it is; the new request is reported as skipped before `Show`
            // returns.
            onEnd(false);
            return;
        }

        var root = new GameObject("HostAdLayer");
        // Keeps the layer through a scene change; otherwise the ad could vanish without `onEnd`
        // being called.
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<DrawLayer>().SortOrder = SORT_ORDER;
        root.Transform.SizeDelta = _runtime.Platform.CanvasSize;
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.82f);

        var panel = Child(root, "Panel", new Vector2(860, 620), Vector2.Zero);
        panel.AddComponent<Image>().Color = Color.FromHex("#2B3A55");
        bool zh = (Localization.Language is LanguageEnum.zh or LanguageEnum.zht);
        // Any kind other than "video" gets the plain advertisement heading.
        string heading = kind == "video" ? (zh ? "激励视频（模拟）" : "Rewarded video (simulated)") : (zh ? "广告（模拟）" : "Advertisement (simulated)");
        var title = Text(panel, "Title", heading, 54, new Vector2(0, 200));
        title.Color = Color.White;
        Text(panel, "Placement", placement.Length == 0 ? "-" : placement, 36, new Vector2(0, 110)).Color = Color.FromHex("#C9D6EA");
        var countdown = Text(panel, "Countdown", "", 44, new Vector2(0, 10));
        countdown.Color = Color.FromHex("#FFD45C");

        var finish = MakeButton(panel, "Finish", zh ? "完成" : "Finish", new Vector2(-190, -190), Color.FromHex("#4CAF50"));
        var skip = MakeButton(panel, "Skip", zh ? "跳过" : "Skip", new Vector2(190, -190), Color.FromHex("#9E9E9E"));
        finish.Interactable = false;

        var run = root.AddComponent<AdCountdown>();
        // The layer is destroyed and `_root` cleared before `onEnd` runs, so a caller may show
        // another ad from inside it without being refused as busy.
        run.Begin(_seconds, countdown, finish, watched =>
        {
            GameObject.Destroy(root);
            _root = null;
            onEnd(watched);
        });
        // `AdCountdown` enables this button when its time reaches zero, so a watched result needs
        // the full run, while Skip works from the start.
        finish.OnClick.AddListener(() => run.End(true));
        skip.OnClick.AddListener(() => run.End(false));
        _root = root;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    private static Label Text(GameObject parent, string name, string text, int size, Vector2 position)
    {
        var label = Child(parent, name, new Vector2(800, 90), position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        // Labels take no pointer hits, so a press on a button's caption reaches the button beneath
        // it.
        label.RaycastTarget = false;
        return label;
    }

    private static Button MakeButton(GameObject parent, string name, string text, Vector2 position, Color color)
    {
        // The two buttons are placed 380 apart and are 320 wide, which leaves a gap of 60 between
        // them.
        var go = Child(parent, name, new Vector2(320, 120), position);
        var image = go.AddComponent<Image>();
        image.Color = color;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;
        Text(go, "Text", text, 44, Vector2.Zero).Color = Color.White;
        return button;
    }
}
