/*
 * Checks that DesktopServices builds its services from the given config, and that PlugIn puts
 * those same instances into the static GameServices slots. Both tests change state shared by the
 * whole process, the slots or an environment variable, so each restores it in a finally block.
 */
using MergeDrop.Game.Analytics;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class DesktopServicesTests
{
    [Fact]
    public async Task Created_services_follow_the_config_and_plug_into_the_game()
    {
        using var host = HeadlessHost.ForTest();
        // Missing and Fail are settings that can be recognised in the results below, which shows
        // that each section reached its own service.
        var config = new ServicesConfig
        {
            Analytics = new AnalyticsSettings { DependencyStatus = DependencyStatus.Missing },
            RemoteConfig = new RemoteConfigSettings { Fail = true },
        };
        try
        {
            using var services = DesktopServices.Create(config, host.DataPath);
            services.PlugIn();

            Assert.Same(services.Analytics, GameServices.Analytics);
            Assert.Same(services.RemoteConfig, GameServices.RemoteConfig);
            Assert.Equal(DependencyStatus.Missing, await GameServices.Analytics.CheckAndFixDependenciesAsync());
            Assert.Equal(Path.Combine(host.DataPath, "analytics", "events.jsonl"), services.Analytics.FilePath);

            var fetch = GameServices.RemoteConfig.FetchAsync(TimeSpan.Zero);
            Assert.True(Frames.StepUntil(host, () => fetch.IsCompleted));
            Assert.Equal(FetchStatus.Failure, GameServices.RemoteConfig.LastFetchStatus);
        }
        finally
        {
            // The services are disposed when the try block ends, just before this. Without the
            // reset, later tests would find disposed instances in the slots.
            GameServices.Reset();
        }
    }

    [Fact]
    public void The_environment_url_is_used_when_the_file_names_none()
    {
        using var server = new TestHttpServer("""{"from":"environment"}""");
        using var host = HeadlessHost.ForTest();
        var previous = Environment.GetEnvironmentVariable(DesktopServices.RemoteConfigUrlVariable);
        // Set before Create, so the address is in place whenever the services read it.
        Environment.SetEnvironmentVariable(DesktopServices.RemoteConfigUrlVariable, server.BaseUrl);
        try
        {
            using var services = DesktopServices.Create(new ServicesConfig(), host.DataPath);
            var fetch = services.RemoteConfig.FetchAsync(TimeSpan.Zero);
            Assert.True(Frames.StepUntil(host, () => fetch.IsCompleted));
            services.RemoteConfig.ActivateAsync();

            Assert.Equal(1, server.Requests);
            Assert.Equal("environment", services.RemoteConfig.GetString("from"));
        }
        finally
        {
            // If the variable was not set before, previous is null and this removes it again.
            Environment.SetEnvironmentVariable(DesktopServices.RemoteConfigUrlVariable, previous);
        }
    }
}
