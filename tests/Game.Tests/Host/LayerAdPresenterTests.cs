/*
 * Shows ads with LayerAdPresenter and clicks the buttons of the layer it builds under the scene
 * root "HostAdLayer". Finish reports true once the ad has run its length, while Skip and a refused
 * second ad report false.
 */
using Engine.UI;
using Engine.Widgets;
using Game.Host;
using Game.Tests.Client;

namespace Game.Tests.Host;

public class LayerAdPresenterTests
{
    /// <summary>
    /// Looks the button up on each call, so an ad must be showing; without the layer this throws.
    /// </summary>
    private static Button ButtonOf(string name) =>
        Engine.Runtime.Current!.Scenes.FindRoot("HostAdLayer")!.Transform.Find("Panel/" + name)!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void FinishIsEnabledOnceTheAdHasRunAndReportsWatched()
    {
        using var world = new TestWorld();
        var presenter = new LayerAdPresenter(world.Runtime, 1f);
        bool? watched = null;
        presenter.Show("video", "Test", w => watched = w);
        world.Step();
        Assert.True(presenter.IsShowing);
        var layer = world.Runtime.Scenes.FindRoot("HostAdLayer")!.GetComponent<DrawLayer>()!;
        Assert.Equal(LayerAdPresenter.SORT_ORDER, layer.SortOrder);
        Assert.False(ButtonOf("Finish").Interactable);
        // Enough frames to pass the ad's one second.
        world.Step(70);
        Assert.True(ButtonOf("Finish").Interactable);
        ButtonOf("Finish").OnClick.Invoke();
        world.Step();
        Assert.True(watched);
        Assert.False(presenter.IsShowing);
    }

    [Fact]
    public void SkipEndsTheAdUnwatchedAndASecondAdWhileOneShowsIsRefused()
    {
        using var world = new TestWorld();
        var presenter = new LayerAdPresenter(world.Runtime, 5f);
        var results = new List<bool>();
        presenter.Show("inter", "", results.Add);
        // Refused at once through its own callback, giving the first false. The ad already showing
        // stays open and adds the second false when skipped.
        presenter.Show("inter", "", results.Add);
        Assert.Equal(new[] { false }, results);
        ButtonOf("Skip").OnClick.Invoke();
        Assert.Equal(new[] { false, false }, results);
        world.Step();
        Assert.Null(world.Runtime.Scenes.FindRoot("HostAdLayer"));
    }
}
