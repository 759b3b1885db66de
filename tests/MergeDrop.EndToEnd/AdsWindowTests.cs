/*
 * Checks one scripted window run of the game with simulated ads, using what that run left behind:
 * JSON state dumps, screenshots, the log and the analytics events. The class fixture is shared by
 * the tests, which only read its results, so their order does not matter. Each test first skips
 * itself if the fixture gives a reason. The file names and the moments they show come from the
 * fixture's script, so a change there has to be matched here.
 */
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The first ad network's simulation in a real window run: what the player meets and what is reported.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdsWindowTests : IClassFixture<AdsWindowRunFixture>
{
    readonly AdsWindowRunFixture fixture;

    public AdsWindowTests(AdsWindowRunFixture fixture) => this.fixture = fixture;

    /// <summary>
    /// Reads the analytics file as one JSON object per line, ignoring empty lines. Clone detaches
    /// each element from the document it was parsed from.
    /// </summary>
    List<JsonElement> Events()
    {
        var list = new List<JsonElement>();
        foreach (var line in File.ReadAllLines(fixture.Run.File(Path.Combine("analytics", "events.jsonl"))))
            if (line.Length > 0) list.Add(JsonDocument.Parse(line).RootElement.Clone());
        return list;
    }

    /// <summary>
    /// True if one event has this name and exactly this text for the parameter. A missing parameter
    /// just does not match, but an event of that name without "params" throws, as does a parameter
    /// that is not text.
    /// </summary>
    static bool Has(List<JsonElement> events, string name, string parameter, string value) => events.Exists(e =>
        e.GetProperty("name").GetString() == name && e.GetProperty("params").TryGetProperty(parameter, out var v) && v.GetString() == value);

    [SkippableFact]
    public void The_round_meets_a_banner_an_ad_break_a_native_panel_and_a_revive_through_a_rewarded_ad()
    {
        Skip.If(fixture.SkipReason != null, fixture.SkipReason);
        var run = fixture.Run;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("Exception", run.Log);

        var banner = fixture.Dump("banner.json").GetProperty("ads").GetProperty("firstNetwork").GetProperty("banner");
        Assert.Equal("showing", banner.GetProperty("state").GetString());
        Assert.Contains("AdBreak", Dumps.Panels(fixture.Dump("ad-break.json")));
        Assert.Contains("NativeInter", Dumps.Panels(fixture.Dump("native.json")));
        // The offer has to be the last panel in the list, not merely present. The dump is taken
        // 0.8 s after the cheat key, at 31.8 against 31.0.
        Assert.Equal("LastChangePanel", Dumps.Panels(fixture.Dump("revive.json"))[^1]);
        // The reward ran the revive's free boost: the hammer's prompt replaced the offer.
        var revived = Dumps.Panels(fixture.Dump("revived.json"));
        Assert.DoesNotContain("LastChangePanel", revived);
        Assert.Contains("BoostPanel", revived);
        Assert.Contains("Boost selected: Hammer", run.Log);
    }

    /// <summary>
    /// Passes when at least the given share of the rectangle is near the colour. For the banner's
    /// paper, 80 x 35 is 2800 pixels, so 0.9 asks for 2520 of them.
    /// </summary>
    static void AssertShare(PngImage shot, (int X, int Y, int W, int H) rect, (byte R, byte G, byte B) colour, double least, string what)
    {
        double share = Pixels.Share(shot, rect.X, rect.Y, rect.W, rect.H, colour);
        Assert.True(share >= least, $"{what}: {share:P0} of the pixels near {colour}, expected at least {least:P0}.");
    }

    /// <summary>The overlays as drawn in the 540x960 window (half the 1080x1920 reference; y from the bottom).</summary>
    [SkippableFact]
    public void The_window_shows_the_banner_the_interstitial_and_the_native_panel()
    {
        Skip.If(fixture.SkipReason != null, fixture.SkipReason);
        var banner = fixture.Screenshot("banner.png");
        // The rectangles below are fixed pixels, so at another window size they would sample the
        // wrong places.
        Assert.Equal((540, 960), (banner.Width, banner.Height));
        AssertShare(banner, (5, 5, 80, 35), (245, 247, 251), 0.9, "the banner's paper along the bottom edge");
        AssertShare(banner, (406, 25, 18, 30), (61, 139, 255), 0.9, "the banner's blue call to action at the right");

        var interstitial = fixture.Screenshot("interstitial.png");
        AssertShare(interstitial, (10, 790, 30, 50), (12, 16, 32), 0.9, "the interstitial's night backdrop over the round");
        AssertShare(interstitial, (40, 930, 110, 5), (255, 210, 63), 0.8, "the interstitial's yellow \"Simulated ad\" badge");

        var native = fixture.Screenshot("native.png");
        AssertShare(native, (10, 820, 190, 20), (28, 20, 48), 0.9, "the native panel's backdrop");
        // The strip is 10 x 220 = 2200 pixels, so the limit of 2000 tolerates about 9% that are
        // not bright.
        int light = Pixels.CountBright(native, 35, 260, 10, 220);
        Assert.True(light >= 2000, $"the native card's light body at its left edge: {light} bright pixels of 2200");
    }

    [SkippableFact]
    public void A_rewarded_ad_skipped_early_grants_nothing_and_drops_nothing()
    {
        Skip.If(fixture.SkipReason != null, fixture.SkipReason);
        var before = fixture.Dump("before-early.json");
        var after = fixture.Dump("after-early.json");

        // The two dumps lie at 39.0 and 42.0, around the click that opens the ad at 39.5 and the
        // skip at 40.5. Equal coins mean no reward, and equal piece counts mean no piece fell or
        // merged away unmatched.
        Assert.Equal(before.GetProperty("saved").GetProperty("coin").GetInt32(), after.GetProperty("saved").GetProperty("coin").GetInt32());
        Assert.Equal(before.GetProperty("board").GetProperty("pieces").GetArrayLength(), after.GetProperty("board").GetProperty("pieces").GetArrayLength());
        var events = Events();
        // The clicked event shows that the ad was really asked for, so the missing completion is
        // not just a missed button. The position matters too: the revive's ad in the same run does
        // complete, but under Position_LastChangePanel.
        Assert.True(Has(events, "Ads", "Ads_Reward_Clicked", "Position_GamePlay"));
        Assert.False(Has(events, "Ads", "Ads_Reward_Completed", "Position_GamePlay"));
    }

    [SkippableFact]
    public void Analytics_hold_the_ad_outcomes_the_paid_values_and_the_click()
    {
        Skip.If(fixture.SkipReason != null, fixture.SkipReason);
        var events = Events();

        // The whole value is compared, so "Position_" is not a prefix here: the interstitial's
        // event must carry nothing after the underscore.
        Assert.True(Has(events, "Ads", "Ads_Inter_Completed", "Position_"));
        Assert.True(Has(events, "Ads", "Ads_Reward_Success", "Position_LastChangePanel"));
        Assert.True(Has(events, "Ads", "Ads_Reward_Completed", "Position_LastChangePanel"));
        // Comparison is case-sensitive, and the click event spells its format "Admob_Inter" while
        // the paid events below use "AdMob_Inter".
        Assert.True(Has(events, "Admob_click", "ad_format", "Admob_Inter"));
        foreach (var format in new[] { "AdMob_AOA", "AdMob_Banner", "AdMob_Inter", "AdMob_Reward", "AdMob_native" })
        {
            // Find returns a default element when nothing matches. Its ValueKind is Undefined,
            // which the next assertion turns into a readable failure. Only the first paid event of
            // each format is examined.
            var paid = events.Find(e => e.GetProperty("name").GetString() == "ad_paid"
                                        && e.GetProperty("params").GetProperty("ad_format").GetString() == format);
            Assert.True(paid.ValueKind == JsonValueKind.Object, "no ad_paid for " + format);
            var p = paid.GetProperty("params");
            Assert.Equal(("AdMob", "USD"), (p.GetProperty("ad_platform").GetString(), p.GetProperty("currency").GetString()));
            Assert.InRange(p.GetProperty("value").GetDouble(), 1e-5, 0.05);
        }
    }
}
