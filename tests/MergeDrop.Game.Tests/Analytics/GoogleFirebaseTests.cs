/*
 * Checks the events that GoogleFirebase sends for ad revenue and ad clicks, and how it behaves
 * when a second instance is created. Each test adds the component to a fresh scene object, calls
 * it, and reads the result from the capturing analytics service. xUnit builds a new instance of
 * the class for each test, so every test starts with its own host and an empty event list.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Analytics;

public class GoogleFirebaseTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly CapturingAnalytics analytics = new();

    /// <summary>
    /// The service is installed before any component is created, since the component reports
    /// through this static slot.
    /// </summary>
    public GoogleFirebaseTests() => GameServices.Analytics = analytics;

    public void Dispose() => host.Dispose();

    static GoogleFirebase Create(string name = "Firebase") => new SceneObject(name).AddComponent<GoogleFirebase>();

    [Theory]
    [InlineData(1_500_000L, 1.5)]
    [InlineData(1L, 9.999999974752427E-07)]
    [InlineData(1_500L, 0.001500000013038516)]
    public void First_network_revenue_is_the_single_precision_quotient_of_the_micros(long micros, double expected)
    {
        Create().LogFirebaseRevenue("unit-1", "AdMob_Inter", new AdPaidValue(micros, "EUR"), new AdSourceInfo("SourceA"));

        var p = analytics.Single("ad_paid");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, Array.ConvertAll(p, x => x.Name));
        Assert.Equal(new[] { "AdMob", "SourceA", "unit-1", "AdMob_Inter" }, new[] { p[0].Text, p[1].Text, p[2].Text, p[3].Text });
        Assert.Equal(AnalyticsParameterKind.Floating, p[4].Kind);
        Assert.Equal(expected, p[4].Floating);
        Assert.Equal((double)((float)micros / 1000000f), p[4].Floating);
        Assert.Equal("EUR", p[5].Text);
    }

    [Fact]
    public void One_micro_is_not_reported_as_the_exact_decimal()
    {
        // A missing ad source must not throw; it is sent as empty text, so the event keeps its six
        // parameters.
        Create().LogFirebaseRevenue("unit-1", "AdMob_Reward", new AdPaidValue(1, "USD"), null);

        var p = analytics.Single("ad_paid");
        Assert.NotEqual(1e-6, p[4].Floating);
        Assert.Equal("", p[1].Text);
    }

    [Fact]
    public void Second_network_revenue_is_sent_as_it_comes_in_dollars_with_the_impression_unit()
    {
        // The first argument is deliberately different from the unit in the impression, which
        // shows that the impression's unit is the one sent.
        Create().LogFirebaseRevenue("ignored", new AdImpressionInfo("NetB", "unit-9", "INTER", 0.0021));

        var p = analytics.Single("ad_impression");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, Array.ConvertAll(p, x => x.Name));
        Assert.Equal(new[] { "AppLovin", "NetB", "unit-9", "INTER" }, new[] { p[0].Text, p[1].Text, p[2].Text, p[3].Text });
        Assert.Equal(0.0021, p[4].Floating);
        Assert.Equal("USD", p[5].Text);
    }

    [Fact]
    public void A_click_sends_its_format_tag_and_unit()
    {
        Create().AdmobClick("Admob_Native", "unit-3");

        Assert.Equal(new[] { "Admob_click/ad_format=Admob_Native,ad_unit_id=unit-3" }, analytics.Lines());
    }

    [Fact]
    public void The_first_instance_persists_and_a_second_destroys_its_object_yet_opens_the_gate()
    {
        var first = Create("First");
        Assert.True(AnalyticsTracker.IsInit);
        Assert.True(first.SceneObject.Scene!.IsPersistent);

        // The gate is closed again by hand, so finding it open later can only be the work of the
        // second instance.
        AnalyticsTracker.IsInit = false;
        var second = Create("Second");
        // A frame is run before checking that the second component is gone.
        host.Step();

        Assert.True(AnalyticsTracker.IsInit);
        Assert.False(second.IsAlive());
        Assert.Same(first, GoogleFirebase.instance);
    }
}
