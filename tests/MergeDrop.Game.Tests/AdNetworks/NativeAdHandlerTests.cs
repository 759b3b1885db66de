/*
 * Exercises the AdMob native ad handler: loading, retrying, dropping a clicked ad, reporting paid
 * values and registering views. A NetworkRig starts the game's services over a fake SDK, whose
 * NativeLoaders list gains an entry per load. The tests play the network by calling Fill, Fail,
 * Click or Pay on a loader or its ad, then read the handler's state, the log and the captured
 * analytics. With default natives on, starting the rig already creates loader 0, so tests that
 * count loads begin from one.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

public class NativeAdHandlerTests
{
    static NativeAdHandler Handler(NetworkRig rig) => rig.Admob.GetHandle(AdBackEnds.NativeInterId)!;

    [Fact]
    public void A_load_holds_the_ad_logs_success_and_raises_loaded()
    {
        using var rig = new NetworkRig();
        var handler = Handler(rig);
        var raised = new List<INativeAd>();
        handler.OnNativeLoaded += raised.Add;
        Assert.True(handler.isLoading);

        var ad = rig.First.NativeLoaders[0].Fill();

        Assert.False(handler.isLoading);
        Assert.Same(ad, handler.nativeAd);
        Assert.Same(ad, Assert.Single(raised));
        Assert.True(rig.Host.Log.Contains("AdLoad Success: " + AdBackEnds.NativeInterId));
    }

    [Fact]
    public void With_default_natives_off_the_start_loads_nothing_but_an_explicit_load_still_does()
    {
        // The setup callback runs before the services root is activated, so the setting is already
        // off when the first load would start.
        using var rig = new NetworkRig(setup: r => r.Settings.show_default_native = false);
        var handler = Handler(rig);
        Assert.Empty(rig.First.NativeLoaders);
        var answers = new List<bool>();

        handler.LoadAd(answers.Add);
        rig.First.NativeLoaders[0].Fill();

        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void Failed_loads_retry_every_ten_seconds_telling_the_callback_false_each_time()
    {
        using var rig = new NetworkRig(setup: r => r.Settings.show_default_native = false);
        var handler = Handler(rig);
        var answers = new List<bool>();
        handler.LoadAd(answers.Add);

        for (int i = 0; i < 3; i++)
        {
            var loader = rig.First.NativeLoaders[^1];
            float failedAt = Time.ScaledTime;
            loader.Fail("timeout");
            // Loader 0 comes from the explicit LoadAd, so failure i must bring the count to i + 2:
            // after the first failure (i = 0) there are two loaders. The 20 s limit only keeps a
            // missing retry from hanging the test.
            Assert.True(rig.Host.RunUntil(() => rig.First.NativeLoaders.Count == i + 2, 20f, NetworkRig.Frame));
            // Exact float equality holds because frames are 1/16 s, which binary floats add
            // without rounding.
            Assert.Equal(failedAt + 10f, rig.First.NativeLoaders[^1].CreatedAt);
        }

        Assert.Equal(new[] { false, false, false }, answers);
        Assert.Equal(3, rig.Host.Log.Count("AdLoad Failed: " + AdBackEnds.NativeInterId + " cause timeout", LogLevel.Error));
    }

    [Fact]
    public void A_retry_without_a_network_connection_does_nothing_and_ends_the_retries()
    {
        using var rig = new NetworkRig();
        rig.First.NativeLoaders[0].Fail();
        // The connection goes after the failure but before the retry is due. Thirty seconds would
        // fit three ten-second retries, so a single loader shows that the chain stopped.
        Application.InternetReachability = NetworkReachability.NotReachable;
        rig.RunFor(30f);

        Assert.Single(rig.First.NativeLoaders);
    }

    [Fact]
    public void A_click_drops_the_ad_loads_another_and_reports_the_click()
    {
        using var rig = new NetworkRig();
        var handler = Handler(rig);
        var loader = rig.First.NativeLoaders[0];
        var ad = loader.Fill();

        loader.Click();

        Assert.True(ad.Destroyed);
        Assert.Null(handler.nativeAd);
        // The handler must let go of the clicked loader, or a late event from it could reach the
        // state of the next load.
        Assert.False(loader.HasListeners);
        Assert.Equal(2, rig.First.NativeLoaders.Count);
        Assert.True(handler.isLoading);
        Assert.Equal(new[] { "ad_format=Admob_Native", "ad_unit_id=" + handler.adUnitId },
            Array.ConvertAll(rig.Analytics.Single("Admob_click"), p => p.ToString()));
    }

    [Fact]
    public void A_paid_value_of_1500_micros_is_reported_as_0_0015()
    {
        using var rig = new NetworkRig();
        var handler = Handler(rig);
        var ad = rig.First.NativeLoaders[0].Fill();

        ad.Pay(1500, "EUR");

        var paid = rig.Analytics.Single("ad_paid");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, Array.ConvertAll(paid, p => p.Name));
        Assert.Equal("NativeAdapterClass", paid[1].Text);
        Assert.Equal(handler.adUnitId, paid[2].Text);
        Assert.Equal("AdMob_native", paid[3].Text);
        // The division is done in float and then widened, so this exact check must repeat the same
        // arithmetic. The next one compares with the decimal value and allows for float rounding.
        Assert.Equal((double)(1500 / 1000000f), paid[4].Floating);
        Assert.Equal(0.0015, paid[4].Floating, 1e-9);
        Assert.Equal("EUR", paid[5].Text);
    }

    [Fact]
    public void A_handler_in_test_mode_loads_from_the_test_unit()
    {
        using var rig = new NetworkRig(setup: r => r.Admob.totalNatives[0].testMode = true);

        Assert.Equal(NativeAdHandler.testID, rig.First.NativeLoaders[0].UnitId);
    }

    [Fact]
    public void Registering_without_an_ad_answers_false()
    {
        using var rig = new NetworkRig();
        var item = new SceneObject("Card").AddComponent<NativeAdsItem>();

        // Nothing has been filled, so the handler is still loading and has no ad to register the
        // item with.
        Assert.False(Handler(rig).RegisterObject(item));
    }
}
