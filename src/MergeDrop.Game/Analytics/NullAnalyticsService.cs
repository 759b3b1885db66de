/*
 * Drops events but answers the dependency check with Available, so FirebaseRun still sets
 * AnalyticsTracker.IsInit and first-time reports are still marked as sent in the preferences.
 */
namespace MergeDrop.Game.Analytics;

/// <summary>Stand-in when no analytics service is plugged in: answers available and drops every event.</summary>
internal sealed class NullAnalyticsService : IAnalyticsService
{
    bool announced;

    public TimeSpan SessionTimeout { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Announce();
        return Task.FromResult(DependencyStatus.Available);
    }

    public void SetSessionTimeout(TimeSpan timeout)
    {
        Announce();
        SessionTimeout = timeout;
    }

    public void LogAppOpen() => Announce();

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) => Announce();

    public void Flush() { }

    void Announce()
    {
        if (announced) return;
        announced = true;
        Debug.Log("Analytics: no analytics service is plugged in; events are not recorded.");
    }
}
