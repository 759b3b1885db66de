namespace MergeDrop.Game;

/// <summary>
/// What stops the round: the in-game settings and a full-screen ad. Each holds its own reason, so an ad
/// that ends while the settings are open leaves the round frozen, and the time scale is 0 while either holds.
/// </summary>
public static class GamePause
{
    static bool bySettings;
    static bool byAd;

    static GamePause() => GameStatics.OnReset(() => bySettings = byAd = false);

    public static bool BySettings
    {
        get => bySettings;
        set { bySettings = value; Apply(); }
    }

    public static bool ByAd
    {
        get => byAd;
        set { byAd = value; Apply(); }
    }

    static void Apply() => Time.TimeScale = bySettings || byAd ? 0f : 1f;
}
