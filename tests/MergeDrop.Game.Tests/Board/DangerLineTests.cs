/*
 * Checks how the limit line's danger value, colour and width follow the loss timer held by
 * TriggerLoss. Each test starts play through BoardKit, parks a floating piece inside the loss zone
 * and steps the host by the fixed time step, so the timer grows by stays. Danger is expected to
 * equal the timer divided by the game's time limit, which is why the tests set that limit
 * themselves before comparing.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

/// <summary>The limit line warns while the loss timer runs, and only then.</summary>
public class DangerLineTests
{
    const float InZone = (PlayScene.LossZoneBottom + PlayScene.Rim) / 2;

    static DangerLine Line => SceneObject.FindFirst<DangerLine>()!;

    static LineRenderer Renderer => Line.line!;

    /// <summary>How far the line's colour has gone from calm towards danger (0 calm, 1 full danger).</summary>
    static float Redness()
    {
        // Measured on the red channel alone, so calmColor and dangerColor must differ in red or
        // the division has no meaning.
        var c = Renderer.StartColor;
        var calm = Line.calmColor;
        var danger = Line.dangerColor;
        return (c.R - calm.R) / (danger.R - calm.R);
    }

    /// <summary>The widest the line gets over one second of frames.</summary>
    static float WidestOverASecond(GameHarness game)
    {
        float widest = 0;
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step(1, Time.FixedDeltaTime);
            widest = MathF.Max(widest, Renderer.StartWidth);
        }
        return widest;
    }

    [Fact]
    public void The_line_is_calm_with_the_zone_clear_turns_red_and_pulses_as_the_timer_runs_and_calms_when_it_clears()
    {
        using var game = BoardKit.AtPlay();
        // A limit of 10 makes Danger simply the timer divided by ten.
        game.Game.timeStillGameOver = 10;
        game.Host.Step(5);
        Assert.Equal(0, Line.Danger);
        Assert.Equal(Line.calmColor, Renderer.StartColor);
        Assert.Equal(Line.calmWidth, Renderer.StartWidth);

        var piece = BoardKit.Place(3, 0, InZone, floating: true);
        game.Host.Step(2, Time.FixedDeltaTime);
        var zone = TriggerLoss.Instance!;
        Assert.Equal(zone.time / 10f, Line.Danger, 4);
        float earlyWidth = WidestOverASecond(game);
        float early = Redness();
        Assert.True(early > 0.5f, $"redness {early} soon after a piece came to stay");
        Assert.True(earlyWidth > Line.calmWidth * 1.1f, $"no pulse: widest {earlyWidth}");

        // Jumping to 8.5 and stepping for about a second ends near 9.5, still under the limit of
        // 10, so no loss interrupts the comparison.
        zone.time = 8.5f;
        float lateWidth = WidestOverASecond(game);
        Assert.Equal(zone.time / 10f, Line.Danger, 4);
        Assert.True(Redness() > early + 0.3f, $"redness {Redness()} near the limit, {early} early");
        Assert.True(lateWidth > earlyWidth * 1.3f, $"pulse near the limit {lateWidth}, early {earlyWidth}");

        // Danger falls to zero as soon as the piece is out, but colour and width ease back, hence
        // the extra 0.6 seconds before they are compared exactly.
        piece.Transform.Position = new Vector3(0, -2, 0);
        game.Host.Step(2, Time.FixedDeltaTime);
        Assert.Equal(0, Line.Danger);
        game.Host.RunFor(0.6f);
        Assert.Equal(Line.calmColor, Renderer.StartColor);
        Assert.Equal(Line.calmWidth, Renderer.StartWidth);
    }

    [Fact]
    public void With_reduced_motion_the_line_warns_as_red_and_as_wide_but_without_pulsing()
    {
        using var game = BoardKit.AtPlay();
        PlayerOptions.ReducedMotion = true;
        // With a limit of 1000 and the timer at 800, danger is 0.8 and a further second adds only
        // about 0.001, so any visible change in width would have to be a pulse.
        game.Game.timeStillGameOver = 1000;
        BoardKit.Place(3, 0, InZone, floating: true);
        game.Host.Step(2, Time.FixedDeltaTime);
        TriggerLoss.Instance!.time = 800;
        game.Host.Step(2, Time.FixedDeltaTime);
        float width = Renderer.StartWidth;
        Assert.True(width > Line.calmWidth * 1.3f && Redness() > 0.8f, $"width {width}, redness {Redness()}");
        Assert.Equal(width, WidestOverASecond(game), 2);
    }

    [Fact]
    public void With_the_zone_switched_off_a_resting_piece_raises_no_alarm()
    {
        using var game = BoardKit.AtPlay();
        TriggerLoss.Instance!.canLoss = false;
        BoardKit.Place(3, 0, InZone, floating: true);
        game.Host.RunFor(1f);
        Assert.Equal(0, Line.Danger);
        Assert.Equal(Line.calmColor, Renderer.StartColor);
    }
}
