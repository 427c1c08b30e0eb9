/*
 * Builds the account screen as one object tree: a backdrop that catches touches, a framed card,
 * and five panels laid over the same area of that card. Build creates the QNPassUI component, then
 * calls one method per panel; each adds its controls, stores those the component works with in its
 * fields, and returns the panel's object. Buttons reach the component through method names, so
 * control flows back to QNPassUI once the screen is in use. No panel is deactivated here, so
 * choosing the visible one is left to the component.
 */
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Screens.Accounts.Templates;

/// <summary>"UI/QNPass": one framed card holding the sign-in, register, find-password, bind-card and about panels.</summary>
public static class QNPassTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(QNPassUI));
        root.Image(ScreenArt.Ui("Pixel"), Palette.Backdrop, raycast: true).Type = ImageType.Simple;
        // The component has to exist before the panels are built, because their methods write its
        // fields and bind their buttons to it.
        var screen = root.Add<QNPassUI>();
        var card = root.Node("panel").At(0, 40, 920, 1320);
        card.Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);

        screen.goLogin = LoginPanel(card, screen, out var cn, out var en);
        screen.goRegister = RegisterPanel(card, screen);
        screen.goFindPassword = FindPasswordPanel(card, screen);
        screen.goBindCard = BindCardPanel(card, screen);
        screen.goAbout = AboutPanel(card, screen);
        // The two login notes go in as one-element arrays. Another object that should follow the
        // same note can be added to the matching array.
        screen.goCNs = [cn];
        screen.goENs = [en];

        screen.txtVersion = card.Node("TxtVersion").Pin(Pin.Bottom, 0, 92, 600, 44).Text("", 30, Palette.SoftInk);
        screen.txtVersionNote = card.Node("TxtVersionNote").Pin(Pin.Bottom, 0, 56, 700, 34).Text("", 24, Palette.SoftInk);
        // The tip hangs on the root and not on the card. The card is centred at 40 and 1320 high,
        // so it ends at -620, while the tip's top edge is at -760 + 45 = -715, leaving 95 free
        // between them.
        screen.txtTip = root.Node("TxtTip").At(0, -760, 960, 90).Text("", 32, Palette.Caption);
        card.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), screen, nameof(QNPassUI.DoClose));
        return root.GameObject;
    }

    /// <summary>
    /// Fills the card without margins, so the panels coincide and a given offset means the same
    /// place in each of them.
    /// </summary>
    private static UiNode Panel(UiNode card, string name, string titleKey)
    {
        var panel = card.Node(name).Fill();
        Parts.Ribbon(panel, titleKey);
        return panel;
    }

    /// <summary>
    /// Returns the panel's object and hands the two notes out separately, since Build stores them
    /// in arrays of their own.
    /// </summary>
    private static GameObject LoginPanel(UiNode card, QNPassUI screen, out GameObject cn, out GameObject en)
    {
        var panel = Panel(card, "Login", "QNPass_Login_Title");
        screen.inpLoginUserName = AccountParts.Field(panel, "UserName", 330, "QNPass_Login_UserName_UserNameInit");
        screen.inpLoginPassword = AccountParts.Field(panel, "Password", 190, "QNPass_Login_Password_PasswordInit", secret: true);
        // Shares its sentence key with the register panel, so a change to that text shows in both
        // places. Only the box is kept here.
        screen.togLoginCheck = AccountParts.Agreement(panel, 70, "QNPass_Register_UserAgreement").Box;
        AccountParts.Wide(panel, "LoginButton", -80, "Btn_Green", "QNPass_Login_LoginButton_Text", Palette.GreenEdge, screen, nameof(QNPassUI.DoLogin));
        AccountParts.Wide(panel, "QuickLoginButton", -230, "Btn_Blue", "QNPass_Login_QuickLoginButton_Text", Palette.BlueEdge, screen, nameof(QNPassUI.DoQuickLogin));
        AccountParts.Link(panel, "RegisterButton", -300, -380, "QNPass_Login_RegisterButton_Text", screen, nameof(QNPassUI.ShowRegister));
        // The object of this link is kept, unlike those of its two neighbours in the row, so the
        // component can address it apart from the panel.
        screen.goFindPasswordButton = AccountParts.Link(panel, "FindPasswordButton", 0, -380, "QNPass_Login_FindPasswordButton", screen, nameof(QNPassUI.DoFindPassword)).GameObject;
        AccountParts.Link(panel, "AboutButton", 300, -380, "QNPass_About_Title", screen, nameof(QNPassUI.ShowAbout));
        cn = Note(panel, "NoteCN", "QNPass_Login_RealNameNote");
        en = Note(panel, "NoteEN", "QNPass_Login_GuestNote");
        return panel.GameObject;
    }

    /// <summary>
    /// Both notes get the same position and size, so they cover each other whenever both are
    /// active.
    /// </summary>
    private static GameObject Note(UiNode panel, string name, string key)
    {
        var note = panel.Node(name).Pin(Pin.Center, 0, -480, 760, 70);
        Parts.Body(note, key, 28).Color = Palette.SoftInk;
        return note.GameObject;
    }

    /// <summary>
    /// The three fields carry a limit of 16, which the login fields don't set. Password and Check
    /// need equal limits: were Check's shorter, a full-length password could not be repeated in it.
    /// </summary>
    private static GameObject RegisterPanel(UiNode card, QNPassUI screen)
    {
        var panel = Panel(card, "Register", "QNPass_Register_Title");
        screen.inpRegisterUserName = AccountParts.Field(panel, "UserName", 350, "QNPass_Register_UserName_UserNameInit", limit: 16);
        screen.inpRegisterPassword = AccountParts.Field(panel, "Password", 210, "QNPass_Register_Password_PasswordInit", secret: true, limit: 16);
        screen.inpRegisterCheck = AccountParts.Field(panel, "Check", 70, "QNPass_Register_Check_PasswordInit", secret: true, limit: 16);
        // Here the sentence is kept as well as the box, because the component has a field for the
        // tip object.
        var (box, sentence) = AccountParts.Agreement(panel, -60, "QNPass_Register_UserAgreement");
        screen.togRegiserCheck = box;
        screen.goArgeementTip = sentence.GameObject;
        AccountParts.Wide(panel, "RegisterButton", -210, "Btn_Green", "QNPass_Register_Title", Palette.GreenEdge, screen, nameof(QNPassUI.DoRegister));
        AccountParts.Link(panel, "BackButton", -170, -370, "QNPass_Back", screen, nameof(QNPassUI.ShowLogin));
        AccountParts.Link(panel, "TermsButton", 170, -370, "QNPass_About_TermsButton_Text", screen, nameof(QNPassUI.DoTerms));
        return panel.GameObject;
    }

    private static GameObject FindPasswordPanel(UiNode card, QNPassUI screen)
    {
        var panel = Panel(card, "FindPassword", "QNPass_FindPassword_Title");
        var frame = panel.Node("QRCode").Pin(Pin.Center, 0, 110, 500, 500);
        frame.Image(ScreenArt.Ui("Panel_White"));
        // The margin of 20 on each side leaves a 460 by 460 picture inside the 500 by 500 white
        // frame. No texture is set here; the component receives the empty RawImage.
        screen.imgQRCode = frame.Node("Image").Fill(20, 20, 20, 20).Add<RawImage>();
        Parts.Body(panel.Node("Tip").Pin(Pin.Center, 0, -230, 720, 120), "QNPass_FindPassword_Tip", 36);
        AccountParts.Link(panel, "BackButton", 0, -390, "QNPass_Back", screen, nameof(QNPassUI.ShowLogin));
        return panel.GameObject;
    }

    /// <summary>
    /// Adds no BackButton, unlike the register, find-password and about panels, so nothing on this
    /// panel calls ShowLogin.
    /// </summary>
    private static GameObject BindCardPanel(UiNode card, QNPassUI screen)
    {
        var panel = Panel(card, "BindCard", "QNPass_BindCard_Title");
        Parts.Body(panel.Node("Text").Pin(Pin.Center, 0, 330, 720, 140), "QNPass_BindCard_Text", 34);
        screen.inpCardName = AccountParts.Field(panel, "CardName", 170, "QNPass_BindCard_Name", limit: 20);
        screen.inpCardID = AccountParts.Field(panel, "CardID", 30, "QNPass_BindCard_ID", limit: 18);
        AccountParts.Wide(panel, "BindButton", -130, "Btn_Green", "QNPass_BindCard_Button", Palette.GreenEdge, screen, nameof(QNPassUI.DoBindCard));
        return panel.GameObject;
    }

    private static GameObject AboutPanel(UiNode card, QNPassUI screen)
    {
        var panel = Panel(card, "About", "QNPass_About_Title");
        panel.Node("Icon").Pin(Pin.Center, 0, 300, 180, 180).Icon(ScreenArt.Ui("Icon_Device"));
        // The feedback button's object is handed to the component, while the terms and privacy
        // buttons are only bound to their handlers.
        screen.goFeedBackBtn = AccountParts.Wide(panel, "FeedBackButton", 100, "Btn_Blue", "QNPass_About_FeedBackButton_Text", Palette.BlueEdge, screen, nameof(QNPassUI.DoFeedBack)).GameObject;
        AccountParts.Wide(panel, "TermsButton", -50, "Btn_Green", "QNPass_About_TermsButton_Text", Palette.GreenEdge, screen, nameof(QNPassUI.DoTerms));
        AccountParts.Wide(panel, "PrivacyButton", -200, "Btn_Green", "QNPass_About_PrivacyButton_Text", Palette.GreenEdge, screen, nameof(QNPassUI.DoPrivacy));
        AccountParts.Link(panel, "BackButton", 0, -370, "QNPass_Back", screen, nameof(QNPassUI.ShowLogin));
        return panel.GameObject;
    }
}
