/*
 * Maps the roles that screens and board ask for to pictures, so a role can change its look here
 * without touching its users. The properties keep nothing themselves: each read asks UiArt, or
 * SwitchArt for the switches, again. Button works the other way round, from a palette colour to a
 * picture and the tint to draw it with.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Content;

/// <summary>The sprites of the game's screens and board, by role. Everything is drawn by code at start-up.</summary>
public static class Skin
{
    /// <summary>
    /// Shares its picture with HomeBackgroundSprite, so a new home backdrop changes the transition
    /// too.
    /// </summary>
    public static Sprite TransitionSprite => UiArt.Get(UiSprite.HomeBackground);
    public static Sprite RippleSprite => UiArt.Get(UiSprite.Ripple);
    public static Sprite GlowSprite => UiArt.Get(UiSprite.Glow);
    public static Sprite SparkSprite => UiArt.Get(UiSprite.Sparkle);
    public static Sprite StarSprite => UiArt.Get(UiSprite.StarParticle);
    public static Sprite CardSprite => UiArt.Get(UiSprite.Panel);
    public static Sprite InnerCardSprite => UiArt.Get(UiSprite.PanelInner);
    public static Sprite RibbonSprite => UiArt.Get(UiSprite.HeaderRibbon);
    public static Sprite ButtonSprite => UiArt.Get(UiSprite.ButtonGreen);
    public static Sprite RoundButtonSprite => UiArt.Get(UiSprite.RoundButtonBlue);
    /// <summary>
    /// The pill, the top bar and the tab bar all use RoundedWhite, which is also Button's fallback;
    /// an edit to that picture shows in all of them.
    /// </summary>
    public static Sprite PillSprite => UiArt.Get(UiSprite.RoundedWhite);
    public static Sprite CircleSprite => UiArt.Get(UiSprite.CircleWhite);
    public static Sprite HomeBackgroundSprite => UiArt.Get(UiSprite.HomeBackground);
    public static Sprite LogoSprite => UiArt.Get(UiSprite.Logo);
    public static Sprite BarFrameSprite => UiArt.Get(UiSprite.LoadingBarFrame);
    public static Sprite BarFillSprite => UiArt.Get(UiSprite.LoadingBarFill);
    public static Sprite TopBarSprite => UiArt.Get(UiSprite.RoundedWhite);
    public static Sprite TabBarSprite => UiArt.Get(UiSprite.RoundedWhite);
    public static Sprite TabHighlightSprite => UiArt.Get(UiSprite.TabSelected);
    public static Sprite CoinIcon => UiArt.Get(UiSprite.Coin);
    public static Sprite PlusIcon => UiArt.Get(UiSprite.Plus);
    public static Sprite SettingsIcon => UiArt.Get(UiSprite.Settings);
    public static Sprite ShopIcon => UiArt.Get(UiSprite.Shop);
    public static Sprite HomeIcon => UiArt.Get(UiSprite.Home);
    public static Sprite ThemeIcon => UiArt.Get(UiSprite.Theme);
    public static Sprite PauseIcon => UiArt.Get(UiSprite.Pause);
    public static Sprite PlayIcon => UiArt.Get(UiSprite.Play);
    public static Sprite RestartIcon => UiArt.Get(UiSprite.Restart);
    /// <summary>
    /// The names are roles, not pictures: this one shows Star, while StarIcon shows Crown, the same
    /// as CrownIcon.
    /// </summary>
    public static Sprite MenuIcon => UiArt.Get(UiSprite.Star);
    public static Sprite UpIcon => UiArt.Get(UiSprite.UpArrow);
    public static Sprite StarIcon => UiArt.Get(UiSprite.Crown);
    public static Sprite CloseIcon => UiArt.Get(UiSprite.Close);
    public static Sprite CrownIcon => UiArt.Get(UiSprite.Crown);
    public static Sprite AdIcon => UiArt.Get(UiSprite.AdBadge);
    public static Sprite CheckIcon => UiArt.Get(UiSprite.Check);
    public static Sprite LockIcon => UiArt.Get(UiSprite.Lock);
    public static Sprite MusicIcon => UiArt.Get(UiSprite.Music);
    public static Sprite SoundIcon => UiArt.Get(UiSprite.Sound);
    public static Sprite VibrationIcon => UiArt.Get(UiSprite.Vibration);
    /// <summary>
    /// The switches come from SwitchArt, so the ToggleOn and ToggleOff entries of UiSprite have no
    /// effect on them.
    /// </summary>
    public static Sprite SwitchOnSprite => SwitchArt.On;
    public static Sprite SwitchOffSprite => SwitchArt.Off;
    /// <summary>
    /// The raised hand is frame 0 and the pressed one frame 1. Each read builds a new array, so
    /// keep the result rather than reading it every frame.
    /// </summary>
    public static Sprite[] HandFrames => new[] { UiArt.Get(UiSprite.HandUp), UiArt.Get(UiSprite.HandPressed) };
    public static Sprite PlayBackground => UiArt.Get(UiSprite.PlayBackground);
    public static Sprite BoxBack => UiArt.Get(UiSprite.BoxBack);
    public static Sprite Wall => UiArt.Get(UiSprite.BoxWall);
    public static Sprite Floor => UiArt.Get(UiSprite.BoxFloor);
    /// <summary>
    /// The dashes are handed out as textures rather than sprites, unlike the other roles.
    /// </summary>
    public static Texture2D DashTexture => UiArt.Texture(UiSprite.AimDash);
    public static Texture2D LossDashTexture => UiArt.Texture(UiSprite.LossLine);

    /// <summary>The button picture for one of the palette's button colours (drawn in that colour, so untinted).</summary>
    public static (Sprite Sprite, Color Tint) Button(Color color, bool round)
    {
        // A colour that equals none of the five falls through to a white shape tinted with it:
        // Palette.Pink with round false gives RoundedWhite and Pink. A new button colour with its
        // own picture needs a branch here, or it gets that plain look.
        UiSprite id;
        if (color == Palette.Green) id = round ? UiSprite.RoundButtonGreen : UiSprite.ButtonGreen;
        else if (color == Palette.Blue) id = round ? UiSprite.RoundButtonBlue : UiSprite.ButtonBlue;
        else if (color == Palette.Orange) id = round ? UiSprite.RoundButtonOrange : UiSprite.ButtonOrange;
        else if (color == Palette.Red) id = round ? UiSprite.RoundButtonRed : UiSprite.ButtonRed;
        else if (color == Palette.Grey) id = round ? UiSprite.RoundButtonGrey : UiSprite.ButtonGrey;
        else return (UiArt.Get(round ? UiSprite.CircleWhite : UiSprite.RoundedWhite), color);
        // These pictures already carry their colour, and a white tint leaves it unchanged;
        // returning the colour itself would apply it twice.
        return (UiArt.Get(id), Color.White);
    }
}
