/*
 * Checks how native ad widgets fill themselves from a loaded ad: NativeAdsItem cards, the
 * NativeAdsBanner strip and the NativeInter panel. A widget is tied to an ad unit by its ids field
 * and binds when its object is activated, so the tests build it inactive, set its parts and then
 * activate it. Filling a fake loader passes an ad through the handler to the bound widget, and the
 * assertions read the texts, textures and registered views. Clicking a loader drops its ad and
 * starts the next load, which is how a second ad reaches the same widget.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class NativeWidgetTests
{
    sealed class Card
    {
        public NativeAdsItem Item = null!;
        public RawImage Img = null!, Choices = null!;
        public Text Headline = null!, Description = null!, Cta = null!, AdText = null!;
    }

    /// <summary>An item built inactive with every part, then activated (which binds it).</summary>
    static Card BuildItem(bool ignoreRemote = false)
    {
        // Binding happens on activation, so ids, the parts and the ignore flag must all be set
        // while the object is inactive.
        var so = SceneObject.CreateUI("Card");
        so.SetActive(false);
        var card = new Card { Item = so.AddComponent<NativeAdsItem>() };
        card.Img = SceneObject.CreateUI("img", so.Transform).AddComponent<RawImage>();
        card.Choices = SceneObject.CreateUI("choices", so.Transform).AddComponent<RawImage>();
        // The "old" texts differ from those of the test ads, so a field that was left alone can be
        // told from one that was written.
        card.Headline = UIBuilder.CreateText("headline", so.Transform, "old headline");
        card.Description = UIBuilder.CreateText("description", so.Transform, "old body");
        card.Cta = UIBuilder.CreateText("ctaText", so.Transform, "old cta");
        card.AdText = UIBuilder.CreateText("adText", so.Transform, "old advertiser");
        var item = card.Item;
        item.ids = AdBackEnds.NativeInterId;
        item.img = card.Img;
        item.adChoiseIcon = card.Choices;
        item.headline = card.Headline;
        item.description = card.Description;
        item.ctaText = card.Cta;
        item.adText = card.AdText;
        item.igroneRemoteConfig = ignoreRemote;
        so.SetActive(true);
        return card;
    }

    static Texture2D Texture(int w, int h) => new("t", w, h);

    [Fact]
    public void An_item_lays_out_the_texts_of_its_unit_and_keeps_fields_whose_text_is_empty()
    {
        using var rig = new NetworkRig();
        var card = BuildItem();
        Assert.False(card.Item.isset);

        // Body is empty on purpose: the description must keep "old body" while the other three
        // texts are replaced.
        rig.First.NativeLoaders[0].Fill(new FakeNativeAd { Headline = "Pebble", Body = "", Cta = "Play", Advertiser = "Works" });

        Assert.True(card.Item.isset);
        Assert.Equal(("Pebble", "old body", "Play", "Works"), (card.Headline.Value, card.Description.Value, card.Cta.Value, card.AdText.Value));
    }

    [Fact]
    public void An_item_bound_after_the_ad_arrived_lays_it_out_at_once_and_follows_every_new_ad()
    {
        using var rig = new NetworkRig();
        var loader = rig.First.NativeLoaders[0];
        loader.Fill(new FakeNativeAd { Headline = "First" });
        var card = BuildItem();
        Assert.Equal("First", card.Headline.Value);

        // The click drops the first ad and creates loader 1. The card is not bound again, so the
        // second headline can only arrive through its existing binding.
        loader.Click();
        rig.First.NativeLoaders[1].Fill(new FakeNativeAd { Headline = "Second" });

        Assert.Equal("Second", card.Headline.Value);
    }

    /// <summary>
    /// A mark with either side above 200 is scaled to a height of 200, its width following the
    /// ratio and cut to a whole number. So 400x100 is enlarged to 800x200 because of its width, and
    /// 100x300 gives 100 * 200 / 300 = 66.7, kept as 66. At 150x150 neither side is over the limit.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 800, 200)]
    [InlineData(150, 150, 150, 150)]
    [InlineData(100, 300, 66, 200)]
    public void The_ad_choices_mark_is_brought_to_200_high_when_larger(int w, int h, int expectedW, int expectedH)
    {
        using var rig = new NetworkRig();
        var card = BuildItem();
        var logo = Texture(w, h);

        rig.First.NativeLoaders[0].Fill(new FakeNativeAd { AdChoices = logo });

        Assert.Equal((expectedW, expectedH), (card.Choices.Texture!.Width, card.Choices.Texture.Height));
        // Within the limit the very same texture must be used, not a resized copy of equal size.
        if (w <= 200 && h <= 200) Assert.Same(logo, card.Choices.Texture);
    }

    [Fact]
    public void The_icon_is_shown_unchanged_and_without_one_the_first_image_is_resized()
    {
        using var rig = new NetworkRig();
        var card = BuildItem();
        var icon = Texture(512, 512);
        // The ad carries both an icon and an image. The icon wins and keeps its 512x512 size,
        // although the ad choices mark would be scaled down at that size.
        rig.First.NativeLoaders[0].Fill(new FakeNativeAd { Icon = icon, Images = { Texture(1200, 600) } });
        Assert.Same(icon, card.Img.Texture);

        rig.First.NativeLoaders[0].Click();
        rig.First.NativeLoaders[1].Fill(new FakeNativeAd { Images = { Texture(1200, 600) } });

        // 1200x600 is brought to a height of 200, a factor of one third, which makes the width
        // 400.
        Assert.Equal((400, 200), (card.Img.Texture!.Width, card.Img.Texture.Height));
    }

    [Fact]
    public void Resize_scales_the_pixels_bilinearly_into_the_new_size()
    {
        using var rig = new NetworkRig();
        var card = BuildItem();
        var source = Texture(2, 1);
        source.SetPixel(0, 0, Color.Black);
        source.SetPixel(1, 0, Color.White);

        var resized = card.Item.Resize(source, 4, 2);

        Assert.Equal((4, 2), (resized.Width, resized.Height));
        Assert.Equal(Color.Black, resized.GetPixel(0, 1));
        Assert.Equal(Color.White, resized.GetPixel(3, 0));
        // Pixel 1 lies between the black and white sources. Sampling at pixel centres puts it a
        // quarter of the way (about 64), sampling from edge to edge a third (about 85); the range
        // accepts either but rejects a plain copy of the nearest pixel.
        Assert.InRange(resized.GetPixel(1, 0).R8, 40, 100);
        Assert.Equal(FilterMode.Bilinear, resized.FilterMode);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_default_natives_off_an_item_removes_itself_unless_it_ignores_the_setting(bool ignore, bool alive)
    {
        using var rig = new NetworkRig(setup: r => r.Settings.show_default_native = false);
        var card = BuildItem(ignore);
        // One frame runs before the check so that a removal carried out at the end of a frame has
        // taken effect.
        rig.Step();

        Assert.Equal(alive, card.Item.IsAlive());
    }

    [Fact]
    public void A_view_the_kit_refuses_is_logged_and_the_ad_laid_out_anyway()
    {
        using var rig = new NetworkRig();
        var card = BuildItem();

        // AcceptViews = false makes the fake ad refuse the views offered to it. The refusal must
        // be logged without stopping the layout.
        rig.First.NativeLoaders[0].Fill(new FakeNativeAd { Headline = "Shown", AcceptViews = false });

        Assert.True(rig.Host.Log.Contains("error registering icon: " + AdBackEnds.NativeInterId, LogLevel.Error));
        Assert.Equal("Shown", card.Headline.Value);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_native_banner_stays_visible_only_when_the_guide_key_exists_and_registers_both_views(bool key, bool visible)
    {
        using var rig = new NetworkRig();
        // Only the key's presence is varied, and it is written before the strip is activated and
        // the ad arrives.
        if (key) PlayerPrefs.SetInt(NativeAdsBanner.GuideKey, 1);
        var so = SceneObject.CreateUI("Strip");
        so.SetActive(false);
        var banner = so.AddComponent<NativeAdsBanner>();
        banner.ids = AdBackEnds.NativeInterId;
        banner.clickObject = SceneObject.CreateUI("Click", so.Transform);
        banner.clickThough = SceneObject.CreateUI("Cta", so.Transform);
        banner.content = SceneObject.CreateUI("Content", so.Transform);
        banner.content.SetActive(false);
        so.SetActive(true);

        var ad = rig.First.NativeLoaders[0].Fill();

        Assert.Equal(visible, so.ActiveSelf);
        Assert.True(banner.isset);
        // The content is switched on and the views are registered in both cases. Without the key
        // it is the strip's own object that goes inactive, so the content's own flag still reads
        // true.
        Assert.True(banner.content.ActiveSelf);
        Assert.Equal(new[] { banner.clickObject }, ad.IconViews);
        Assert.Equal(new[] { banner.clickThough }, ad.CtaViews);
    }

    [Fact]
    public void Closing_an_item_takes_the_native_panel_and_the_ad_break_off_and_brings_the_banner_back()
    {
        using var rig = new NetworkRig(setup: r => r.Settings.use_native_inter = true);
        rig.Hud.Show<AdBreak>();
        rig.Manager.ShowNative();
        var view = rig.First.Banners[0];
        // Counted after both panels are open, so the final check sees only the Show that closing
        // causes.
        int shows = view.Shows;
        var item = rig.Hud.GetActive<NativeInter>()!.SceneObject.GetComponentInChildren<NativeAdsItem>()!;

        item.DelayClose();
        // Fifteen frames, one short of a second: the panel must still be open. The following full
        // second leaves room for the delayed close to finish.
        rig.RunFor(1f - NetworkRig.Frame);
        Assert.True(Ads.PanelTemplates.IsOpen<NativeInter>(rig.Hud));
        rig.RunFor(1f);

        Assert.False(Ads.PanelTemplates.IsOpen<NativeInter>(rig.Hud));
        Assert.False(Ads.PanelTemplates.IsOpen<AdBreak>(rig.Hud));
        Assert.Equal(shows + 1, view.Shows);
    }
}
