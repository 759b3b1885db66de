/*
 * Builds the loading screen's prefab: background, logo, a character icon and a progress bar with
 * its caption. The icon and the bar's fill are stored in the panel's fields because its code
 * animates them: Start bobs the icon, and Update writes the fill amount.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class LoadingPanel
{
    /// <summary>The pictures the panel shows from its first frame on.</summary>
    internal static readonly UiSprite[] Pictures = { UiSprite.HomeBackground, UiSprite.Logo, UiSprite.LoadingBarFrame, UiSprite.LoadingBarFill };

    public static Prefab Template() => Ui.Panel<LoadingPanel>("LoadingPanel", p =>
    {
        var t = p.Transform;
        var bg = UIBuilder.CreateImage("Background", t, Skin.HomeBackgroundSprite, Palette.HomeBackground);
        bg.RectTransform.Stretch();
        Ui.Icon(t, "Logo", Skin.LogoSprite, new Vector2(0, 520), 720);
        var icon = Ui.Icon(t, "Icon", CharacterArt.Icon(0, 10, 320), new Vector2(0, 40), 340);
        p.icon = icon.SceneObject;
        var frame = UIBuilder.CreateImage("BarFrame", t, Skin.BarFrameSprite, new Color(0.16f, 0.08f, 0.3f, 0.6f), raycastTarget: false);
        Ui.Place(frame.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -420), new Vector2(760, 72));
        var fill = UIBuilder.CreateImage("BarFill", frame.Transform, Skin.BarFillSprite, Palette.Gold, raycastTarget: false);
        // An inset of 8 on each side leaves 744×56 inside the 760×72 frame, so its rim stays
        // visible.
        fill.RectTransform.Stretch(8, 8, 8, 8);
        // Filled mode reveals the picture by FillAmount instead of resizing it: at 0.5 the left or
        // right half shows, undistorted.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        p.loadingBar = fill;
        Ui.OutlinedLabel(t, "LoadingText", "Loading...", 48, new Vector2(0, -520), new Vector2(700, 80));
    });
}
