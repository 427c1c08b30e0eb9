/*
 * Builds, in code, a scene that shows one named demo. Start validates the name, sets the language,
 * loads the texts, registers the bullet template and the scene builder, and only then loads the
 * scene, because Build needs the texts and the spray demo needs the template. Build lays out what
 * the demos share (backdrop, field, title, info panel) and passes the nodes to one of three
 * private builders for the rest. The static Current and Board expose the running demo to other
 * code, and each start or build overwrites them.
 */
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Framework.ComponentFsm;
using Game.Foundation.Framework.Pools;
using Game.Foundation.Framework.StateMachines;
using Game.Foundation.Localization;
using Game.Foundation.Templates;
using Game.Foundation.Util.ModCtrl;
using Game.Screens.Boot;

namespace Game.Foundation.Framework.Demos;

/// <summary>
/// The scene "Demo": one of the library's samples on a screen of its own, for developers (<c>--dev --demo NAME</c>).
/// "fsm": the component machine, tap to play and hold to spray bullets; "typed-fsm": the typed machine owned by a
/// framework module, tap to play; "sign-in": the sign-in sample under a module controller.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";
    public const string FSM = "fsm";
    public const string TYPED_FSM = "typed-fsm";
    public const string SIGN_IN = "sign-in";
    public const string BULLET_DIR = "Demos";
    public const string BULLET = "Bullet";
    public const float BULLET_OFFSET = 70;
    /// <summary>
    /// At this rate, bullets moving at DemoBullet.SPEED follow each other 30 units apart (1500 /
    /// 50).
    /// </summary>
    public const float BULLETS_PER_SECOND = 50;

    /// <summary>The demos by name.</summary>
    public static readonly string[] Names = [FSM, TYPED_FSM, SIGN_IN];

    /// <summary>The name of the demo last started.</summary>
    public static string? Current { get; private set; }

    /// <summary>The board of the demo on screen, once built.</summary>
    public static DemoBoard? Board { get; private set; }

    /// <summary>Registers and loads the scene of one demo, in the chosen (or saved, or system) language.</summary>
    /// <exception cref="ArgumentException">No demo has that name.</exception>
    public static void Start(Runtime runtime, string demo, string? language)
    {
        // Checked before anything is touched, so an unknown name leaves Current, the language and
        // the loaded texts as they were. The match is exact and case-sensitive: "FSM" is refused,
        // "fsm" passes.
        if (Array.IndexOf(Names, demo) < 0) throw new ArgumentException("no demo is named \"" + demo + "\"; the demos are " + string.Join(", ", Names), nameof(demo));
        Current = demo;
        Localization.Localization.Init(BootLanguage.Choose(language));
        // A demo replaces the game, so its texts replace any loaded before.
        LocalizedDict.UnLoad();
        // The texts must be in place before the scene is built, since Build and its helpers
        // resolve their captions through LocalizedUtil.T while laying out.
        LocalizedDict.Load("ScriptText");
        // The path "Demos/Bullet" is put together from the same two constants that BuildSpray
        // hands to CreatePool; change them together or the pool asks for a template that was not
        // registered.
        Engine.Resources.Templates.Register(BULLET_DIR + "/" + BULLET, BuildBullet);
        // The lambda captures the demo argument, so the scene builds the demo chosen in this call
        // and does not read Current.
        runtime.Scenes.Register(NAME, _ => Build(demo));
        runtime.Scenes.Load(NAME);
    }

    private static void Build(string demo)
    {
        var root = UiNode.Root(NAME + " " + demo);
        root.Add<DrawLayer>();
        root.Node("Backdrop").Fill().Image(ScreenArt.Ui("Backdrop"));
        // What moves (bullets, the cube) goes under the panels.
        var field = root.Node("Field").Fill();
        // The board is published before its labels and machine references are filled in further
        // down, so a reader of Board during the build can meet one that is only partly wired.
        var board = root.Add<DemoBoard>();
        Board = board;

        // The last arm stands for sign-in because Start lets just the three known names through. A
        // name added to Names needs its own arm here and its own case in the switch below, or it
        // shows the sign-in title and sample.
        string title = demo switch { FSM => "DEMO_FSM_TITLE", TYPED_FSM => "DEMO_TYPED_TITLE", _ => "DEMO_SIGN_TITLE" };
        var ribbon = root.Node("Title").Pin(Pin.Top, 0, -140, 820, 170);
        ribbon.Image(ScreenArt.Ui("Dialog_Title"));
        var caption = ribbon.Node("Text").Fill(50, 34, 50, 34).Text(LocalizedUtil.T(title), 62, Palette.Caption);
        caption.OutlineColor = Palette.RedEdge;
        caption.OutlineWidth = 3;

        var info = root.Node("Info").Pin(Pin.Top, 0, -430, 900, 300);
        info.Image(ScreenArt.Ui("Panel"));
        board.StateLabel = info.Node("State").Pin(Pin.Top, 0, -80, 800, 80).Text("", 52, Palette.Ink);

        // The sign-in sample has no log panel, so board.LogLabel is not assigned for it.
        if (demo != SIGN_IN)
        {
            var log = root.Node("Log").Pin(Pin.Bottom, 0, 330, 960, 480);
            log.Image(ScreenArt.Ui("Panel_Dark"));
            log.Node("Heading").Pin(Pin.Top, 0, -50, 860, 60).Text(LocalizedUtil.T("DEMO_LOG"), 40, Palette.Caption, TextAnchor.MiddleLeft);
            board.LogLabel = log.Node("Lines").Fill(50, 40, 50, 100).Text("", 34, Color.FromHex("#F3E6D0"), TextAnchor.UpperLeft);
        }

        switch (demo)
        {
            case FSM:
                BuildSpray(field, info, board);
                break;
            case TYPED_FSM:
                BuildTyped(field, info, board);
                break;
            default:
                BuildSignIn(root, field, info);
                break;
        }
    }

    private static void BuildSpray(UiNode field, UiNode info, DemoBoard board)
    {
        info.Node("Hint").Pin(Pin.Bottom, 0, 130, 800, 70).Text(LocalizedUtil.T("DEMO_FSM_HINT"), 44, Palette.SoftInk);
        board.RowsLabel = info.Node("Rows").Pin(Pin.Bottom, 0, 60, 800, 60).Text("", 40, Palette.SoftInk);

        // The Control component sits on this parent node and each of its states on a child node of
        // its own, so a further state means a further child here.
        var machine = field.Node("Control").Fill();
        var control = machine.Add<Control>();
        board.Control = control;
        machine.Node("MenuState").Add<MenuState>();

        var pool = new ObjectPoolManager().CreatePool(BULLET, BULLET_DIR);
        // The pool's object joins the machine node before the gun does. Sibling order decides what
        // covers what, as with the field and the panels, so things under the pool are drawn
        // beneath the gun.
        pool.GameObject.SetParent(machine.GameObject);
        UiNode.Of(pool.GameObject).Fill();
        var gun = machine.Node("GunPort").At(0, -160, 150, 150);
        gun.Image(ScreenArt.Ui("Btn_Round_Yellow"));
        gun.Node("Icon").At(0, 6, 90, 90).Icon(ScreenArt.Ui("Icon_Star"));

        var play = machine.Node("PlayState").Add<PlayState>();
        play.GunPort = gun.Rect;
        play.Bullets = pool;
        play.BulletName = BULLET;
        play.BulletOffset = BULLET_OFFSET;
        play.BulletCountPerSecond = BULLETS_PER_SECOND;
        board.Play = play;
        machine.Node("PauseState").Add<PauseState>();
        machine.Node("GameOverState").Add<GameOverState>();
    }

    private static void BuildTyped(UiNode field, UiNode info, DemoBoard board)
    {
        info.Node("Hint").Pin(Pin.Bottom, 0, 100, 800, 70).Text(LocalizedUtil.T("DEMO_TYPED_HINT"), 44, Palette.SoftInk);
        var cube = field.Node("Cube").At(0, -140, 200, 200);
        cube.Image(ScreenArt.Tile("BlockShadow"));
        cube.Node("Face").Fill().Image(ScreenArt.Tile("BlockFace"));
        cube.Node("Icon").At(0, 8, 140, 140).Icon(ScreenArt.Sprite("Atlas/BlockIcon", "12"));
        board.Cube = cube.Rect;

        // One manager instance goes both to the controller and to the host. FsmManager.OnUpdate is
        // what advances the machines it holds, so a manager left out of the host would leave them
        // standing still.
        var manager = new FsmManager();
        var ctrl = new GameStateCtrl(manager);
        var host = field.Node("Modules").Add<TallowModuleHost>();
        host.Add(ctrl);
        host.Add(manager);
        board.Typed = ctrl;
    }

    private static void BuildSignIn(UiNode root, UiNode field, UiNode info)
    {
        var cell = field.Node("Day").At(0, -120, 320, 320);
        cell.Image(ScreenArt.Ui("Cal_Cell_Today"));
        cell.Node("Check").At(0, 0, 200, 200).Icon(ScreenArt.Ui("Icon_Check"));
        var mods = root.Node("Mods");
        mods.Node("ModSign").Add<ModSign>();
        mods.Node("ModFsm").Add<ModFsm>();
        // Added last, once both modules are already children of its node, so a search of those
        // children finds them from the start.
        mods.Add<ModController>();
        var days = info.Node("Days").At(0, 0, 820, 220);
        // Label has no usable default, so it is set in the same statement that adds the component,
        // ahead of any later Update that writes to it.
        days.Add<SignInLabel>().Label = days.Text("", 50, Palette.Ink);
    }

    private static GameObject BuildBullet()
    {
        var bullet = UiNode.Of(new GameObject(BULLET)).At(0, 0, 64, 64);
        bullet.Icon(ScreenArt.Effect("Fx_Star"));
        bullet.Add<DemoBullet>();
        return bullet.GameObject;
    }
}
