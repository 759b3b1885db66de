/*
 * Raises the score in a running round and reads the text of the score label after each frame. It
 * checks that the number climbs without falling back, passes through values in between, and
 * carries on from the shown number when more points arrive midway.
 */
using MergeDrop.Game.Tests.Board;

namespace MergeDrop.Game.Tests.Feedback;

/// <summary>The play panel's score counting up to a new score, as the player reads it frame by frame.</summary>
public class CountUpTests
{
    [Fact]
    public void The_score_counts_up_through_numbers_in_between_ends_on_the_score_and_a_new_score_goes_on_from_the_shown_one()
    {
        using var game = BoardKit.AtPlay();
        var score = HUDSystem.Instance!.GetActive<GamePlayPanel>()!.scoreTxt!;
        game.Game.AddScore(1000);
        game.Host.RunFor(0.6f);
        Assert.Equal("1000", score.Value);

        game.Game.AddScore(300);
        var shown = new List<int>();
        for (int i = 0; i < 15; i++)
        {
            game.Host.Step();
            shown.Add(int.Parse(score.Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Contains(shown, v => v > 1000 && v < 1300);
        // The last number shown is the floor for the next count: one that restarted lower would
        // fail the range check after the next step.
        int midway = shown[^1];

        game.Game.AddScore(100);
        game.Host.Step();
        Assert.InRange(int.Parse(score.Value, System.Globalization.CultureInfo.InvariantCulture), midway, 1400);
        game.Host.RunFor(0.6f);
        Assert.Equal("1400", score.Value);
        Assert.Equal("1400", score.PlainText);
    }
}
