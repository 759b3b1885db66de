/*
 * Tests the simulated first ad network from start to finish: starting, loading, showing, consent,
 * banners, native ads and app state. Most tests set the network's behaviour through SimRig, start
 * it, load an ad, subscribe to its events and then step frames until the events arrive. The start
 * has to come before a load, and handlers have to be attached before Show, since results arrive
 * through callbacks on later frames. The chance of a fill comes from the host's seed, which the
 * last test relies on.
 */
using MergeDrop.Game.Ads.Sdk;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class SimulatedFirstNetworkTests
{
    /// <summary>
    /// The network must already be started. A failed load leaves the variable null, so the wait
    /// runs out and the assertion fails here instead of in the calling test.
    /// </summary>
    static IRewardedAd LoadRewarded(SimRig rig)
    {
        IRewardedAd? loaded = null;
        rig.First.LoadRewarded("first/rewarded", new AdRequest(), (ad, _) => loaded = ad);
        Assert.True(rig.RunUntil(() => loaded != null));
        return loaded!;
    }

    [Fact]
    public void The_start_is_reported_a_moment_later_on_the_game_thread_with_the_mediation_adapters()
    {
        using var rig = new SimRig();
        IReadOnlyList<AdapterStatus>? report = null;
        bool onGameThread = false;
        rig.First.Initialize(adapters =>
        {
            report = adapters;
            onGameThread = MainThread.IsGameThread;
        });
        // The callback must not run inside Initialize itself; callers may count on finishing their
        // own set-up first.
        Assert.Null(report);

        rig.RunFor(0.5f);

        Assert.NotNull(report);
        Assert.True(onGameThread);
        Assert.Contains(report!, a => a.State == AdapterState.Ready);
        Assert.Contains(report!, a => a.State == AdapterState.NotReady);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void A_load_takes_the_load_time_and_fills_at_the_fill_rate(double fillRate, bool fills)
    {
        using var rig = new SimRig(a => a.First = a.First with { FillRate = fillRate, LoadSeconds = 2 });
        rig.StartFirst();
        IFullScreenAd? ad = null;
        AdError? error = null;
        bool answered = false;
        rig.First.LoadInterstitial("first/inter", new AdRequest(), (a, e) => (ad, error, answered) = (a, e, true));

        // Two seconds are 32 frames. After 31 there must be no answer, and the single step that
        // follows must bring it.
        rig.RunFor(2f - SimRig.Frame);
        Assert.False(answered);
        rig.Step();

        Assert.True(answered);
        Assert.Equal(fills, ad != null);
        // Exactly one of ad and error is given: a fill has no error, and a miss has a "No fill"
        // error and no ad.
        Assert.Equal(!fills, error != null && error.Message.StartsWith("No fill"));
    }

    [Fact]
    public void A_load_before_the_start_is_refused()
    {
        using var rig = new SimRig();
        AdError? error = null;
        // The refusal comes through the callback as an error, so a caller handles it like any
        // other failed load.
        rig.First.LoadAppOpen("first/aoa", new AdRequest(), (_, e) => error = e);
        rig.Step(2);

        Assert.Equal("The SDK has not been started.", error?.Message);
    }

    [Fact]
    public void A_watched_rewarded_ad_is_marked_simulated_earns_its_reward_after_the_countdown_and_then_closes()
    {
        using var rig = new SimRig(a => a.First = a.First with { WatchSeconds = 3 });
        rig.StartFirst();
        var ad = LoadRewarded(rig);
        var events = new List<(string Name, float At)>();
        // Unscaled time is recorded, so the measured countdown does not depend on the game's time
        // scale.
        void Note(string name) => events.Add((name, rig.Host.UnscaledTime));
        ad.OnAdFullScreenContentOpened += () => Note("opened");
        ad.OnAdImpressionRecorded += () => Note("impression");
        ad.OnAdPaid += v => Note("paid " + v.CurrencyCode + (v.ValueMicros > 0 ? "+" : "0"));
        ad.OnAdFullScreenContentClosed += () => Note("closed");

        ad.Show(_ => Note("reward"));
        // Show only asks for the ad; opening and its events wait for the next frame.
        Assert.Empty(events);
        rig.Step();
        Assert.Contains("Simulated ad", SimRig.TextsUnder("SimulatedFullScreenAd"));
        Assert.True(rig.Services.FullScreenAdOpen);
        Assert.True(rig.RunUntil(() => events.Exists(e => e.Name == "closed")));

        Assert.Equal(new[] { "opened", "impression", "paid USD+", "reward", "closed" }, events.ConvertAll(e => e.Name));
        // Index 0 is "opened" and index 3 is "reward", so this measures the watch time of 3
        // seconds, compared to one decimal.
        Assert.Equal(3f, events[3].At - events[0].At, 1);
        // An ad can be shown once; another showing needs a new load.
        Assert.False(ad.CanShowAd());
        Assert.False(rig.Services.FullScreenAdOpen);
    }

    [Fact]
    public void A_rewarded_ad_the_viewer_closes_early_earns_nothing()
    {
        // This viewer leaves before the countdown ends. Closing is still reported, so game code
        // must not take a closed ad for an earned reward.
        using var rig = new SimRig(a => a.First = a.First with { Viewer = AdViewerAction.Close });
        rig.StartFirst();
        var ad = LoadRewarded(rig);
        bool rewarded = false, closed = false;
        ad.OnAdFullScreenContentClosed += () => closed = true;

        ad.Show(_ => rewarded = true);
        Assert.True(rig.RunUntil(() => closed, 5f));

        Assert.False(rewarded);
    }

    [Fact]
    public void The_person_at_the_window_can_skip_the_ad_or_click_it()
    {
        using var rig = new SimRig(a => a.First = a.First with { Viewer = AdViewerAction.Player });
        rig.StartFirst();
        var ad = LoadRewarded(rig);
        int clicks = 0;
        bool closed = false, rewarded = false;
        ad.OnAdClicked += () => clicks++;
        ad.OnAdFullScreenContentClosed += () => closed = true;
        ad.Show(_ => rewarded = true);
        rig.Step();

        rig.Click("SimulatedAdCta");
        // Twenty seconds outlast the countdown, so the reward is earned, but with a real player
        // the ad stays open until the close button is tapped. The click before it did not close
        // the ad either.
        rig.RunFor(20f);
        Assert.False(closed);
        Assert.True(rewarded);
        rig.Click("SimulatedAdCloseButton");

        Assert.Equal(1, clicks);
        Assert.True(closed);
    }

    [Fact]
    public void Click_through_clicks_the_ad_by_itself()
    {
        using var rig = new SimRig(a => a.First = a.First with { ClickThrough = true });
        rig.StartFirst();
        var ad = LoadRewarded(rig);
        int clicks = 0;
        ad.OnAdClicked += () => clicks++;
        ad.Show(_ => { });
        // Long enough for a repeated click to show up, so the count of 1 means the ad clicks
        // itself only once.
        rig.RunFor(10f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Failure_to_show_reports_a_failure_instead_of_opening()
    {
        using var rig = new SimRig(a => a.First = a.First with { FailToShow = true });
        rig.StartFirst();
        var ad = LoadRewarded(rig);
        AdError? failure = null;
        bool opened = false;
        ad.OnAdFullScreenContentFailed += e => failure = e;
        ad.OnAdFullScreenContentOpened += () => opened = true;

        ad.Show(_ => { });
        rig.Step(2);

        // The failure takes the place of the opened event, so code that waits for the ad to close
        // must handle this event as well.
        Assert.NotNull(failure);
        Assert.False(opened);
        Assert.Null(SimRig.Find("SimulatedFullScreenAd"));
    }

    [Fact]
    public void The_consent_form_is_shown_once_and_the_choice_is_kept_in_the_preferences()
    {
        using var rig = new SimRig();
        var consent = rig.First.Consent;
        Assert.True(consent.IsFormRequired);
        bool done = false;

        consent.LoadAndShowFormIfRequired(_ => done = true);
        rig.Step(2);
        Assert.NotNull(SimRig.Find("SimulatedConsentForm"));
        // Nothing taps the form: the default viewer answers it within the time limit.
        Assert.True(rig.RunUntil(() => done, 5f));

        Assert.False(consent.IsFormRequired);
        Assert.Equal(1, PlayerPrefs.GetInt("SimulatedAdsConsent"));
        Assert.Null(SimRig.Find("SimulatedConsentForm"));
        // Reset so that the second call has to report by itself. It must still call back when no
        // form is needed, or a caller waiting on it would hang.
        done = false;
        consent.LoadAndShowFormIfRequired(_ => done = true);
        rig.Step(2);
        Assert.True(done);
        Assert.Null(SimRig.Find("SimulatedConsentForm"));
    }

    /// <summary>
    /// The second value is the vertical anchor: 0 is the bottom edge of the parent and 1 the top.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 0f)]
    [InlineData(AdPosition.TopCenter, 1f)]
    public void A_banner_appears_once_loaded_and_shown_with_one_impression_and_one_paid_value(AdPosition position, float anchorY)
    {
        using var rig = new SimRig();
        rig.StartFirst();
        var view = rig.First.CreateBannerView("first/banner", BannerSize.Banner, position);
        int impressions = 0, paid = 0;
        bool loaded = false;
        view.OnAdImpressionRecorded += () => impressions++;
        view.OnAdPaid += _ => paid++;
        view.OnBannerAdLoaded += () => loaded = true;

        view.LoadAd(new AdRequest());
        Assert.True(rig.RunUntil(() => loaded, 5f));
        // Loading alone puts nothing on screen; the banner waits for Show.
        Assert.Null(SimRig.Find("SimulatedBanner"));
        view.Show();
        // Hiding and showing again must not count a second impression or payment for the same
        // loaded ad.
        view.Hide();
        view.Show();

        var banner = SimRig.Find("SimulatedBanner")!;
        Assert.Equal(anchorY, banner.RectTransform.AnchorMin.Y);
        // 320 × 1080 / 411 is about 840.9, compared to one decimal.
        Assert.Equal(320 * 1080f / 411f, banner.RectTransform.SizeDelta.X, 1);
        Assert.Contains("Simulated ad", SimRig.TextsUnder("SimulatedBanner"));
        Assert.Equal((1, 1), (impressions, paid));
    }

    [Fact]
    public void A_native_ad_hands_out_fresh_textures_and_a_registered_view_turns_taps_into_clicks()
    {
        using var rig = new SimRig();
        rig.StartFirst();
        var loader = rig.First.CreateNativeAdLoader("first/native");
        INativeAd? ad = null;
        int clicks = 0, paid = 0;
        loader.OnNativeAdLoaded += a => ad = a;
        loader.OnNativeAdClicked += () => clicks++;
        loader.LoadAd(new AdRequest());
        Assert.True(rig.RunUntil(() => ad != null, 5f));
        ad!.OnPaidEvent += _ => paid++;

        var canvas = UIBuilder.CreateCanvas("Game", 10, new Vector2(1080, 1920));
        var card = UIBuilder.CreateImage("Card", canvas.Transform);
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        Assert.True(ad.RegisterIconImageGameObject(card.SceneObject));
        // The same card is registered in two roles, yet one tap must count as one click.
        Assert.True(ad.RegisterCallToActionGameObject(card.SceneObject));
        rig.Step();
        rig.Click("Card");

        Assert.Equal((1, 1), (clicks, paid));
        Assert.False(string.IsNullOrEmpty(ad.GetHeadlineText()));
        Assert.StartsWith("Simulated ad", ad.GetAdvertiserText());
        Assert.Equal((1200, 628), (ad.GetImageTextures()[0].Width, ad.GetImageTextures()[0].Height));
        // After Destroy the card is still there and can be tapped, but it must no longer report
        // clicks.
        ad.Destroy();
        rig.Click("Card");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_window_focus_becomes_app_state_notifications()
    {
        using var rig = new SimRig();
        var states = new List<AppState>();
        rig.First.AppStateChanged += states.Add;

        // The network is not started here, so the notifications do not depend on Initialize.
        // Pausing the host gives Background and resuming gives Foreground.
        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);

        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, states);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills()
    {
        List<bool> Fills()
        {
            // Each call builds a new rig from seed 99, so the random sequence starts afresh;
            // sharing one rig would continue the sequence and give other results.
            using var rig = new SimRig(a => a.First = a.First with { FillRate = 0.5, LoadSeconds = 0.1 }, seed: 99);
            rig.StartFirst();
            var outcomes = new List<bool>();
            for (int i = 0; i < 12; i++) rig.First.LoadInterstitial("first/inter", new AdRequest(), (a, _) => outcomes.Add(a != null));
            Assert.True(rig.RunUntil(() => outcomes.Count == 12, 5f));
            return outcomes;
        }

        var first = Fills();
        Assert.Equal(first, Fills());
        // At a fill rate of 0.5 both outcomes must occur among the 12, or the equality above would
        // also hold for a network that ignores chance.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }
}
