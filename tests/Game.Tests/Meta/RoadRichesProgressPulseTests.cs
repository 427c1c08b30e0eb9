/*
 * Checks that a pulse attached to an image animates its grey value through one tween, which ends
 * on disable and is made anew on enable, while the material is kept.
 */
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Widgets;
using Game.Meta.RoadRiches;
using Game.Tests.Client;

namespace Game.Tests.Meta;

public sealed class RoadRichesProgressPulseTests
{
    [Fact]
    public void The_image_pulses_to_grey_and_back_with_one_tween_however_often_it_is_enabled()
    {
        using var world = new TestWorld();
        var image = new GameObject("Bar").AddComponent<Image>();
        var pulse = RoadRichesProgressPulse.Attach(image);
        Assert.Same(pulse, RoadRichesProgressPulse.Attach(image));
        var material = image.Material!;
        Assert.Equal(UiGrey.SHADER_NAME, material.ShaderName);

        world.Step(30);
        // The int argument means one decimal place; 1f would be a tolerance that accepts both
        // ends.
        Assert.Equal(1f, material.GetFloat(UiGrey.GRAY_INPUT), 1);
        world.Step(18);
        Assert.Equal(0f, material.GetFloat(UiGrey.GRAY_INPUT), 1);

        var first = pulse.Pulse!;
        pulse.Enabled = false;
        Assert.False(first.IsActive);
        Assert.Null(pulse.Pulse);
        pulse.Enabled = true;
        var second = pulse.Pulse!;
        Assert.NotSame(first, second);
        // Switching the object off and on must act like toggling the component.
        image.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        Assert.False(second.IsActive);
        Assert.True(pulse.Pulse!.IsActive);
        Assert.Same(material, pulse.mat);
    }
}
