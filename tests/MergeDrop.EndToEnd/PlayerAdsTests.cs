/*
 * Runs the game in a window for three seconds, with and without --autoplay, and reads from the log
 * who answers the ads and the consent form.
 */
namespace MergeDrop.EndToEnd;

/// <summary>Who answers the simulated ads in a window: the player, or the simulated viewer when nobody plays.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayerAdsTests
{
    [SkippableTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_window_with_someone_playing_leaves_the_ads_and_the_consent_form_to_the_player(bool autoplay, bool leftToPlayer)
    {
        var reason = GameProcess.WindowUnavailableReason;
        Skip.If(reason != null, reason);
        var args = new List<string> { "--quit-after", "3", "--mute" };
        if (autoplay) args.Add("--autoplay");
        var run = GameProcess.Start(true, args, GameProcess.NewDataDir());
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The two log lines exclude each other: without --autoplay the waiting line must appear
        // and "consent given" must not, and with it the reverse holds.
        Assert.Equal(leftToPlayer, run.Log.Contains("Simulated ads wait for the player"));
        Assert.Equal(!leftToPlayer, run.Log.Contains("consent given"));
    }
}
