/*
 * Tests the analytics service that appends events as JSON lines under the host's data folder. The
 * usual path is to log events, call Flush, then read the file back through ReadLines and compare
 * names, order and values. Reading comes after Flush or Dispose, because a logged event is only
 * queued until then. Other cases start from a damaged or blocked folder, or a tiny size limit, to
 * pin down recovery, error reporting and rotation. Each test makes its own host and service, so no
 * events carry over between tests.
 */
using System.Text.Json;
using MergeDrop.Game.Analytics;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class FileAnalyticsServiceTests
{
    /// <summary>
    /// Parses each line by itself, so a blank or half-written line throws and fails the test that
    /// called it. Clone detaches the element from its JsonDocument, so the list does not depend on
    /// the documents staying alive.
    /// </summary>
    static List<JsonElement> ReadLines(string path)
    {
        var lines = new List<JsonElement>();
        foreach (var line in File.ReadAllLines(path))
            lines.Add(JsonDocument.Parse(line).RootElement.Clone());
        return lines;
    }

    [Fact]
    public void Events_are_json_lines_in_order_with_parameter_names_order_and_types()
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath);
        analytics.LogEvent("Behaviour", new AnalyticsParameter("Behavior_first_boost", "Hammer"));
        analytics.LogEvent("ad_paid",
            new AnalyticsParameter("ad_platform", "FirstNetwork"),
            new AnalyticsParameter("value", 1.5),
            new AnalyticsParameter("micros", 1500000L),
            new AnalyticsParameter("currency", "USD"));
        analytics.LogEvent("empty");
        // The service is still open when the file is read, so the queued events must be on disk
        // first.
        analytics.Flush();

        var lines = ReadLines(Path.Combine(host.DataPath, "analytics", "events.jsonl"));
        Assert.Equal(new[] { "Behaviour", "ad_paid", "empty" }, lines.Select(l => l.GetProperty("name").GetString()));
        // Property order is checked as well as presence: EnumerateObject follows the order in the
        // text.
        Assert.Equal(new[] { "time", "name", "params" }, lines[0].EnumerateObject().Select(p => p.Name));

        var paid = lines[1].GetProperty("params").EnumerateObject().ToList();
        Assert.Equal(new[] { "ad_platform", "value", "micros", "currency" }, paid.Select(p => p.Name));
        Assert.Equal(JsonValueKind.String, paid[0].Value.ValueKind);
        Assert.Equal("FirstNetwork", paid[0].Value.GetString());
        Assert.Equal(JsonValueKind.Number, paid[1].Value.ValueKind);
        Assert.Equal(1.5, paid[1].Value.GetDouble());
        Assert.Equal(1500000L, paid[2].Value.GetInt64());
        // The raw text shows the long was written as plain digits, with no quotes, decimal point
        // or exponent.
        Assert.Equal("1500000", paid[2].Value.GetRawText());
        Assert.Empty(lines[2].GetProperty("params").EnumerateObject());

        // GetDateTime gives Kind Utc only for text ending in Z; an explicit offset would come back
        // as Local and fail the next assertion.
        var time = lines[0].GetProperty("time").GetDateTime();
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.InRange(time, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(1));
    }

    [Fact]
    public void Parameter_lists_are_used_again_once_written_each_event_keeping_only_its_own_and_logging_allocates_nothing()
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath);
        // Both arrays are built before measuring. An existing array passed to a params method is
        // used as it is, so the calls below create no array of their own.
        var six = Enumerable.Range(0, 6).Select(i => new AnalyticsParameter("p" + i, i)).ToArray();
        var ten = Enumerable.Range(0, 10).Select(i => new AnalyticsParameter("q" + i, "v" + i)).ToArray();
        long allocated = 0;
        // Past the runtime's own first-call work, then measured around the calls only (a flush makes its own wait).
        for (int i = 0; i < 400; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            analytics.LogEvent("ad_paid", six);
            // The first 300 rounds are warm-up and only the last 100 count. The counter covers
            // this thread alone, and it is read before Flush so that the flush's own allocation
            // stays out of the sum.
            if (i >= 300) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            analytics.Flush();
        }
        // One parameter straight after 400 events of six: a reused list that was not cleared would
        // show leftovers such as "p1" here. The ten that follow need more room than any list has
        // held so far.
        analytics.LogEvent("one", new AnalyticsParameter("only", 1L));
        analytics.LogEvent("long", ten);
        analytics.Flush();

        Assert.Equal(0, allocated);
        var lines = ReadLines(analytics.FilePath);
        // 400 looped events plus the two after them. Index 399 is therefore the last event of six,
        // 400 is "one" and 401 is "long".
        Assert.Equal(402, lines.Count);
        Assert.Equal(six.Select(p => p.Name), lines[399].GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "only" }, lines[400].GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal(ten.Select(p => p.Text), lines[401].GetProperty("params").EnumerateObject().Select(p => p.Value.GetString()));
    }

    /// <summary>
    /// The second value is the number of complete lines before the cut: the first text has one
    /// whole event and then a fragment, the second is only a fragment.
    /// </summary>
    [Theory]
    [InlineData("{\"time\":\"2026-01-01T00:00:00Z\",\"name\":\"a\",\"params\":{}}\n{\"time\":\"2026-01-01T00:00:01Z\",\"na", 1)]
    [InlineData("{\"time\":\"2026-01-01T00:00:01Z\",\"na", 0)]
    public void A_last_line_cut_short_is_set_aside_so_new_events_start_on_a_line_of_their_own(string left, int whole)
    {
        using var host = HeadlessHost.ForTest();
        var folder = Path.Combine(host.DataPath, "analytics");
        Directory.CreateDirectory(folder);
        // The damaged file is in place before the service is created, as if left by an earlier run
        // that stopped in the middle of a write.
        File.WriteAllText(Path.Combine(folder, "events.jsonl"), left);
        using (var analytics = new FileAnalyticsService(host.DataPath))
        {
            analytics.LogEvent("after");
            analytics.Flush();
        }

        var lines = ReadLines(Path.Combine(folder, "events.jsonl"));
        Assert.Equal(whole + 1, lines.Count);
        Assert.Equal("after", lines[^1].GetProperty("name").GetString());
        // The fragment is what follows the last newline. With no newline LastIndexOf gives -1, so
        // the slice starts at 0 and takes the whole text. The torn file holds that fragment closed
        // with a newline of its own.
        Assert.Equal(left[(left.LastIndexOf('\n') + 1)..] + "\n", File.ReadAllText(Path.Combine(folder, FileAnalyticsService.TornFileName)));
    }

    [Fact]
    public void App_open_is_the_standard_event_without_parameters()
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath);
        analytics.LogAppOpen();
        analytics.Flush();

        var line = Assert.Single(ReadLines(analytics.FilePath));
        Assert.Equal("app_open", line.GetProperty("name").GetString());
        Assert.Empty(line.GetProperty("params").EnumerateObject());
    }

    [Fact]
    public void Dispose_writes_what_was_queued()
    {
        using var host = HeadlessHost.ForTest();
        // There is no using and no Flush here: Dispose is the step under test, and it must have
        // written all 50 events by the time it returns.
        var analytics = new FileAnalyticsService(host.DataPath);
        for (int i = 0; i < 50; i++) analytics.LogEvent("Ads", new AnalyticsParameter("n", i));
        analytics.Dispose();

        var lines = ReadLines(analytics.FilePath);
        Assert.Equal(50, lines.Count);
        Assert.Equal(49, lines[^1].GetProperty("params").GetProperty("n").GetInt64());
    }

    [Fact]
    public void Unwritable_folder_is_reported_once_and_events_are_dropped_without_throwing()
    {
        using var host = HeadlessHost.ForTest();
        // A file where the folder should be: the folder cannot be created.
        File.WriteAllText(Path.Combine(host.DataPath, "analytics"), "in the way");
        using var analytics = new FileAnalyticsService(host.DataPath);

        analytics.LogAppOpen();
        analytics.Flush();
        // The frames give a reported failure time to reach the host's log before the second
        // attempt is made.
        host.Step(3);
        analytics.LogEvent("Behaviour", new AnalyticsParameter("Behavior_firstclick_btn", "Play"));
        analytics.Flush();
        host.Step(3);

        Assert.True(analytics.Failed);
        // Two events and two flushes have failed by now, yet the error is logged once.
        Assert.Equal(1, host.Log.Count("Analytics: cannot write", LogLevel.Error));
        // The obstructing file keeps its content, so the service has neither replaced nor appended
        // to it.
        Assert.Equal("in the way", File.ReadAllText(Path.Combine(host.DataPath, "analytics")));
    }

    [Fact]
    public void Events_past_the_size_limit_rotate_to_a_numbered_file()
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath, maxFileBytes: 400);
        for (int i = 0; i < 20; i++) analytics.LogEvent("Behaviour", new AnalyticsParameter("index", i));
        analytics.Flush();

        Assert.True(File.Exists(analytics.RotatedFilePath));
        // At least 1 byte shows the current file was started again after rotating; at most 400
        // shows the limit is kept.
        Assert.InRange(new FileInfo(analytics.FilePath).Length, 1, 400);
        var current = ReadLines(analytics.FilePath);
        var rotated = ReadLines(analytics.RotatedFilePath);
        Assert.Equal(19, current[^1].GetProperty("params").GetProperty("index").GetInt64());
        // The indexes must join up across the two files: if the current file starts at 16, the
        // rotated one ends at 15. A gap would mean a lost event, an overlap one written twice.
        Assert.Equal(current[0].GetProperty("params").GetProperty("index").GetInt64() - 1,
            rotated[^1].GetProperty("params").GetProperty("index").GetInt64());
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Missing)]
    public async Task Dependency_check_answers_the_configured_status(DependencyStatus status)
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath, status);
        Assert.Equal(status, await analytics.CheckAndFixDependenciesAsync());
    }

    [Fact]
    public void Session_timeout_is_kept()
    {
        using var host = HeadlessHost.ForTest();
        using var analytics = new FileAnalyticsService(host.DataPath);
        analytics.SetSessionTimeout(new TimeSpan(0, 45, 0));
        Assert.Equal(TimeSpan.FromMinutes(45), analytics.SessionTimeout);
    }
}
