/*
 * Checks the screenshots and dumps of a single window run that all the tests here share. The
 * fixture plays the script once, and each test then reads only the files it needs, so the tests
 * can run in any order. Each one begins with SkipWithoutDisplay, which ends it as skipped where no
 * window can be opened.
 */
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The real game in a window: loading, the first round, and the home frame, as a player sees them.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests : IClassFixture<GameWindowRunFixture>
{
    readonly GameWindowRunFixture fixture;

    public GameWindowTests(GameWindowRunFixture fixture) => this.fixture = fixture;

    /// <summary>
    /// Skip.If throws when the condition holds, so nothing after this call touches a run that could
    /// not take place.
    /// </summary>
    void SkipWithoutDisplay() => Skip.If(fixture.SkipReason != null, fixture.SkipReason);

    [SkippableFact]
    public void Game_run_exits_cleanly_and_its_script_ran_to_the_end()
    {
        SkipWithoutDisplay();
        var run = fixture.Run;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The quit step is the script's last, so its trace in the log shows that the steps before
        // it had their turn.
        Assert.Contains("quit.", run.Log);
        Assert.DoesNotContain("Exception", run.Log);
    }

    /// <summary>Green pixels along the middle of the loading bar (the fill is green, the frame dark).</summary>
    static int FilledPixels(PngImage shot)
    {
        // The bar's place is given on a 1920 high layout, 420 above the middle, and scaled to the
        // shot: at a height of 960 this is 960 × 0.28125 = 270.
        int y = (int)(shot.Height * (0.5f - 420f / 1920f));
        int filled = 0;
        for (int x = 0; x < shot.Width; x++)
        {
            var (r, g, b) = shot.At(x, y);
            // Green must lead both other channels by more than 25, so (40, 200, 60) counts while a
            // grey of (120, 120, 120) does not.
            if (g > r + 25 && g > b + 25) filled++;
        }
        return filled;
    }

    [SkippableFact]
    public void Loading_bar_fills_as_time_passes()
    {
        SkipWithoutDisplay();
        int early = FilledPixels(fixture.Screenshot("loading-early.png"));
        int late = FilledPixels(fixture.Screenshot("loading-late.png"));
        // The margin of 20 pixels keeps small drawing differences from passing as growth: 100
        // early needs at least 121 late.
        Assert.True(late > early + 20, $"bar did not grow: {early} then {late} green pixels");
    }

    [SkippableFact]
    public void First_round_opens_the_gameplay_panel_under_the_tutorial_then_drops()
    {
        SkipWithoutDisplay();
        var tutorial = fixture.Dump("tutorial.json");
        Assert.Equal(1, tutorial.GetProperty("activeScene").GetProperty("index").GetInt32());
        Assert.Equal(new[] { "GamePlayPanel", "TutorialPanel" }, Dumps.Panels(tutorial));
        var play = fixture.Dump("play.json");
        // The drop at 9.0 s has closed the tutorial, leaving the panel beneath it.
        Assert.Equal(new[] { "GamePlayPanel" }, Dumps.Panels(play));
        Assert.True(play.GetProperty("board").GetProperty("pieces").GetArrayLength() >= 1);
    }

    [SkippableFact]
    public void Home_button_of_the_menu_leads_to_the_home_frame_with_the_home_tab()
    {
        SkipWithoutDisplay();
        var home = fixture.Dump("home.json");
        Assert.Equal(0, home.GetProperty("activeScene").GetProperty("index").GetInt32());
        Assert.Equal(new[] { "BaseHomePanel", "HomePanel" }, Dumps.Panels(home));
        var shot = fixture.Screenshot("home.png");
        // The shot must have the size asked for with --window.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }
}
