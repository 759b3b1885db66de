/*
 * Holds fixed colours, given as hex text or as components from 0 to 1 with alpha last. Some are
 * more than paint: Skin.Button compares its argument with the button colours here to choose a
 * picture.
 */
namespace MergeDrop.Game.Content;

/// <summary>The colours of the game's screens, in one place.</summary>
public static class Palette
{
    public static readonly Color HomeBackground = Color.Hex("#7B5CD6");
    public static readonly Color PlayBackground = Color.Hex("#FFE9C7");
    public static readonly Color Transition = Color.Hex("#5B3FB8");
    public static readonly Color Ink = Color.Hex("#3B2A5C");
    public static readonly Color InkSoft = Color.Hex("#6E5A8E");
    public static readonly Color Cream = Color.Hex("#FFF8EC");
    public static readonly Color PanelBody = Color.Hex("#FFF3DE");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Pink = Color.Hex("#FF7EB6");
    public static readonly Color Sky = Color.Hex("#6FD3FF");
    /// <summary>
    /// Green, Orange, Blue, Red and Grey double as keys in Skin.Button. They must stay different
    /// from one another, or the first match there wins, and a new value here does not recolour the
    /// button pictures.
    /// </summary>
    public static readonly Color Green = Color.Hex("#5BCB5F");
    public static readonly Color Orange = Color.Hex("#FF9A3C");
    public static readonly Color Blue = Color.Hex("#4E8BFF");
    public static readonly Color Red = Color.Hex("#F2545B");
    public static readonly Color Grey = Color.Hex("#A9A4B5");
    /// <summary>
    /// Alpha 0.9 lets a tenth of what lies behind show through.
    /// </summary>
    public static readonly Color BoxInside = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Wall = Color.White;
    /// <summary>The limit line at rest, and at the height of a loss timer's run.</summary>
    public static readonly Color LossLine = Color.Hex("#9C8CB8");
    public static readonly Color LossLineDanger = Color.Hex("#FF2E45");
    public static readonly Color AimLine = Color.White;
    public static readonly Color Ripple = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Shade = new(0.12f, 0.06f, 0.22f, 0.55f);
}
