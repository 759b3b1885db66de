namespace MergeDrop.Game.Analytics;

/// <summary>
/// The analytics service as the game uses it. Calls come from the game thread; tasks complete so that
/// an await in game code resumes on the game thread. Logging never blocks and never throws: what
/// happens to an event once handed over is the service's affair.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks the service's dependencies and fixes what it can.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Idle time after which the service starts a new session.</summary>
    TimeSpan SessionTimeout { get; }

    void SetSessionTimeout(TimeSpan timeout);

    /// <summary>Sends the standard app-open event ("app_open", no parameters).</summary>
    void LogAppOpen();

    /// <summary>Sends one event; its parameters keep the order given.</summary>
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);

    /// <summary>Pushes what was logged so far to storage (called at pause and quit).</summary>
    void Flush();
}
