namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Every interface and effect picture. Interface sprites are 100 pixels per unit; the ones marked
/// "sliced" carry a border so their corners stay round when stretched. Board and effect sprites
/// (box, lines, particles) are one world unit wide.
/// </summary>
public enum UiSprite
{
    // Panels and frames (sliced)
    Panel,
    PanelInner,
    HeaderRibbon,
    RoundedWhite,
    CircleWhite,

    // Buttons (sliced) and their pressed looks
    ButtonGreen,
    ButtonGreenPressed,
    ButtonBlue,
    ButtonBluePressed,
    ButtonOrange,
    ButtonOrangePressed,
    ButtonRed,
    ButtonRedPressed,
    ButtonGrey,
    ButtonGreyPressed,

    // Round icon buttons
    RoundButtonGreen,
    RoundButtonGreenPressed,
    RoundButtonBlue,
    RoundButtonBluePressed,
    RoundButtonOrange,
    RoundButtonOrangePressed,
    RoundButtonRed,
    RoundButtonRedPressed,
    RoundButtonGrey,
    RoundButtonGreyPressed,

    // Tabs (sliced)
    Tab,
    TabSelected,

    // Settings switches
    ToggleOn,
    ToggleOff,

    // Icons, 128 x 128
    Home,
    Shop,
    Theme,
    Settings,
    Coin,
    Close,
    Back,
    Pause,
    Play,
    Restart,
    Music,
    MusicOff,
    Sound,
    SoundOff,
    Vibration,
    VibrationOff,
    UpArrow,
    Plus,
    AdBadge,
    Star,
    Check,
    Lock,
    Heart,
    Crown,
    HandUp,
    HandPressed,

    // Coin packs of the shop, small to large
    CoinPileSmall,
    CoinPileMedium,
    CoinPileLarge,

    // Loading bar (sliced)
    LoadingBarFrame,
    LoadingBarFill,

    Logo,

    // Scene backdrops (stretched to the screen)
    PlayBackground,
    HomeBackground,

    // The box: walls and floor tile along their length; the back is sliced
    BoxWall,
    BoxFloor,
    BoxBack,

    // Lines: white aim dash and red loss dash, both tile horizontally
    AimDash,
    LossLine,

    // Effects (white, meant to be tinted)
    Ripple,
    Sparkle,
    StarParticle,
    Glow,

    // The keyboard focus: a rounded ring and its soft halo (sliced, white, meant to be tinted)
    FocusRing,
    FocusHalo,
}
