/*
 * Records analytics calls in memory so a test can check afterwards what the game reported. The
 * dependency check answers at once with whatever status the test has set, and flushing does
 * nothing because nothing is buffered. Tests read the events back raw, by name, or as text lines,
 * in the order they were logged.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Analytics;

/// <summary>An analytics service that keeps every event it is handed.</summary>
sealed class CapturingAnalytics : IAnalyticsService
{
    public readonly List<(string Name, AnalyticsParameter[] Parameters)> Events = new();

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;
    public TimeSpan SessionTimeout { get; private set; }
    public int AppOpens { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);
    public void SetSessionTimeout(TimeSpan timeout) => SessionTimeout = timeout;
    public void LogAppOpen() => AppOpens++;
    /// <summary>
    /// A span can't be stored in a list and may point at the caller's stack, so the parameters are
    /// copied to an array.
    /// </summary>
    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));
    public void Flush() { }

    public List<AnalyticsParameter[]> Named(string name)
    {
        var found = new List<AnalyticsParameter[]>();
        foreach (var e in Events)
            if (e.Name == name) found.Add(e.Parameters);
        return found;
    }

    /// <summary>The parameters of the one event named <paramref name="name"/>.</summary>
    public AnalyticsParameter[] Single(string name) => Assert.Single(Named(name));

    /// <summary>Every one-parameter event as "event/parameter=value".</summary>
    public List<string> Lines()
    {
        var lines = new List<string>();
        // Parameters are joined with commas, so an event with two reads
        // "Admob_click/ad_format=Admob_Native,ad_unit_id=unit-3".
        foreach (var e in Events) lines.Add(e.Name + "/" + string.Join(",", e.Parameters));
        return lines;
    }
}
