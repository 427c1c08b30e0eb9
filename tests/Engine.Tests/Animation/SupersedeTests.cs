/*
 * Pits an older tween against a newer one and checks which of them goes on writing the property.
 * The tests share one fixture and two rects; time moves only when a test asks the fixture for
 * frames, so each expected value follows from the frames run so far. The pattern is to start a
 * tween, run some frames, start a rival, run more frames, then read the value or the tween's state
 * flags. The sequence tests do the same with one or both rivals inside a sequence, where a member
 * competes from the moment its turn comes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>The newest tween of a property wins, at the root and inside sequences.</summary>
public sealed class SupersedeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture exists before the rects are made.
    /// xUnit builds a new instance for each test, so no tween or position carries over.
    /// </summary>
    private readonly EngineFixture _e = new();
    private readonly RectTransform _rect = EngineFixture.NewRect("panel");
    private readonly RectTransform _other = EngineFixture.NewRect("other");
    private readonly Image _image;

    /// <summary>
    /// The constructor body runs after the field initialisers, so _rect is ready to take the
    /// component.
    /// </summary>
    public SupersedeTests() => _image = _rect.GameObject.AddComponent<Image>();

    public void Dispose() => _e.Dispose();

    /// <summary>Makes the older tween, runs 0.2 s, makes the newer one; returns both.</summary>
    private (Tween Older, Tween Newer) Pair(string pair)
    {
        // Names without an arm of their own share the default older tween, so a misspelt name gets
        // past this switch and is caught only by the second one.
        Tween older = pair switch
        {
            "fade, then colour" => _image.FadeTo(0f, 2f, Ease.Linear),
            "colour, then fade" => _image.ColorTo(Color.Black, 2f, Ease.Linear),
            "move both, then move x" => _rect.MoveTo(new Vector2(100, 100), 2f, Ease.Linear),
            "delayed older, then newer" => _rect.MoveLocalXTo(100, 1f, Ease.Linear).SetDelay(0.5f),
            _ => _rect.MoveLocalXTo(100, 2f, Ease.Linear),
        };
        // The older tween has 0.2 s behind it here, except the delayed one, which is still inside
        // its 0.5 s delay when the newer one is made.
        _e.Frames(2, 0.1);
        Tween newer = pair switch
        {
            "same property" or "delayed older, then newer" => _rect.MoveLocalXTo(-50, 0.5f, Ease.Linear),
            "same property, newer delayed" => _rect.MoveLocalXTo(-50, 0.5f, Ease.Linear).SetDelay(0.3f),
            "other property" => _rect.MoveLocalYTo(-50, 0.5f, Ease.Linear),
            "other kind of property" => _rect.ScaleTo(2f, 0.5f, Ease.Linear),
            "other target" => _other.MoveLocalXTo(-50, 0.5f, Ease.Linear),
            "fade, then colour" => _image.ColorTo(Color.White, 0.5f, Ease.Linear),
            "colour, then fade" => _image.FadeTo(1f, 0.5f, Ease.Linear),
            "move both, then move x" => _rect.MoveXTo(-50, 0.5f, Ease.Linear),
            _ => throw new ArgumentException(pair),
        };
        return (older, newer);
    }

    [Theory]
    [InlineData("same property", true)]
    [InlineData("same property, newer delayed", true)]
    [InlineData("delayed older, then newer", true)]
    [InlineData("move both, then move x", true)]
    [InlineData("fade, then colour", true)]
    [InlineData("colour, then fade", true)]
    [InlineData("other property", false)]
    [InlineData("other kind of property", false)]
    [InlineData("other target", false)]
    public void A_newer_tween_ends_an_older_one_only_when_they_write_the_same_property(string pair, bool superseded)
    {
        var (older, newer) = Pair(pair);
        // One second is enough for the slowest newer tween (0.3 s delay plus 0.5 s) but leaves the
        // older ones unfinished: 1.2 s have passed, while they need 2 s, or 1.5 s for the delayed
        // one. So IsComplete is false for the older tween whether or not it was superseded.
        _e.Frames(10, 0.1);
        Assert.Equal(superseded, older.IsKilled);
        Assert.False(older.IsComplete);
        Assert.True(newer.IsComplete);
    }

    [Fact]
    public void An_older_longer_move_does_not_take_over_again_when_a_newer_shorter_one_ends()
    {
        _rect.MoveLocalXTo(100, 2f, Ease.Linear);
        _e.Frames(2, 0.1);
        _rect.MoveLocalXTo(-50, 0.5f, Ease.Linear);
        _e.Frames(5, 0.1);
        Assert.Equal(-50f, _rect.LocalPosition.X, 3);
        // At this point the older tween would be 1.7 s into its 2 s and write 85 if it had only
        // been held back, so a steady -50 shows that it is gone.
        _e.Frames(10, 0.1);
        Assert.Equal(-50f, _rect.LocalPosition.X, 3);
    }

    [Fact]
    public void A_delayed_newer_tween_lets_the_older_one_run_until_it_starts()
    {
        _rect.MoveLocalXTo(100, 2f, Ease.Linear);
        _e.Frames(2, 0.1);
        _rect.MoveLocalXTo(0, 0.5f, Ease.Linear).SetDelay(0.3f);
        // These three frames use up the newer tween's delay. The older one goes on from 10 to 25
        // meanwhile, and the newer one then starts from 25.
        _e.Frames(3, 0.1);
        Assert.Equal(25f, _rect.LocalPosition.X, 3); // 0.5 s of the older one
        _e.Frames(5, 0.1);
        Assert.Equal(0f, _rect.LocalPosition.X, 3);
    }

    [Fact]
    public void A_loose_tween_stops_one_member_of_a_sequence_and_the_rest_plays_on()
    {
        var log = new List<string>();
        var sequence = Tween.Sequence()
            .Append(_rect.MoveLocalXTo(100, 1f, Ease.Linear))
            .Join(_rect.ScaleTo(2f, 1f, Ease.Linear))
            .AppendCallback(() => log.Add("after"));
        _e.Frames(2, 0.1);
        // The loose tween takes over x at 0.2 s and is done by 0.4 s, while the sequence still has
        // to reach 1 s for its scale member and the callback behind it.
        _rect.MoveLocalXTo(-50, 0.2f, Ease.Linear);
        _e.Frames(10, 0.1);
        Assert.Equal(-50f, _rect.LocalPosition.X, 3);
        Assert.Equal(2f, _rect.LocalScale.X, 3);
        // The callback comes after the whole step, so a killed member must still count as finished
        // or the sequence would hang here.
        Assert.Equal(["after"], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_member_supersedes_a_loose_tween_when_its_turn_comes()
    {
        var loose = _rect.ScaleTo(3f, 2f, Ease.Linear);
        Tween.Sequence().AppendInterval(0.5f).Append(_rect.ScaleTo(0f, 0.3f, Ease.Linear));
        // At 0.4 s the member is still behind the 0.5 s interval. Being created later is not
        // enough to supersede; the loose tween lives until the member starts.
        _e.Frames(4, 0.1);
        Assert.True(loose.IsActive);
        _e.Frames(6, 0.1);
        Assert.True(loose.IsKilled);
        Assert.Equal(0f, _rect.LocalScale.X, 3);
    }

    [Fact]
    public void Members_of_one_sequence_hand_a_property_over_and_joined_ones_let_the_newest_win()
    {
        Tween.Sequence()
            .Append(_rect.ScaleTo(1.4f, 0.3f, Ease.Linear))
            .Append(_rect.ScaleTo(1f, 0.1f, Ease.Linear));
        // The first member ends exactly at 0.3 s with 1.4, and the second starts from there and is
        // back at 1 by 0.4 s.
        _e.Frames(3, 0.1);
        Assert.Equal(1.4f, _rect.LocalScale.X, 3);
        _e.Frames(2, 0.1);
        Assert.Equal(1f, _rect.LocalScale.X, 3);

        var first = _other.MoveLocalXTo(100, 1f, Ease.Linear);
        // Both moves start at the same moment, so the order of joining decides: the one added last
        // keeps the property and the first is killed.
        Tween.Sequence().Append(first).Join(_other.MoveLocalXTo(-100, 1f, Ease.Linear));
        _e.Frames(11, 0.1);
        Assert.True(first.IsKilled);
        Assert.Equal(-100f, _other.LocalPosition.X, 3);
    }

    [Fact]
    public void A_new_tween_starts_from_a_value_set_beside_it_even_while_an_older_one_runs()
    {
        _rect.ScaleTo(0f, 1f, Ease.Linear);
        _e.Frames(2, 0.1);
        // The older tween has brought the scale to 0.8 by now. Starting from the zero set here,
        // the new one reaches 0.2 after 0.1 s of 0.5 s; starting from 0.8 it would give 0.84.
        _rect.LocalScale = Vector2.Zero;
        _rect.ScaleTo(1f, 0.5f, Ease.Linear);
        _e.Frame(0.1);
        Assert.Equal(0.2f, _rect.LocalScale.X, 3);
    }
}
