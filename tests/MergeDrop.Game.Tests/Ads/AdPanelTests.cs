/*
 * Opens the native interstitial panel and the ad break on the rig's popup stack and checks what
 * their templates must supply, such as a working close button, the named children and a dim image
 * that takes touches. Children are found by object name, so renaming one breaks these tests.
 */
namespace MergeDrop.Game.Tests.Ads;

public class AdPanelTests
{
    static AdsRig NativeRig()
    {
        var rig = new AdsRig();
        // Set after the rig has read the remote settings, because the served use_native_inter is
        // false and ShowNative opens nothing without it.
        rig.Settings.use_native_inter = true;
        rig.Ads.ShowNative();
        return rig;
    }

    [Fact]
    public void The_native_panel_close_button_takes_it_off_and_brings_the_banner_back()
    {
        using var rig = NativeRig();
        var panel = rig.Hud.GetActive<NativeInter>()!;
        Button? close = null;
        foreach (var b in panel.SceneObject.GetComponentsInChildren<Button>())
            if (b.SceneObject.Name == "CloseBtn") close = b;

        close!.OnClick.Invoke();
        rig.Step(8);

        Assert.False(PanelTemplates.IsOpen<NativeInter>(rig.Hud));
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal("ShowBanner", rig.Back!.Calls[^1].Call);
    }

    [Fact]
    public void The_native_panel_carries_the_parts_a_native_ad_item_fills()
    {
        using var rig = NativeRig();
        var panel = rig.Hud.GetActive<NativeInter>()!;
        var names = new HashSet<string>();
        foreach (var t in panel.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)) names.Add(t.SceneObject.Name);

        // The first argument is the allowed superset, so each listed name must exist while extra
        // children are accepted.
        Assert.Subset(names, new HashSet<string> { "img", "headline", "description", "ctaText", "adText", "CtaBtn", "CloseBtn" });
        Assert.NotNull(panel.canvasGroup);
    }

    [Fact]
    public void The_ad_break_fades_in_over_a_screen_wide_touch_blocker()
    {
        using var rig = new AdsRig();
        var panel = rig.Hud.Show<AdBreak>()!;
        rig.Step(8);

        Assert.Equal(1f, panel.canvasGroup!.Alpha);
        Image? dim = null;
        foreach (var image in panel.SceneObject.GetComponentsInChildren<Image>())
            if (image.SceneObject.Name == "Dim") dim = image;
        Assert.True(dim!.RaycastTarget);
        // Anchors from (0,0) to (1,1) stretch the image over its whole parent.
        Assert.Equal((Vector2.Zero, Vector2.One), (dim.RectTransform.AnchorMin, dim.RectTransform.AnchorMax));
    }
}
