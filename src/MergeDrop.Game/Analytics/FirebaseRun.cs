using MergeDrop.Game.Analytics;

namespace MergeDrop.Game;

/// <summary>Starts the analytics service when the first scene starts and opens the tracker's gate.</summary>
public sealed class FirebaseRun : Behaviour
{
    protected override async void Start()
    {
        var analytics = GameServices.Analytics;
        var status = await analytics.CheckAndFixDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            Debug.Log("Firebase initialized successfully!");
            analytics.LogAppOpen();
            Debug.Log("Firebase Analytics: EventAppOpen sent");
            AnalyticsTracker.IsInit = true;
        }
        else Debug.LogError($"Could not resolve all Firebase dependencies: {status}");
    }
}
