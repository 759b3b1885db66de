/*
 * Gives screens and board their sprites by role, through read-only properties. Solid is built on
 * first read, kept in a static field, and also returned for the play background, the box back and
 * the wall. The other sprite and texture roles yield null and the hand frames an empty array, so
 * code that reads them has to cope with both.
 */
namespace MergeDrop.Game;

/// <summary>The sprites of the game's screens and board, by role. Everything is drawn by code at start-up.</summary>
public static class Skin
{
    /// <summary>
    /// Filled once by Solid, so the roles that return it share one object, and a change to it shows
    /// in each.
    /// </summary>
    static Sprite? solid;

    /// <summary>One world unit of plain white, tinted by whoever draws it.</summary>
    public static Sprite Solid => solid ??= new Sprite("Solid", Texture2D.WhiteTexture, pixelsPerUnit: 1);

    public static Sprite? TransitionSprite => null;
    public static Sprite? RippleSprite => null;
    public static Sprite? GlowSprite => null;
    public static Sprite? SparkSprite => null;
    public static Sprite? CardSprite => null;
    public static Sprite? ButtonSprite => null;
    public static Sprite? RoundButtonSprite => null;
    public static Sprite? PillSprite => null;
    public static Sprite? HomeBackgroundSprite => null;
    public static Sprite? LogoSprite => null;
    public static Sprite? BarFrameSprite => null;
    public static Sprite? BarFillSprite => null;
    public static Sprite? TopBarSprite => null;
    public static Sprite? TabBarSprite => null;
    public static Sprite? TabHighlightSprite => null;
    public static Sprite? CoinIcon => null;
    public static Sprite? PlusIcon => null;
    public static Sprite? SettingsIcon => null;
    public static Sprite? ShopIcon => null;
    public static Sprite? HomeIcon => null;
    public static Sprite? ThemeIcon => null;
    public static Sprite? PauseIcon => null;
    public static Sprite? MenuIcon => null;
    public static Sprite? UpIcon => null;
    public static Sprite? StarIcon => null;
    public static Sprite? CloseIcon => null;
    public static Sprite? CrownIcon => null;
    public static Sprite? AdIcon => null;
    /// <summary>
    /// With this empty array, HandTutor.Animate ends before it sets a sprite.
    /// </summary>
    public static Sprite[] HandFrames => Array.Empty<Sprite>();
    public static Sprite PlayBackground => Solid;
    public static Sprite BoxBack => Solid;
    public static Sprite Wall => Solid;
    public static Texture2D? DashTexture => null;
}
