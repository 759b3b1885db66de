/*
 * Covers how the first network starts: consent, the start report, and the ad loads that follow it.
 * Some tests build the rig with start off and call SetConfig themselves, so they can look at the
 * stored callbacks before answering them. The others use a started rig and check what was loaded.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class FirstNetworkStartTests
{
    [Fact]
    public void Start_asks_for_main_thread_events_and_consent_and_starts_without_waiting_for_it()
    {
        using var rig = new NetworkRig(start: false);
        rig.Manager.SetConfig(true, 45f, 15f);

        Assert.True(rig.First.EventsOnMainThread);
        Assert.NotNull(rig.First.UpdateCallback);
        // The start was requested while the consent update is still unanswered, which shows that
        // it doesn't wait.
        Assert.NotNull(rig.First.StartCallback);
        // A null error means the update succeeded, and that is what leads to the form request.
        rig.First.UpdateCallback!(null);
        Assert.Equal(1, rig.First.FormRequests);
    }

    [Fact]
    public void A_consent_update_error_is_logged_and_no_form_is_asked_for()
    {
        using var rig = new NetworkRig(start: false);
        rig.Manager.SetConfig(true, 45f, 15f);
        // A non-null string is an error: it is logged and the form step is skipped.
        rig.First.UpdateCallback!("consent service down");

        Assert.True(rig.Host.Log.Contains("consent service down", LogLevel.Error));
        Assert.Equal(0, rig.First.FormRequests);
    }

    [Fact]
    public void The_start_report_logs_each_adapter_twice_and_loads_every_unit()
    {
        using var rig = new NetworkRig();

        Assert.True(rig.Host.Log.Contains("Adapter TestAdapter is Ready"));
        Assert.True(rig.Host.Log.Contains("Adapter: TestAdapter is initialized."));
        Assert.Single(rig.First.LoadsOf("aoa"));
        Assert.Single(rig.First.Banners);
        // Three interstitial units load one ad each, against a single load for the other formats.
        Assert.Equal(3, rig.First.LoadsOf("inter").Count);
        Assert.Single(rig.First.LoadsOf("reward"));
        Assert.Single(rig.First.NativeLoaders);
        Assert.True(GoogleAdMob.IsInitialized);
    }

    [Fact]
    public void With_ads_off_at_the_start_only_the_rewarded_and_native_units_load()
    {
        // Turning ads off holds back app open, banner and interstitial loads, while rewarded and
        // native units load as usual.
        using var rig = new NetworkRig(shouldShowAds: false);

        Assert.Empty(rig.First.LoadsOf("aoa"));
        Assert.Empty(rig.First.Banners);
        Assert.Empty(rig.First.LoadsOf("inter"));
        Assert.Single(rig.First.LoadsOf("reward"));
        Assert.Single(rig.First.NativeLoaders);
    }

    [Fact]
    public void A_second_initialize_repeats_consent_but_not_the_start()
    {
        using var rig = new NetworkRig();
        // Cleared so that a repeated start request would show up as a new callback.
        rig.First.StartCallback = null;
        rig.Admob.Initialize();

        Assert.Null(rig.First.StartCallback);
        Assert.NotNull(rig.First.UpdateCallback);
    }

    [Fact]
    public void A_start_report_without_status_does_nothing()
    {
        using var rig = new NetworkRig(start: false);
        rig.Manager.SetConfig(true, 45f, 15f);
        rig.First.StartCallback!(null);

        // The flag is read from the type and not from the rig, so it has to be false again by the
        // time this rig is set up, whatever ran before.
        Assert.False(GoogleAdMob.IsInitialized);
        Assert.Empty(rig.First.Loads);
    }
}
