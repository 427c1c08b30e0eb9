using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Localization;
using Game.Screens.Main;

namespace Game.Screens.Boot;

/// <summary>
/// The loading screen: its bar eases toward the client's module progress and, once it stands at 0.99, the main
/// board opens (once) and the screen goes away.
/// </summary>
public sealed class LoadingDialog : Component
{
    /// <summary>The bar shows the progress as done once it is within this of 1.</summary>
    public const float DONE_MARGIN = 0.01f;

    public Slider LoadSlider = null!;
    public Label TxtLoad = null!;
    public GameObject ObjTxtLoading = null!;

    /// <summary>The game's name on the logo, shown with the caption once the texts are loaded.</summary>
    public GameObject TxtGameName = null!;
    public int MaxTextNum = 4;

    /// <summary>The screen's group, faded out as the main board comes in.</summary>
    public Group FadeGroup = null!;

    /// <summary>Seconds the screen takes to fade away over the main board.</summary>
    public const float FADE_OUT = 0.35f;
    public float progressSpeed = 1f;

    /// <summary>The last progress read from the client.</summary>
    public float value;

    /// <summary>What the bar shows.</summary>
    public float v;

    /// <summary>The number of the hint shown.</summary>
    public int randomTxtNum = 1;

    // The hint number is drawn when the screen is made, so the boot's ShowText (on the stack's first frame) is never undone.
    protected override void Awake()
    {
        randomTxtNum = Random.Shared.Next(1, Math.Max(1, MaxTextNum) + 1);
        ObjTxtLoading.SetActive(false);
        TxtGameName.SetActive(false);
        TxtLoad.GameObject.SetActive(false);
    }

    /// <summary>Shows the loading caption and a hint.</summary>
    public void ShowText()
    {
        ObjTxtLoading.SetActive(true);
        TxtGameName.SetActive(true);
        TxtLoad.GameObject.SetActive(true);
        TxtLoad.Text = LocalizedUtil.T("UI_LOADING_TEXT_" + randomTxtNum);
    }

    protected override void Update()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        value = client.GetLoadProgress();
        if (1f - v <= DONE_MARGIN)
        {
            LoadCompile();
            return;
        }
        float t = Math.Clamp(GameTime.DeltaTime * progressSpeed, 0f, 1f);
        v += (value - v) * t;
        LoadSlider.SetValueWithoutNotify(v);
    }

    /// <summary>Opens the main board and ends the loading screen's per-frame work; the screen fades away over the board.</summary>
    public void LoadCompile()
    {
        Enabled = false;
        MainBoard.Show();
        FadeGroup.BlocksRaycasts = false;
        FadeGroup.FadeTo(0, FADE_OUT).OnComplete(() => GameObject.SetActive(false));
    }
}
