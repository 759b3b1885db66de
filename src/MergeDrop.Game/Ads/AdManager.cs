using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// The one entry point for advertisements. It forwards every request to the active back-end and, once
/// the remote settings have configured it, paces interstitials every frame by two clocks of scaled time:
/// the timed clock (first gap <c>time_first_inter</c>, then <c>time_last_inter</c>) and the forced button
/// clock (<see cref="InterstitialInterval"/>). Each kind of interstitial adds
/// <see cref="InterstitialShowFirstOffset"/> to the next wait of the other kind. With no back-end wired,
/// requests do nothing and reward requests answer false.
/// </summary>
public sealed class AdManager : Singletonn<AdManager>
{
    public const string InterAuto = "inter_auto";
    public const string InterForceButton = "inter_force_button";
    public const string InterForceMap = "inter_force_map";
    const float BreakStepSeconds = 0.5f;

    /// <summary>The active back-end; <see cref="SetConfig"/> replaces it by <see cref="admobMediation"/> for <see cref="AdNetwork.GOOGLE_ADMOB"/>.</summary>
    public AdMediation? AdController;
    /// <summary>The first network's back-end, started whichever network is active (the native widgets use it).</summary>
    public AdMediation? admobMediation;
    public AdNetwork adNetwork = AdNetwork.GOOGLE_ADMOB;
    public bool ForceDisableAds;
    bool Isset;
    public bool showIntersitialByTimer = true;
    bool isFirstAdShown;
    bool justForcedInter;
    bool justForcedButton;
    public float InterstitialInterval = 45f;
    public bool ShouldShowAds = true;
    public float deltaInterstitial;
    public float deltaInterstitialForce;
    public float InterstitialShowFirstOffset = 15f;
    // Kept for a shrinking gap between timed interstitials; the pacing waits time_last_inter and does not read it.
    float currentInterval;

    readonly WaitForSeconds breakStep = new(BreakStepSeconds);
    bool warnedNoBackEnd;

