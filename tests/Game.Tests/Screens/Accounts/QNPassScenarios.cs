/*
 * Drives the account screen through signing in, registering, identity binding, password recovery
 * and closing, with a local web service answering the requests. The constructor points the account
 * URL at that service before any screen opens. Open shows a panel and collects what the screen
 * hands back in _handed, Settle waits for the requests, and Toast reads the message the player
 * would see. Stored accounts and settings that the screen reads on opening must therefore be set
 * before Open is called.
 */
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Accounts;
using Game.Screens.Dialogs;
using Game.Services.Accounts;
using Game.Services.Web;
using Game.Tests.Services.Accounts;

namespace Game.Tests.Screens.Accounts;

/// <summary>The account screen on the booted game against a local account service.</summary>
public sealed class QNPassScenarios : IDisposable
{
    private readonly ScreenWorld _world = new();
    private readonly LocalWebService _service = LocalWebService.Start();
    /// <summary>
    /// What the screen gave its caller, in order: the login after a success, null when it was
    /// closed without one.
    /// </summary>
    private readonly List<JObject?> _handed = new();

    public QNPassScenarios()
    {
        // Requests and page addresses are built on this URL, so they lead to the local service;
        // its Received list shows whether anything was sent.
        _world.Client.Config.QNPassURL = _service.BaseUrl;
        _world.Client.Config.SupportQRCode = true;
    }

    private QNPassUI Open(QNPassUIType type = QNPassUIType.Login)
    {
        QNPassUI.Show("qn-app", _handed.Add, type, null);
        _world.Run(0.2);
        // Fails when the screen is missing or there twice, so the tests can rely on exactly one.
        return Assert.Single(_world.Open<QNPassUI>());
    }

    /// <summary>
    /// Null when no tip was made or the last one is already destroyed, so an old message is not
    /// read from a dead object.
    /// </summary>
    private static string? Toast() => CommonTip.Ins is { IsDestroyed: false } tip ? tip.Content.Text : null;

