/*
 * Checks what GameServices hands out when nothing is plugged in, and that a plugged service does
 * not outlast its host. The services are static state, so the first test resets them before and
 * after its run.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Services;

public class GameServicesTests
{
    [Fact]
    public async Task Without_plugged_services_the_stand_ins_log_once_and_do_nothing()
    {
        using var host = HeadlessHost.ForTest();
        GameServices.Reset();

        var analytics = GameServices.Analytics;
        Assert.Equal(DependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        analytics.LogAppOpen();
        analytics.LogEvent("Behaviour", new AnalyticsParameter("p", "v"));
        analytics.Flush();

        var remote = GameServices.RemoteConfig;
        await remote.FetchAsync(TimeSpan.Zero);
        // Fetching twice gives the log count below its meaning: two calls, one line.
        await remote.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Failure, remote.LastFetchStatus);
        Assert.False(await remote.ActivateAsync());
        Assert.Equal("", remote.GetString("time_first_inter"));

        Assert.Equal(1, host.Log.Count("no analytics service is plugged in"));
        Assert.Equal(1, host.Log.Count("no remote configuration service is plugged in"));
        Assert.False(Directory.Exists(Path.Combine(host.DataPath, "analytics")));
        GameServices.Reset();
    }

    [Fact]
    public void A_new_host_starts_with_nothing_plugged_in()
    {
        var plugged = new MergeDrop.Services.FileAnalyticsService(Path.GetTempPath());
        using (HeadlessHost.ForTest())
        {
            GameServices.Analytics = plugged;
            Assert.Same(plugged, GameServices.Analytics);
        }
        // Starting another host must drop what the first one had plugged in.
        using var host = HeadlessHost.ForTest();
        // The test created this service, so it disposes of it itself.
        plugged.Dispose();

        Assert.NotSame(plugged, GameServices.Analytics);
    }
}
