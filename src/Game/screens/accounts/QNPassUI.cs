/*
 * Runs the account screen: one component that switches between five panels and sends what the
 * player enters to QNPassLogin. Show overlays the template on the main stack, and OnUIShow unpacks
 * the arguments, resets the state and picks the first panel. Sign-in and registration answer in
 * ReqCallback, which keeps the data and either goes on to the identity panel or closes. Both ways
 * of ending, CloseScreen and OnUIClose, pass through HandOver, which clears the callback so that
 * it runs at most once. A null _group marks a screen that is closing or closed, and late answers
 * check it.
 */
using System.Text.RegularExpressions;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Screens.Boot;
using Game.Screens.Cloud;
using Game.Screens.Dialogs;
using Game.Services.Accounts;

namespace Game.Screens.Accounts;

#pragma warning disable IDE1006 // the screen's parts keep the names its template binds
/// <summary>
/// The account screen of the publisher's account service: sign in, register, find a password (a QR code of the page in
/// TV mode), bind a real-name identity, and the about panel. <see cref="OnLogin"/> gets the login data once, or none.
/// </summary>
public sealed class QNPassUI : UIBehaviour
{
    public const string TEMPLATE = "UI/QNPass";

    public static readonly Regex regName = new(@"^[\u4E00-\u9FA5\uf900-\ufa2d·s]{2,20}$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The first form has 18 characters: six digits not starting with 0, a four-digit year, month
    /// 01 to 12, day 01 to 31, three digits, and a last digit or X in either case.
    /// </summary>
    public static readonly Regex regCard = new(
        @"^[1-9]\d{5}(18|19|([23]\d))\d{2}((0[1-9])|(10|11|12))(([0-2][1-9])|10|20|30|31)\d{3}[0-9Xx]$|^[1-9]\d{5}\d{2}((0[1-9])|(10|11|12))(([0-2][1-9])|10|20|30|31)\d{2}$",
        RegexOptions.CultureInvariant);

    public static readonly Regex regUserName = new("^[a-zA-Z0-9_]{6,16}$", RegexOptions.CultureInvariant);

    public static readonly Regex regPassword = new("^[A-Za-z0-9+=-_.,<>?]{6,16}$", RegexOptions.CultureInvariant);

    /// <summary>Gets the login data (or none) when the screen ends; called at most once.</summary>
    public Action<JObject?>? OnLogin;

    public GameObject goLogin = null!, goRegister = null!, goFindPassword = null!, goBindCard = null!, goAbout = null!;
    public GameObject goFindPasswordButton = null!, goArgeementTip = null!, goFeedBackBtn = null!;
    public InputField inpLoginUserName = null!, inpLoginPassword = null!;
    public InputField inpRegisterUserName = null!, inpRegisterPassword = null!, inpRegisterCheck = null!;
    public InputField inpCardName = null!, inpCardID = null!;
    public RawImage imgQRCode = null!;
    public Label txtTip = null!, txtVersion = null!, txtVersionNote = null!;
    public Toggle togLoginCheck = null!, togRegiserCheck = null!;
    public GameObject[] goCNs = null!, goENs = null!;

    public string username = "", password = "";
    public JObject? loginData;
    public QNPassUIType uiType = QNPassUIType.Login;

    private readonly QRCodeImage _code = new();
    /// <summary>
    /// The stack's entry for this screen, needed to close it; null before showing and from the
    /// moment closing starts.
    /// </summary>
    private UIGroup? _group;

    /// <summary>The open screen, or null.</summary>
    public static QNPassUI? Open { get; private set; }

    /// <summary>Overlays the screen on the main stack; <paramref name="onShow"/> gets the screen once it is open.</summary>
    public static void Show(string appId, Action<JObject?>? onLogin, QNPassUIType type, Action<QNPassUI>? onShow)
    {
        // The app id is set before the stack is looked up, so it takes effect even when no screen
        // can be shown.
        QNPassLogin.SetAppID(appId);
        if (ModMenu.Ins is not { } stack)
        {
            Engine.Log.Warn("[QNPassUI] no main stack; the account screen is not shown");
            // The caller still gets its answer, so a flow that waits for the login doesn't hang.
            onLogin?.Invoke(null);
            return;
        }

        // The order of the arguments is a contract with OnUIShow, which reads them by position: 0
        // callback, 1 panel type, 2 onShow.
        stack.Overlay([TEMPLATE], onLogin, type, onShow);
    }

    /// <summary>
    /// Opens the screen without a callback once the main board is up: the main board replaces every screen opened
    /// before it, as one opened during start-up would be.
    /// </summary>
    public static void ShowOverHome(string appId, QNPassUIType type) => Engine.Runtime.Current?.StartRoutine(WaitForHome(appId, type));

    private static System.Collections.IEnumerator WaitForHome(string appId, QNPassUIType type)
    {
        while (Main.MainBoard.Ins is not { IsDestroyed: false } || Main.MainBoard.Group is null) yield return null;
        Show(appId, null, type, null);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Open = this;
        _group = ModMenu.Ins?.FindGroup(GameObject);
        // A missing argument or one of another type gives null, and the screen then ends without
        // telling anyone.
        OnLogin = args.Length > 0 ? args[0] as Action<JObject?> : null;
        uiType = args.Length > 1 && args[1] is QNPassUIType type ? type : QNPassUIType.Login;
        // Clears the data of an earlier showing, which CloseScreen would otherwise hand over as
        // this one's result.
        loginData = null;
        var config = Client.Client.Ins?.Config;
        goLogin.SetActive(false);
        goRegister.SetActive(false);
        goFindPassword.SetActive(false);
        goAbout.SetActive(false);
        goFindPasswordButton.SetActive(config is { SupportQRCode: true } && !IsBaseOrGoogle());
        txtTip.GameObject.SetActive(config?.TVMode == true);
        if (config?.TVMode == true) txtTip.Text = QNPassLogin.LoginTip;
        bool chinese = Localization.Language == LanguageEnum.zh;
        // Two sets of objects exclude each other: Chinese shows the first, and any other language
        // the second.
        foreach (var go in goCNs) go.SetActive(chinese);
        foreach (var go in goENs) go.SetActive(!chinese);
        username = QNPassLogin.Username;
        password = QNPassLogin.Password;
        inpLoginUserName.Text = username;
        inpLoginPassword.Text = password;
        txtVersion.Text = "v" + (config?.Version ?? "");
        txtVersionNote.Text = LocalizedUtil.T("QNPass_Version_Note");
        ShowUI(uiType);
        // Comes last, so that what the callback changes, such as hiding the feedback button, isn't
        // overwritten by the set-up above.
        if (args.Length > 2 && args[2] is Action<QNPassUI> onShow) onShow(this);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        // Clears the reference only if it is still this screen; another one may have been shown in
        // the meantime.
        if (ReferenceEquals(Open, this)) Open = null;
        _group = null;
        _code.Release();
        // Covers a screen closed from outside: the waiting caller gets null. After CloseScreen the
        // callback is already gone and this does nothing.
        HandOver(null);
    }

    private static bool IsBaseOrGoogle()
    {
        string type = Client.Client.Ins?.Config.TypeName ?? "";
        // The match is case-sensitive and finds the word anywhere in the name. Without a client
        // the name is empty and the answer is false.
        return type.Contains("base", StringComparison.Ordinal) || type.Contains("google", StringComparison.Ordinal);
    }

    /// <summary>Shows the panel of a type; both agreement toggles take the stored agreement.</summary>
    public void ShowUI(QNPassUIType type)
    {
        uiType = type;
        // Each change of panel sets both boxes back to the stored agreement, so a tick that was
        // not stored is lost on the way from login to registration.
        togLoginCheck.IsOn = QNPassLogin.UserAgree;
        togRegiserCheck.IsOn = QNPassLogin.UserAgree;
        goLogin.SetActive(type == QNPassUIType.Login);
        goRegister.SetActive(type == QNPassUIType.Register);
        goFindPassword.SetActive(type == QNPassUIType.FindPassword);
        goBindCard.SetActive(type == QNPassUIType.BindCard);
        goAbout.SetActive(type == QNPassUIType.About);
    }

    public void ShowLogin() => ShowUI(QNPassUIType.Login);

    public void ShowRegister()
    {
        ShowUI(QNPassUIType.Register);
        goArgeementTip.SetActive(!IsBaseOrGoogle());
    }

    public void ShowAbout() => ShowUI(QNPassUIType.About);

    /// <summary>The find-password panel with a QR code of the page.</summary>
    public void ShowFindPassword()
    {
        ShowUI(QNPassUIType.FindPassword);
        string page = QNPassLogin.FindPassword;
        // With no page address the image is left as it is. For the same address as before,
        // QRCodeImage reuses its texture.
        if (page.Length > 0) _code.Show(imgQRCode, page);
    }

    public void HideFeedBackBtn() => goFeedBackBtn.SetActive(false);

    /// <summary>The text of the find-password page's QR code, or null.</summary>
    public string? QRCodeText => _code.Text;

    private static void Tip(string text) => CommonTip.Show(text);

    public void DoQuickLogin()
    {
        WaitTip.Show();
        QNPassLogin.QuickLogin(ReqCallback);
    }

    public void DoLogin()
    {
        if (!togLoginCheck.IsOn)
        {
            Tip(LocalizedUtil.T("UI_QNPASSUI_DOCHECK"));
            return;
        }

        username = inpLoginUserName.Text;
        password = inpLoginPassword.Text;
        if (username.Length == 0) Tip(LocalizedUtil.T("UI_QNPASSUI_DOLOGIN"));
        else if (password.Length == 0) Tip(LocalizedUtil.T("UI_QNPASSUI_DOLOGIN_1"));
        else
        {
            // The wait tip stays up until ReqCallback hides it, so each request that shows it must
            // end there.
            WaitTip.Show();
            QNPassLogin.Login(username, password, ReqCallback);
        }
    }

    public void DoRegister()
    {
        if (!togRegiserCheck.IsOn)
        {
            Tip(LocalizedUtil.T("UI_QNPASSUI_DOCHECK"));
            return;
        }

        string name = inpRegisterUserName.Text, pass = inpRegisterPassword.Text, check = inpRegisterCheck.Text;
        // The first rule that fails decides the message. The name "abc" with two different
        // passwords of valid form gets DOREGISTER_1, as three characters are under the minimum of
        // six and the comparison comes last.
        string? refusal = name.Length == 0 ? "UI_QNPASSUI_DOLOGIN"
            : pass.Length == 0 ? "UI_QNPASSUI_DOLOGIN_1"
            : check.Length == 0 ? "UI_QNPASSUI_DOREGISTER"
            : !regUserName.IsMatch(name) ? "UI_QNPASSUI_DOREGISTER_1"
            : !regPassword.IsMatch(pass) ? "UI_QNPASSUI_DOREGISTER_2"
            : pass != check ? "UI_QNPASSUI_DOREGISTER_3"
            : null;
        if (refusal is not null)
        {
            Tip(LocalizedUtil.T(refusal));
            return;
        }

        // The fields change only after every check has passed, so refused input leaves the earlier
        // name and password in place.
        username = name;
        password = pass;
        WaitTip.Show();
        QNPassLogin.Register(name, pass, ReqCallback);
    }

    public void DoBindCard()
    {
        string name = inpCardName.Text, id = inpCardID.Text;
        // Unlike in DoRegister, these are the texts to show and not localization keys, so they go
        // to Tip directly.
        string? refusal = name.Length == 0 ? "请输入姓名"
            : !regName.IsMatch(name) ? "您输入的姓名不正确"
            : id.Length == 0 ? "请输入身份证号"
            : !regCard.IsMatch(id) ? "您输入的身份证号不正确"
            : null;
        if (refusal is not null)
        {
            Tip(refusal);
            return;
        }

        QNPassLogin.BindCard(name, id, bound =>
        {
            // The answer may arrive after the screen has closed, hence the checks. A refused
            // binding leaves the panel open for another try.
            if (!bound || IsDestroyed || _group is null) return;
            Tip("实名注册成功");
            // Hands over the data that ReqCallback kept from the sign-in; if the screen was opened
            // directly on this panel there is none, and the caller gets null.
            CloseScreen();
        });
    }

    public void DoFindPassword()
    {
        if (Client.Client.Ins?.Config.TVMode == true)
        {
            ShowFindPassword();
            return;
        }

        string page = QNPassLogin.FindPassword;
        if (page.Length > 0) Client.Client.Ins?.Native.OpenNativeView(page);
        else Engine.Log.Warn("[QNPassUI] no account service is set; the find-password page is not opened");
    }

    public void DoFeedBack() => PublisherPages.OpenFeedback();

    public void DoTerms() => OpenPage(QNPassLogin.UserAgreement);

    public void DoPrivacy() => OpenPage(QNPassLogin.Privacy);

    private static void OpenPage(string page)
    {
        if (page.Length > 0) Client.Client.Ins?.Native.OpenNativeView(page);
        else Engine.Log.Warn("[QNPassUI] no account service is set; the page is not opened");
    }

    /// <summary>Hands the login data (possibly none) over and closes the screen.</summary>
    public void DoClose() => CloseScreen();

    /// <summary>The answer of a sign-in: an account without a bound identity goes on to the bind-card panel.</summary>
    public void ReqCallback(JObject? data)
    {
        // Runs before the early return, so the wait tip also goes away after a failed sign-in or
        // on a closed screen.
        WaitTip.Hide();
        QNPassLogin.UserAgree = true;
        if (data is null || IsDestroyed || _group is null) return;
        loginData = data;
        // The data is kept but not yet handed over: the caller hears of the login only when the
        // identity is bound or the screen closes.
        if (!QNPassLogin.isBindCard)
        {
            ShowUI(QNPassUIType.BindCard);
            return;
        }

        CloseScreen();
    }

    private void CloseScreen()
    {
        // The data must go out before the stack closes the screen, since OnUIClose hands over null
        // to a callback that is still set.
        HandOver(loginData);
        var group = _group;
        // Cleared before the stack is called, so a second close, or one started from within this
        // one, finds nothing to close.
        _group = null;
        if (group is not null) ModMenu.Ins?.Close(group, true);
    }

    private void HandOver(JObject? data)
    {
        var onLogin = OnLogin;
        // Cleared before the call, so a callback that closes the screen itself doesn't get called
        // again.
        OnLogin = null;
        onLogin?.Invoke(data);
    }
}
#pragma warning restore IDE1006