    private void Settle()
    {
        // One step before the wait and one after it: the answers arrive on real time while the
        // game stands still, so it needs another frame to act on them.
        _world.Step();
        // Polls for up to 10 real seconds until the pending requests are done; an empty list
        // counts as done at once.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            foreach (var r in HttpManager.Ins.Pending)
                if (!r.IsDone) return false;
            return true;
        }, TimeSpan.FromSeconds(10)));
        _world.Step();
    }

    [Fact]
    public void Opening_fills_the_stored_account_and_shows_the_asked_panel()
    {
        QNPassLogin.Username = "stored_one";
        QNPassLogin.Password = "stored-pw";
        QNPassLogin.UserAgree = true;
        var screen = Open();

        Assert.Equal("stored_one", screen.inpLoginUserName.Text);
        Assert.Equal("stored-pw", screen.inpLoginPassword.Text);
        // The field keeps the real password, while the text drawn has one dot for each of its nine
        // characters.
        Assert.Equal("•••••••••", screen.inpLoginPassword.TextComponent!.Text);
        Assert.True(screen.goLogin.ActiveSelf);
        Assert.False(screen.goRegister.ActiveSelf || screen.goBindCard.ActiveSelf || screen.goFindPassword.ActiveSelf || screen.goAbout.ActiveSelf);
        Assert.True(screen.togLoginCheck.IsOn);
        Assert.True(screen.goFindPasswordButton.ActiveSelf);
        Assert.False(screen.txtTip.GameObject.ActiveSelf);
        Assert.Equal("v" + _world.Client.Config.Version, screen.txtVersion.Text);
        // The test holds in either language: it reads the current one and expects just the
        // matching set of objects to show.
        bool chinese = Localization.Language == LanguageEnum.zh;
        Assert.Equal(chinese, screen.goCNs[0].ActiveSelf);
        Assert.Equal(!chinese, screen.goENs[0].ActiveSelf);
    }

    [Theory]
    [InlineData("desktop", true)]
    [InlineData("google_play", false)]
    [InlineData("cn_base", false)]
    public void The_find_password_button_shows_only_for_a_package_that_is_neither_base_nor_google(string typeName, bool shown)
    {
        _world.Client.Config.TypeName = typeName;
        var screen = Open();
        Assert.Equal(shown, screen.goFindPasswordButton.ActiveSelf);
        screen.ShowRegister();
        // The agreement tip on the register panel follows the same package condition as the
        // button.
        Assert.Equal(shown, screen.goArgeementTip.ActiveSelf);
    }

    [Fact]
    public void Signing_in_needs_the_agreement_a_name_and_a_password()
    {
        // Nothing is filled in at first, so the checks come up one by one: the agreement, then the
        // name, then the password. Each correction uncovers the next message.
        QNPassLogin.UserAgree = false;
        QNPassLogin.Username = "";
        QNPassLogin.Password = "";
        var screen = Open();
        screen.DoLogin();
        Assert.Equal(LocalizedUtil.T("UI_QNPASSUI_DOCHECK"), Toast());
        screen.togLoginCheck.IsOn = true;
        screen.DoLogin();
        Assert.Equal(LocalizedUtil.T("UI_QNPASSUI_DOLOGIN"), Toast());
        screen.inpLoginUserName.Text = "someone";
        screen.DoLogin();
        Assert.Equal(LocalizedUtil.T("UI_QNPASSUI_DOLOGIN_1"), Toast());
        // A few frames in which a wrongly started request could go out before the service is
        // checked.
        _world.Step(3);
        Assert.Empty(_service.Received);
    }

    /// <summary>
    /// Each row is a name, a password, its repetition and the key of the expected message. Rows for
    /// one rule keep the other fields valid: "abc12" is typed the same twice, so its refusal comes
    /// from the password itself and not from a mismatch. A five-letter name and a name with a space
    /// and an exclamation mark fall under the same message.
    /// </summary>
    public static TheoryData<string, string, string, string> RegisterRefusals => new()
    {
        { "", "abc123", "abc123", "UI_QNPASSUI_DOLOGIN" },
        { "player_one", "", "abc123", "UI_QNPASSUI_DOLOGIN_1" },
        { "player_one", "abc123", "", "UI_QNPASSUI_DOREGISTER" },
        { "bad name!", "abc123", "abc123", "UI_QNPASSUI_DOREGISTER_1" },
        { "short", "abc123", "abc123", "UI_QNPASSUI_DOREGISTER_1" },
        { "player_one", "abc12", "abc12", "UI_QNPASSUI_DOREGISTER_2" },
        { "player_one", "abc 123", "abc 123", "UI_QNPASSUI_DOREGISTER_2" },
        { "player_one", "abc123", "abc124", "UI_QNPASSUI_DOREGISTER_3" },
    };

    [Theory]
    [MemberData(nameof(RegisterRefusals))]
    public void Registering_refuses_bad_input_before_any_request(string name, string password, string check, string key)
    {
        var screen = Open(QNPassUIType.Register);
        // The agreement is ticked so that it cannot be the reason for the refusal.
        screen.togRegiserCheck.IsOn = true;
        screen.inpRegisterUserName.Text = name;
        screen.inpRegisterPassword.Text = password;
        screen.inpRegisterCheck.Text = check;
        screen.DoRegister();
        _world.Step(3);

        Assert.Equal(LocalizedUtil.T(key), Toast());
        Assert.Empty(_service.Received);
    }

    [Fact]
    public void A_sign_in_without_a_bound_identity_goes_on_to_binding_and_hands_the_login_over_once_bound()
    {
        // The sign-in succeeds but reports no bound identity, which sends the player on to the
        // binding panel; code 0 then accepts the binding.
        _service.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(bound: false)));
        _service.MapPost(AccountWorld.BIND, ServiceAnswer.Json("{\"code\":0}"));
        var screen = Open();
        screen.togLoginCheck.IsOn = true;
        screen.inpLoginUserName.Text = "player_one";
        screen.inpLoginPassword.Text = "secret-77";
        screen.DoLogin();
        Settle();

        Assert.True(screen.goBindCard.ActiveSelf);
        // The caller gets nothing yet, since the login is held back until the identity is bound.
        Assert.Empty(_handed);
        Assert.True(QNPassLogin.UserAgree);

        // A name of one character is refused and one of two passes; then the five-digit number is
        // refused. The name is checked first, so its message comes before the one for the number.
        screen.inpCardName.Text = "张";
        screen.DoBindCard();
        Assert.Equal("您输入的姓名不正确", Toast());
        screen.inpCardName.Text = "张三";
        screen.inpCardID.Text = "12345";
        screen.DoBindCard();
        Assert.Equal("您输入的身份证号不正确", Toast());
        // Eighteen characters with a lower-case x at the end pass the check, and only now is a
        // bind request sent.
        screen.inpCardID.Text = "11010519491231002x";
        screen.DoBindCard();
        Settle();
        _world.Run(0.5);

        Assert.Equal("实名注册成功", Toast());
        // The bind answer carries no openid, so the value handed over comes from the earlier
        // sign-in.
        Assert.Equal("open-9", Assert.Single(_handed)?["openid"].OptString(""));
        Assert.Empty(_world.Open<QNPassUI>());
    }

    [Fact]
    public void A_failed_sign_in_stays_on_the_screen()
    {
        // The visitor sign-in answers with status 500: the player gets a message, the screen stays
        // open and the caller is told nothing.
        _service.MapPost(AccountWorld.VISITOR, ServiceAnswer.Failed(500));
        var screen = Open();
        screen.DoQuickLogin();
        Settle();

        Assert.Single(_world.Open<QNPassUI>());
        Assert.Empty(_handed);
        Assert.Equal(LocalizedUtil.T("GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK_1"), Toast());
        Assert.False(screen.IsDestroyed);
    }

    [Fact]
    public void Closing_hands_none_over_exactly_once()
    {
        var screen = Open();
        screen.DoClose();
        // The second call comes before the screen has had a frame to go away, and must not hand
        // over another null.
        screen.DoClose();
        _world.Run(0.3);

        Assert.Equal([null], _handed);
        Assert.Empty(_world.Open<QNPassUI>());

        Open();
        // Going back through the menu closes the screen as well and also hands over one null, the
        // second in the list.
        _world.Menu.Back(true);
        _world.Run(0.3);
        Assert.Equal([null, null], _handed);
    }

    [Fact]
    public void The_find_password_panel_draws_the_pages_QR_code_and_keeps_it_while_the_page_is_the_same()
    {
        var screen = Open();
        screen.ShowFindPassword();
        var first = screen.imgQRCode.Texture;

        Assert.True(screen.goFindPassword.ActiveSelf);
        Assert.Equal(_service.BaseUrl + "/ucenter/user/reset_password.html", screen.QRCodeText);
        Assert.NotNull(first);
        // Each module of the code is drawn MODULE_PIXELS wide, so the width divides evenly.
        Assert.Equal(0, first!.Width % QRCodeImage.MODULE_PIXELS);
        screen.ShowFindPassword();
        // The same texture object is kept, not an equal new one, because the page address has not
        // changed.
        Assert.Same(first, screen.imgQRCode.Texture);
    }

    [Fact]
    public void In_TV_mode_the_screen_shows_the_play_time_notice_and_codes_to_scan_in_place_of_pages()
    {
        // Set before the screen opens, as the play-time notice is already expected right after
        // Open.
        _world.Client.Config.TVMode = true;
        _world.Client.Config.UserCenterURL = "https://front.example";
        var screen = Open();
        Assert.True(screen.txtTip.GameObject.ActiveSelf);
        Assert.Equal(QNPassLogin.LoginTip, screen.txtTip.Text);

        screen.DoFindPassword();
        Assert.True(screen.goFindPassword.ActiveSelf);
        Assert.Equal(QNPassLogin.FindPassword, screen.QRCodeText);
        // The call log of the host would name openWebView had a page been opened in the browser.
        Assert.DoesNotContain("openWebView", _world.World.Host.CallLog);

        QNPassLogin.OpenUserCenter();
        _world.Run(0.6);
        // Only the address up to the data parameter is compared; what follows it is left open.
        Assert.StartsWith("https://front.example/user/my.html?data=", Assert.Single(_world.Open<QRCodeDialog>()).Text, StringComparison.Ordinal);
        Assert.DoesNotContain("openWebView", _world.World.Host.CallLog);
    }

    [Fact]
    public void Outside_TV_mode_the_pages_open_in_the_browser()
    {
        var screen = Open();
        screen.DoFindPassword();
        screen.DoTerms();
        screen.DoPrivacy();

        Assert.True(screen.goLogin.ActiveSelf);
        // One call for each of the three pages, and the login panel stays in front throughout.
        Assert.Equal(3, _world.World.Host.CallLog.FindAll(m => m == "openWebView").Count);
        Assert.True(_world.World.Logged(Engine.LogLevel.Info, "[Host] would open " + _service.BaseUrl + "/ucenter/user/license.html"));
    }

    [Fact]
    public void The_bind_card_panel_of_start_up_opens_over_the_main_board()
    {
        QNPassUI.ShowOverHome("qn-app", QNPassUIType.BindCard);
        _world.Run(0.2);

        var screen = Assert.Single(_world.Open<QNPassUI>());
        Assert.True(screen.goBindCard.ActiveSelf);
        // The screen found on the stack is the one in the topmost group, so the panel lies above
        // the main board.
        Assert.Same(screen, Game.Screens.Boot.ModMenu.Ins!.TopGroup![0].Instance.GetComponent<QNPassUI>());
    }

    [Fact]
    public void The_QR_code_dialog_shows_a_code_of_its_text()
    {
        QRCodeDialog.Show("https://front.example/user/my.html?data=%7B%7D");
        _world.Run(0.6);
        var dialog = Assert.Single(_world.Open<QRCodeDialog>());

        // The percent escapes must come through unchanged, because the code has to carry the exact
        // address.
        Assert.Equal("https://front.example/user/my.html?data=%7B%7D", dialog.Text);
        Assert.NotNull(dialog.imgQRCode.Texture);
        Assert.Equal(dialog.imgQRCode.Texture!.Width, dialog.imgQRCode.Texture.Height);
        dialog.Close();
        _world.Run(0.6);
        Assert.Empty(_world.Open<QRCodeDialog>());
    }

    public void Dispose()
    {
        // The game goes first, so it does not run on against a service that has stopped.
        _world.Dispose();
        _service.Dispose();
    }
}
