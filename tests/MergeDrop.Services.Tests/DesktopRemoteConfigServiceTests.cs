/*
 * Checks where remote configuration values come from and what a fetch reports when its source is
 * slow, broken or refused. Each test gives the service a data folder and, where needed, a local
 * HTTP server, then fetches, activates and reads values. Fetching and activating are separate
 * steps: LastFetchStatus tells how the fetch went, while ActivateAsync tells whether the values in
 * use changed. Frames must be stepped for a fetch to finish, which the Fetch helper does.
 */
using MergeDrop.Game.Analytics;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class DesktopRemoteConfigServiceTests
{
    /// <summary>
    /// The data path is the folder where the tests put remote-config.json, so a file has to be
    /// written there before the fetch.
    /// </summary>
    static DesktopRemoteConfigService Create(HeadlessHost host, RemoteConfigSettings? settings = null) =>
        new(settings ?? new RemoteConfigSettings(), host.DataPath);

    /// <summary>
    /// Steps the host until the task completes, since completion is delivered on the game thread,
    /// the one this test occupies. It asserts completion only, so a failed fetch passes here and
    /// callers check LastFetchStatus. The default expiration is zero, which makes the service ask
    /// its source again.
    /// </summary>
    static void Fetch(HeadlessHost host, IRemoteConfigService service, TimeSpan cacheExpiration = default)
    {
        var task = service.FetchAsync(cacheExpiration);
        Assert.True(Frames.StepUntil(host, () => task.IsCompleted), "the fetch did not complete");
    }

    [Fact]
    public async Task Values_come_from_the_http_url_when_one_is_set()
    {
        // The body mixes a string, a boolean and a number, all of which must be readable as
        // strings.
        using var server = new TestHttpServer("""{"time_first_inter":"90","in_game_ads_enabled":true,"inter_offset":15}""");
        using var host = HeadlessHost.ForTest();
        // The file holds a different value for the same key, so reading 90 and not 5 proves that
        // the URL takes precedence.
        File.WriteAllText(Path.Combine(host.DataPath, "remote-config.json"), """{"time_first_inter":"5"}""");
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl + "config" });

        Fetch(host, service);

        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        Assert.True(await service.ActivateAsync());
        Assert.Equal("90", service.GetString("time_first_inter"));
        // A JSON true reads back in lower case, unlike the "True" that .NET's own bool.ToString
        // gives.
        Assert.Equal("true", service.GetString("in_game_ads_enabled"));
        Assert.True(service.GetBoolean("in_game_ads_enabled"));
        Assert.Equal("15", service.GetString("inter_offset"));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Fetch_completes_on_the_game_thread()
    {
        using var server = new TestHttpServer("""{"a":"1"}""");
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl });
        int gameThread = Environment.CurrentManagedThreadId;
        int? completedOn = null;

        var task = service.FetchAsync(TimeSpan.Zero);
        // ExecuteSynchronously makes the continuation run on the thread that completes the task,
        // so the recorded id is that thread's and not one picked by the scheduler.
        task.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        // Waits for the recorded id and not for the task, which can be marked completed just
        // before its continuation has run.
        Assert.True(Frames.StepUntil(host, () => completedOn != null));

        Assert.Equal(gameThread, completedOn);
    }

    [Fact]
    public void Values_come_from_the_data_folder_file_without_a_url()
    {
        using var host = HeadlessHost.ForTest();
        File.WriteAllText(Path.Combine(host.DataPath, "remote-config.json"), """{"time_last_inter":"30","use_native_inter":"no"}""");
        using var service = Create(host);
        // One key is in both places and one only in the defaults. The file's 30 replaces 60, while
        // inter_offset keeps its default of 10, so a fetch overlays the defaults and does not
        // replace the whole set.
        service.SetDefaults(new Dictionary<string, string> { ["time_last_inter"] = "60", ["inter_offset"] = "10" });

        Fetch(host, service);
        service.ActivateAsync();

        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        Assert.Equal("30", service.GetString("time_last_inter"));
        Assert.False(service.GetBoolean("use_native_inter"));
        Assert.Equal("10", service.GetString("inter_offset"));
    }

    [Fact]
    public async Task Without_url_or_file_a_fetch_serves_the_defaults()
    {
        using var host = HeadlessHost.ForTest();
        using var service = Create(host);
        service.SetDefaults(new Dictionary<string, string> { ["time_first_inter"] = "90", ["show_default_native"] = "true" });

        Fetch(host, service);

        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        // The first activation after a successful fetch reports a change even though only defaults
        // are served. The second has nothing new to apply and returns false.
        Assert.True(await service.ActivateAsync());
        Assert.False(await service.ActivateAsync());
        Assert.Equal("90", service.GetString("time_first_inter"));
        // Sorted before comparing, so the order of GetKeys is not part of the contract.
        Assert.Equal(new[] { "show_default_native", "time_first_inter" }, service.GetKeys().Order());
        Assert.Equal("", service.GetString("absent"));
    }

    [Fact]
    public async Task Activating_unchanged_values_reports_no_change()
    {
        using var server = new TestHttpServer("""{"a":"1"}""");
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl });

        Fetch(host, service);
        Assert.True(await service.ActivateAsync());
        // This fetch brings the same body again. The activation result depends on whether the
        // values differ, not on whether a fetch took place, so it is false here and true once the
        // body changes to 2.
        Fetch(host, service);
        Assert.False(await service.ActivateAsync());
        server.Body = """{"a":"2"}""";
        Fetch(host, service);
        Assert.True(await service.ActivateAsync());
        Assert.Equal("2", service.GetString("a"));
    }

    [Fact]
    public void A_fetch_within_the_cache_expiration_sends_no_request()
    {
        using var server = new TestHttpServer("""{"a":"1"}""");
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl });

        // Nothing is cached yet, so this fetch does send a request in spite of the one-hour
        // expiration.
        Fetch(host, service, TimeSpan.FromHours(1));
        server.Body = """{"a":"2"}""";
        // Falls within the hour, so it succeeds without a request and the server's new body stays
        // unseen: the count remains 1 and the value "1".
        Fetch(host, service, TimeSpan.FromHours(1));
        service.ActivateAsync();
        Assert.Equal(1, server.Requests);
        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        Assert.Equal("1", service.GetString("a"));

        // A zero expiration makes the cached answer stale at once, so the count rises to 2 and the
        // new value arrives.
        Fetch(host, service, TimeSpan.Zero);
        service.ActivateAsync();
        Assert.Equal(2, server.Requests);
        Assert.Equal("2", service.GetString("a"));
    }

    [Fact]
    public async Task A_failing_fetch_set_by_the_services_file_keeps_the_values_in_use()
    {
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Fail = true });
        service.SetDefaults(new Dictionary<string, string> { ["time_first_inter"] = "90" });

        Fetch(host, service);

        Assert.Equal(FetchStatus.Failure, service.LastFetchStatus);
        // A failed fetch leaves nothing to activate, so the result is false and the default stays
        // readable.
        Assert.False(await service.ActivateAsync());
        Assert.Equal("90", service.GetString("time_first_inter"));
        Assert.True(host.Log.Contains("RemoteConfig: fetch failed", LogLevel.Error));
    }

    [Fact]
    public void Latency_from_the_services_file_delays_the_fetch_while_frames_run()
    {
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { LatencySeconds = 2 });

        var task = service.FetchAsync(TimeSpan.Zero);
        // Stops half a second short of the configured latency, where the status must still be
        // Pending.
        host.RunFor(1.5f);
        Assert.False(task.IsCompleted);
        Assert.Equal(FetchStatus.Pending, service.LastFetchStatus);

        Assert.True(Frames.StepUntil(host, () => task.IsCompleted));
        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        // The delay follows the host's clock: the fetch is open at 1.5 seconds and may not finish
        // before 2.
        Assert.True(host.UnscaledTime >= 2f);
    }

    /// <summary>
    /// Valid JSON is not enough. The second row parses, but it is an array and not an object of
    /// keys and values, so it fails like the truncated first row.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": \"1\",")]
    [InlineData("[\"a\", \"1\"]")]
    [InlineData("")]
    public void A_malformed_file_fails_the_fetch_and_keeps_the_defaults(string content)
    {
        using var host = HeadlessHost.ForTest();
        File.WriteAllText(Path.Combine(host.DataPath, "remote-config.json"), content);
        using var service = Create(host);
        service.SetDefaults(new Dictionary<string, string> { ["a"] = "default" });

        Fetch(host, service);
        service.ActivateAsync();

        Assert.Equal(FetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal("default", service.GetString("a"));
        Assert.True(host.Log.Contains("remote-config.json is not valid remote configuration", LogLevel.Error));
    }

    /// <summary>
    /// Each row breaks one thing only: a bad body with status 200, then a good body with status
    /// 500. Either is enough to fail the fetch.
    /// </summary>
    [Theory]
    [InlineData("{oops", 200)]
    [InlineData("{\"a\":\"1\"}", 500)]
    public void A_malformed_or_failed_http_answer_fails_the_fetch(string body, int status)
    {
        using var server = new TestHttpServer(body, status);
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl });

        Fetch(host, service);

        Assert.Equal(FetchStatus.Failure, service.LastFetchStatus);
        // An exact count, so one failed fetch must be logged once and not again at another level
        // of the call.
        Assert.Equal(1, host.Log.Count("RemoteConfig: fetch failed", LogLevel.Error));
    }

    [Fact]
    public void An_unreachable_url_fails_the_fetch()
    {
        string url;
        // The server is disposed as soon as its address is read, which leaves a well-formed URL
        // with no server behind it.
        using (var server = new TestHttpServer("{}")) url = server.BaseUrl;
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = url });

        Fetch(host, service);

        Assert.Equal(FetchStatus.Failure, service.LastFetchStatus);
    }

    [Fact]
    public void The_query_of_the_url_never_reaches_the_log()
    {
        using var server = new TestHttpServer("{}", 403);
        using var host = HeadlessHost.ForTest();
        // The server answers 403 so that an error naming the URL gets logged. That message has to
        // show the address cut before the question mark, and the last assert searches the whole
        // log for the key.
        using var service = Create(host, new RemoteConfigSettings { Url = server.BaseUrl + "config?key=SECRET123" });

        Fetch(host, service);

        Assert.Equal(server.BaseUrl + "config", service.PrintableUrl);
        Assert.True(host.Log.Contains(server.BaseUrl + "config answered HTTP 403", LogLevel.Error));
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("SECRET123"));
    }

    /// <summary>
    /// The rows cover two absolute URLs with other schemes and one text that is no URL.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/config")]
    [InlineData("not a url")]
    public void A_url_that_is_not_http_is_refused_and_the_defaults_are_served(string url)
    {
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { Url = url });
        service.SetDefaults(new Dictionary<string, string> { ["a"] = "default" });

        Fetch(host, service);
        service.ActivateAsync();

        Assert.Null(service.PrintableUrl);
        Assert.True(host.Log.Contains("not an absolute http or https URL", LogLevel.Error));
        // A refused URL counts as none set. With no file in the data folder either, the fetch
        // succeeds on the defaults, and the logged error is the sign of the bad setting.
        Assert.Equal(FetchStatus.Success, service.LastFetchStatus);
        Assert.Equal("default", service.GetString("a"));
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UpdateRequired)]
    public async Task Dependency_check_answers_the_configured_status(DependencyStatus status)
    {
        using var host = HeadlessHost.ForTest();
        using var service = Create(host, new RemoteConfigSettings { DependencyStatus = status });
        Assert.Equal(status, await service.CheckDependenciesAsync());
    }
}
