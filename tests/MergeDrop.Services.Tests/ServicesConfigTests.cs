/*
 * Tests how the services file is loaded into settings, and what is logged when something in it is
 * wrong. WriteFile puts JSON into the host's data folder, Load reads it, and the tests compare
 * both the settings and the host's log. Three outcomes are kept apart: no path gives silent
 * defaults, a missing or malformed file gives defaults and an error, and a bad member gives a
 * warning while the rest is still read.
 */
using MergeDrop.Game.Analytics;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class ServicesConfigTests
{
    /// <summary>
    /// Returns the full path because the expected log messages quote it.
    /// </summary>
    static string WriteFile(HeadlessHost host, string text)
    {
        var path = Path.Combine(host.DataPath, "services.json");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Without_a_file_every_service_has_its_defaults()
    {
        using var host = HeadlessHost.ForTest();
        var config = ServicesConfig.Load(null);

        // Two separately built instances are compared, so this and the similar assertions below
        // rely on the settings types having equality by value.
        Assert.Equal(new ServicesConfig(), config);
        Assert.Equal(DependencyStatus.Available, config.Analytics.DependencyStatus);
        Assert.Null(config.RemoteConfig.Url);
        Assert.Equal(AdNetworkChoice.First, config.Ads.Network);
        Assert.Equal(1.0, config.Ads.First.FillRate);
        // A null path means no file was asked for, so nothing is logged; a path that leads nowhere
        // is an error.
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Every_member_of_a_full_file_is_read()
    {
        using var host = HeadlessHost.ForTest();
        // The spellings vary on purpose: "missing" and "second" are lower case while "Updating" is
        // not, which shows that enum values are matched without regard to case. Whole numbers such
        // as 2 are accepted for members that also take fractions.
        var path = WriteFile(host, """
            {
              "analytics": { "dependencyStatus": "missing", "maxFileBytes": 2048 },
              "remoteConfig": { "dependencyStatus": "Updating", "url": "https://example.test/rc?key=k",
                                "latencySeconds": 1.5, "fail": true, "timeoutSeconds": 3 },
              "ads": {
                "network": "second",
                "first": { "fillRate": 0.5, "loadSeconds": 2, "failToShow": true, "viewer": "close", "clickThrough": true },
                "second": { "fillRate": 0.25, "loadSeconds": 0, "viewer": "watch", "sdkKey": "abc" }
              }
            }
            """);

        var config = ServicesConfig.Load(path);

        // An unknown or refused member would leave a warning, so an empty log shows that each name
        // in the text was recognised.
        Assert.Empty(host.Log.Lines);
        Assert.Equal(new AnalyticsSettings { DependencyStatus = DependencyStatus.Missing, MaxFileBytes = 2048 }, config.Analytics);
        Assert.Equal(new RemoteConfigSettings
        {
            DependencyStatus = DependencyStatus.Updating, Url = "https://example.test/rc?key=k",
            LatencySeconds = 1.5, Fail = true, TimeoutSeconds = 3,
        }, config.RemoteConfig);
        Assert.Equal(AdNetworkChoice.Second, config.Ads.Network);
        Assert.Equal(new AdNetworkSettings
        {
            FillRate = 0.5, LoadSeconds = 2, FailToShow = true, Viewer = AdViewerAction.Close, ClickThrough = true,
        }, config.Ads.First);
        // Viewer is not set in the expected value although the file says "watch", so this also
        // fixes Watch as the default.
        Assert.Equal(new AdNetworkSettings { FillRate = 0.25, LoadSeconds = 0, SdkKey = "abc" }, config.Ads.Second);
    }

    [Fact]
    public void A_missing_file_is_reported_and_the_defaults_are_used()
    {
        using var host = HeadlessHost.ForTest();
        var path = Path.Combine(host.DataPath, "nowhere.json");

        var config = ServicesConfig.Load(path);

        Assert.Equal(new ServicesConfig(), config);
        Assert.True(host.Log.Contains($"Services file {path}: not found", LogLevel.Error));
    }

    /// <summary>
    /// The first text is JSON that stops too early, the second is not JSON from the first word on;
    /// both must end in the same single error.
    /// </summary>
    [Theory]
    [InlineData("{ \"analytics\": ")]
    [InlineData("not json")]
    public void A_malformed_file_is_reported_once_and_the_defaults_are_used(string text)
    {
        using var host = HeadlessHost.ForTest();
        var path = WriteFile(host, text);

        var config = ServicesConfig.Load(path);

        Assert.Equal(new ServicesConfig(), config);
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"Services file {path}: not valid JSON", line.Message);
    }

    /// <summary>
    /// Each case sets timeoutSeconds to 7 as a marker beside or after the bad member, to show that
    /// reading goes on past the mistake. The last case shows that member names, unlike enum values,
    /// are case-sensitive: "remoteconfig" is unknown while "remoteConfig" is read.
    /// </summary>
    [Theory]
    [InlineData("""{"remoteConfig": {"latencySeconds": "soon", "timeoutSeconds": 7}}""", "'remoteConfig.latencySeconds' must be a number")]
    [InlineData("""{"remoteConfig": {"latencySeconds": -1, "timeoutSeconds": 7}}""", "'remoteConfig.latencySeconds' must be a number")]
    [InlineData("""{"remoteConfig": {"fail": "yes", "timeoutSeconds": 7}}""", "'remoteConfig.fail' must be true or false")]
    [InlineData("""{"remoteConfig": {"url": "ftp://example.test/x", "timeoutSeconds": 7}}""", "'remoteConfig.url' must be an absolute http or https URL")]
    [InlineData("""{"analytics": {"dependencyStatus": "Broken"}, "remoteConfig": {"timeoutSeconds": 7}}""", "'analytics.dependencyStatus' must be one of Available, Missing")]
    [InlineData("""{"ads": {"network": "third"}, "remoteConfig": {"timeoutSeconds": 7}}""", "'ads.network' must be one of First, Second")]
    [InlineData("""{"ads": {"first": {"fillRate": 2}}, "remoteConfig": {"timeoutSeconds": 7}}""", "'ads.first.fillRate' must be a number from 0 to 1")]
    [InlineData("""{"ads": {"second": {"sdkKey": 5}}, "remoteConfig": {"timeoutSeconds": 7}}""", "'ads.second.sdkKey' must be text")]
    [InlineData("""{"ads": [], "remoteConfig": {"timeoutSeconds": 7}}""", "'ads' must be a JSON object")]
    [InlineData("""{"remoteconfig": {}, "remoteConfig": {"timeoutSeconds": 7}}""", "unknown member 'remoteconfig'")]
    public void A_bad_member_is_reported_by_name_and_keeps_its_default(string text, string expected)
    {
        using var host = HeadlessHost.ForTest();
        var path = WriteFile(host, text);

        var config = ServicesConfig.Load(path);

        // One mistake gives one line, at Warning level; Error is kept for files that cannot be
        // used at all.
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"Services file {path}: ", line.Message);
        Assert.Contains(expected, line.Message);
        // The members around the bad one are still read; the bad one keeps its default.
        Assert.Equal(new RemoteConfigSettings { TimeoutSeconds = 7 }, config.RemoteConfig);
        // A refused value is dropped, not clamped: a fillRate of 2 leaves the default of 1.0.
        Assert.Equal(new AnalyticsSettings(), config.Analytics);
        Assert.Equal(new AdsSettings(), config.Ads);
    }

    [Fact]
    public void A_refused_url_is_not_echoed_in_the_log()
    {
        using var host = HeadlessHost.ForTest();
        // The scheme is neither http nor https, so the URL is refused. A query string can carry a
        // key or token, so the log may name the member but must not repeat its value.
        var path = WriteFile(host, """{"remoteConfig": {"url": "gopher://example.test/?token=SECRET9"}}""");

        ServicesConfig.Load(path);

        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("SECRET9"));
    }
}
