using System.Collections;
using System.Numerics;
using Game.Foundation.Framework.Demos;

namespace Game.App.Automation;

// The demo run: looks at the demo's first screen, then taps it into play; the bullet demo is then held down (a tap
// every other frame keeps the button held half the time) so that rows of bullets fly, and each state is looked at.
public sealed partial class Autoplayer
{
    /// <summary>Seconds the bullet demo is kept firing.</summary>
    public const double DEMO_FIRE = 2.0;

    private static readonly Vector2 DemoTapPoint = new(540, 960);

    private IEnumerator DemoRun()
    {
        yield return Until("the demo screen", () => DemoScene.Board is { IsDestroyed: false }, BOOT_LIMIT);
        yield return Look("the demo " + DemoScene.Current);
        if (DemoScene.Current is DemoScene.FSM or DemoScene.TYPED_FSM)
        {
            string play = DemoScene.Current == DemoScene.FSM ? "Play" : nameof(GamePlayState);
            Engine.Log.Info("autoplay: tapping the demo at " + Stamp);
            _pointer.Tap(DemoTapPoint);
            yield return Until("the demo's play state", () => DemoScene.Board?.StateName == play, SCREEN_LIMIT);
            if (DemoScene.Current == DemoScene.FSM) yield return Fire();
            yield return Look("the demo's play state");
        }
        Finish("the demo " + DemoScene.Current + " was shown");
        yield return HoldThenQuit();
    }

    private IEnumerator Fire()
    {
        double until = Now + DEMO_FIRE;
        while (Now < until)
        {
            if (!_pointer.Busy) _pointer.Tap(DemoTapPoint);
            yield return null;
        }
    }
}
