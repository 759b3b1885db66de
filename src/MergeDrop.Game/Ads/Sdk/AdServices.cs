namespace MergeDrop.Game.Ads.Sdk;

/// <summary>
/// Where the executable plugs in the two ad networks' SDKs and says which network serves the game
/// (the game never builds an SDK itself). Until something is plugged in, each slot holds a stand-in
/// whose SDK never starts, so nothing loads. Whoever plugs an SDK in owns it. A new engine host starts
/// unplugged, like every game static, so SDKs are plugged in after the host is created and before the
/// home scene is built.
/// </summary>
public static class AdServices
{
    static IAdSdk? firstNetwork;
    static IMediationSdk? secondNetwork;

    static AdServices() => GameStatics.OnReset(Reset);

    /// <summary>The first network: consent, app-open, banner, interstitial, rewarded and native ads.</summary>
    public static IAdSdk FirstNetwork
    {
        get => firstNetwork ??= new NullAdSdk();
        set => firstNetwork = value;
    }

    /// <summary>The second network, a mediation network.</summary>
    public static IMediationSdk SecondNetwork
    {
        get => secondNetwork ??= new NullMediationSdk();
        set => secondNetwork = value;
    }

    /// <summary>The network whose back-end serves the game's requests.</summary>
    public static AdNetwork ActiveNetwork { get; set; } = AdNetwork.GOOGLE_ADMOB;

    /// <summary>Open the second network's mediation debugger once its SDK has started.</summary>
    public static bool ShowMediationDebugger { get; set; }

    /// <summary>Unplugs everything; the stand-ins come back on the next read.</summary>
    public static void Reset()
    {
        firstNetwork = null;
        secondNetwork = null;
        ActiveNetwork = AdNetwork.GOOGLE_ADMOB;
        ShowMediationDebugger = false;
    }
}