    /// <summary>Whether <see cref="SetConfig"/> has run.</summary>
    internal bool IsConfigured => Isset;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    // The banner belongs to the round: at home it would sit over the frame's tab bar.
    void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == 0) HideBanner();
    }

    public void SetConfig(bool m_shouldShowAds, float m_interstitial_interval, float m_firstInterstitialOffset)
    {
        if (adNetwork == AdNetwork.GOOGLE_ADMOB) AdController = admobMediation;
        ShouldShowAds = m_shouldShowAds;
        InterstitialInterval = m_interstitial_interval;
        InterstitialShowFirstOffset = m_firstInterstitialOffset;
        if (AdController.IsAlive()) AdController!.Initialize();
        else WarnNoBackEnd();
        if (adNetwork != AdNetwork.GOOGLE_ADMOB && admobMediation.IsAlive() && admobMediation != AdController)
            admobMediation!.Initialize();
        if (ForceDisableAds) ShouldShowAds = false;
        Isset = true;
    }

    public void OnNoadsBuy()
    {
        ShouldShowAds = false;
        Back()?.HideBanner();
    }

    public void ShowBanner()
    {
        if (ShouldShowAds && !ReplayPlayer.IsPlaying) Back()?.ShowBanner();
    }

    public void HideBanner() => Back()?.HideBanner();

    /// <summary>The screen band the active network's banner takes, at the top or the bottom, in pixels.</summary>
    public bool TryGetBannerBand(out bool top, out float pixels)
    {
        top = false;
        pixels = 0;
        var back = Back();
        return back != null && back.TryGetBannerBand(out top, out pixels);
    }

    public void ShowAOA()
    {
        if (ShouldShowAds && !ForceRemoveAds && !ReplayPlayer.IsPlaying) Back()?.ShowAoa();
    }

    /// <summary>Asks for a rewarded ad; <paramref name="success"/> gets true once the reward is earned,
    /// false when none can be shown, and nothing when the player closes the ad early.</summary>
    public void ShowReward(Action<bool>? success, string place)
    {
        // A playback shows no ad: the answer recorded with the round comes instead.
        if (ReplayPlayer.IsPlaying)
        {
            ReplayPlayer.Instance!.AwaitReward(success);
            return;
        }
        success = RoundRecorder.WrapReward(success);
        // Before SetConfig no back-end has started, so no rewarded ad can be loaded.
        if (!Isset)
        {
            success?.Invoke(false);
            return;
        }
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Clicked, place);
        var back = Back();
        if (back == null)
        {
            success?.Invoke(false);
            return;
        }
        back.ShowReward(success, place);
    }

    public void ShowInterstitial()
    {
        if (ForceRemoveAds || !ShouldShowAds || ReplayPlayer.IsPlaying) return;
        Back()?.ShowInterstitial(InterAuto);
        deltaInterstitial = 0f;
    }

    public void ShowInterForceButton()
    {
        if (ForceRemoveAds || ReplayPlayer.IsPlaying) return;
        float need = InterstitialInterval + (justForcedButton ? InterstitialShowFirstOffset : 0f);
        // A request that comes too soon is dropped, not queued.
        if (!ShouldShowAds || !(deltaInterstitialForce > need)) return;
        Back()?.ShowInterstitial(InterForceButton);
        deltaInterstitialForce = 0f;
        justForcedInter = true;
        justForcedButton = false;
    }

    public void ShowInterForceMap()
    {
        if (ForceRemoveAds || !ShouldShowAds || ReplayPlayer.IsPlaying) return;
        Back()?.ShowInterstitial(InterForceMap);
        deltaInterstitial = 0f;
    }

    public void ShowInterAOA()
    {
        if (ForceRemoveAds || !ShouldShowAds || ReplayPlayer.IsPlaying) return;
        Back()?.ShowInterstitial(InterAuto);
        deltaInterstitial = 0f;
    }

    public void ResetIntersitialTime() => deltaInterstitial = 0f;

    public void ShowNative()
    {
        var remote = Remote();
        if (remote == null || !remote.use_native_inter || ReplayPlayer.IsPlaying) return;
        HUDSystem.Instance?.Show<NativeInter>();
        Back()?.HideBanner();
    }

    protected override void Update()
    {
        // The pacing clocks stand still during a playback, as if it had not been watched.
        if (!ShouldShowAds || !Isset || !showIntersitialByTimer || ReplayPlayer.IsPlaying) return;
        // No pacing while the round is paused: an ad break that came up over the frozen settings would wait
        // for scaled time that never passes, its card over the settings' buttons. A frame that started
        // before the pause still carries scaled time, so the check does not rest on the frame time alone.
        if (GamePause.BySettings || GamePause.ByAd) return;
        float dt = Time.DeltaTime;
        deltaInterstitial += dt;
        deltaInterstitialForce += dt;
        var remote = Remote();
        if (remote == null) return;
        float timeFirst = remote.time_first_inter;
        float timeLast = remote.time_last_inter;
        if (!isFirstAdShown)
        {
            if (deltaInterstitial > timeFirst)
            {
                currentInterval = MathF.Max(timeFirst - remote.inter_offset, timeLast);
                Trigger();
                deltaInterstitial = 0f;
                isFirstAdShown = true;
            }
            return;
        }
        float threshold = timeLast + (justForcedInter ? InterstitialShowFirstOffset : 0f);
        if (deltaInterstitial > threshold)
        {
            currentInterval = MathF.Max(currentInterval - remote.inter_offset, timeLast);
            Trigger();
            deltaInterstitial = 0f;
            justForcedInter = false;
            justForcedButton = true;
        }
    }

    // The home scene shows nothing, yet the clock and the flags move on as if it had.
    void Trigger()
    {
        if (SceneManager.ActiveScene.BuildIndex >= 1) ShowADNotificationDelay();
    }

    void ShowADNotificationDelay() => StartCoroutine(AdBreakSequence());

    IEnumerator AdBreakSequence()
    {
        if (ForceRemoveAds) yield break;
        HUDSystem.Instance?.Show<AdBreak>();
        yield return breakStep;
        ShowInterstitial();
        yield return breakStep;
        HUDSystem.Instance?.Hide<AdBreak>();
        yield return breakStep;
        ShowNative();
    }

    bool ForceRemoveAds => Remote()?.forceRemoveAds ?? false;

    // Read at the moment of use; without remote settings in the scene nothing is forced off.
    static FirebaseRemoteConfigs? Remote() => FirebaseRemoteConfigs.Exists() ? FirebaseRemoteConfigs.Instance : null;

    AdMediation? Back() => AdController.IsAlive() ? AdController : null;

    void WarnNoBackEnd()
    {
        if (warnedNoBackEnd) return;
        warnedNoBackEnd = true;
        Debug.LogWarning("AdManager: no ad back-end is wired; advertisement requests do nothing and reward requests answer false.");
    }

    /// <summary>The clocks, flags and remote values in use, for the state dump.</summary>
    internal object DumpState()
    {
        var remote = Remote();
        return new Dictionary<string, object?>
        {
            ["adNetwork"] = adNetwork.ToString(),
            ["backEnd"] = Back()?.GetType().Name,
            ["configured"] = Isset,
            ["shouldShowAds"] = ShouldShowAds,
            ["forceDisableAds"] = ForceDisableAds,
            ["showIntersitialByTimer"] = showIntersitialByTimer,
            ["isFirstAdShown"] = isFirstAdShown,
            ["justForcedInter"] = justForcedInter,
            ["justForcedButton"] = justForcedButton,
            ["deltaInterstitial"] = deltaInterstitial,
            ["deltaInterstitialForce"] = deltaInterstitialForce,
            ["interstitialInterval"] = InterstitialInterval,
            ["interstitialShowFirstOffset"] = InterstitialShowFirstOffset,
            ["currentInterval"] = currentInterval,
            // The game's own view: a full-screen ad has the window and the round stands still.
            ["fullScreenAdOnScreen"] = FullScreenAd.OnScreen,
            // Each unit's state (empty, loading, loaded, showing) and the second network's retry counters.
            ["firstNetwork"] = admobMediation is GoogleAdMob first && first.IsAlive() ? first.DumpState() : null,
            ["secondNetwork"] = Back() is MaxMediation max ? max.DumpState() : null,
            ["remote"] = remote == null ? null : new Dictionary<string, object?>
            {
                ["stage"] = remote.Stage,
                ["forceRemoveAds"] = remote.forceRemoveAds,
                ["first_interstitial_duration"] = remote.first_interstitial_duration,
                ["secondary_interstitial_duration"] = remote.secondary_interstitial_duration,
                ["m_firstInterstitialOffset"] = remote.m_firstInterstitialOffset,
                ["ingame_ads_enable"] = remote.ingame_ads_enable,
                ["show_default_native"] = remote.show_default_native,
                ["use_native_inter"] = remote.use_native_inter,
                ["use_native_open"] = remote.use_native_open,
                ["use_native_AOA"] = remote.use_native_AOA,
                ["time_first_inter"] = remote.time_first_inter,
                ["time_last_inter"] = remote.time_last_inter,
                ["inter_offset"] = remote.inter_offset,
            },
        };
    }
}
