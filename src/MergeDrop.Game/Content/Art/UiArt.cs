/*
 * Turns a sprite id into a finished sprite, drawing its picture only when the cache has none. Get
 * looks up the id's format and asks ArtCache; on a miss CutSprite has the texture drawn through
 * Render, DrawFresh and Paint, which hands the canvas to the right painter, and stores the sprite.
 * FocusRound takes a shorter path of its own, with the size in its cache key. Format and Paint
 * both select by id and by ranges of ids, so they must stay in step with each other and with the
 * order of the UiSprite values.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The game's interface pictures and effect sprites, drawn on first use and cached for the process.
/// </summary>
public static class UiArt
{
    /// <summary>Scale of interface sprites (a 128-pixel icon is 1.28 units, as images expect).</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so this matches declaration order as long as the
    /// values rise in that order.
    /// </summary>
    static readonly UiSprite[] all = Enum.GetValues<UiSprite>();

    /// <summary>Every sprite id, in declaration order.</summary>
    public static IReadOnlyList<UiSprite> All => all;

    public static Sprite Get(UiSprite id)
    {
        // Catches numbers cast to the enum that name no member. The id is replaced before the key
        // is built, so such calls share the RoundedWhite entry and add none of their own.
        if (!Enum.IsDefined(id))
        {
            Debug.LogWarning($"UiArt: unknown sprite {(int)id}; using {UiSprite.RoundedWhite}.");
            id = UiSprite.RoundedWhite;
        }
        // The second and last parts are 0 here, while FocusRound uses 1 and the picture size, so
        // the stretchable and the round focus pictures never share an entry.
        var key = new ArtKey(ArtKind.Ui, 0, (int)id, 0);
        var format = Format(id);
        // A format scale of 0 uses the picture's width, making it one unit wide: BoxFloor, 256 by
        // 64, becomes 1 by 0.25 units. A panel of 192 pixels at scale 100 becomes 1.92 units.
        float ppu = format.PixelsPerUnit > 0 ? format.PixelsPerUnit : format.Width;
        if (ArtCache.TryGetSprite(key, ppu, out var sprite)) return sprite;
        return CutSprite(id, key, format, ppu);
    }

    /// <summary>
    /// Goes through Get, so it also creates and caches the sprite, and an unknown id gives the
    /// RoundedWhite texture.
    /// </summary>
    public static Texture2D Texture(UiSprite id) => Get(id).Texture;

    /// <summary>Canvas units between two sizes of the round focus art; a ring is drawn for each step it is shown at.</summary>
    public const int FocusRoundStep = 16;

    /// <summary>
    /// The round focus ring for a piece, or its halo (80 units wider), as a plain picture one pixel per
    /// canvas unit for a ring <paramref name="diameter"/> units across (rounded up to <see cref="FocusRoundStep"/>),
    /// drawn on first use and cached: a 9-slice cannot stay round at every size with an even stroke.
    /// </summary>
    public static Sprite FocusRound(float diameter, bool halo)
    {
        // Rounds up to a multiple of 16, then limits the result: 100 gives 7 steps or 112, 96
        // stays 96, 5 gives 16 and is raised to 32, and 1100 is cut to 1024. Nearby diameters
        // therefore share one picture, and the number of cached sizes is bounded.
        int ring = Math.Clamp((int)MathF.Ceiling(diameter / FocusRoundStep) * FocusRoundStep, 32, 1024);
        var id = halo ? UiSprite.FocusHalo : UiSprite.FocusRing;
        int size = halo ? ring + 80 : ring;
        // The id has to be in the key as well as the size, because a ring of 192 and the halo of a
        // 112 ring are both 192 pixels wide.
        var key = new ArtKey(ArtKind.Ui, 1, (int)id, size);
        if (ArtCache.TryGetSprite(key, PixelsPerUnit, out var sprite)) return sprite;
        var texture = ArtCache.GetOrDraw(key, () => ArtRenderer.Render("Ui/Round" + id, size, size, c =>
        {
            if (halo) UiPainter.FocusHaloRound(c, size);
            else UiPainter.FocusRingRound(c, size);
        }));
        return ArtCache.AddSprite(key, PixelsPerUnit, new Sprite("Round" + id, texture, null, new Vector2(0.5f, 0.5f), PixelsPerUnit, Vector4.Zero));
    }

    /// <summary>
    /// Runs only on a cache miss. The lambda that captures id and format is made here, so a hit in
    /// Get creates none.
    /// </summary>
    static Sprite CutSprite(UiSprite id, ArtKey key, UiSpriteFormat format, float ppu)
    {
        var texture = ArtCache.GetOrDraw(key, () => Render(id, format));
        var sprite = new Sprite(id.ToString(), texture, null, new Vector2(0.5f, 0.5f), ppu, format.Border);
        return ArtCache.AddSprite(key, ppu, sprite);
    }

    static Texture2D Render(UiSprite id, UiSpriteFormat format) => DrawFresh(id, format);

    /// <summary>Draws a new picture, bypassing the cache.</summary>
    internal static Texture2D DrawFresh(UiSprite id) => DrawFresh(id, Format(id));

    /// <summary>
    /// The same format sizes the canvas and tells the painters their width and height, so the two
    /// cannot disagree. Ids are not checked on this path: an unlisted one gets the default 64 by 64
    /// format and the glow picture.
    /// </summary>
    static Texture2D DrawFresh(UiSprite id, UiSpriteFormat format) =>
        ArtRenderer.Render("Ui/" + id, format.Width, format.Height, c => Paint(c, id, format.Width, format.Height));

    /// <summary>
    /// Each border must be wide enough to hold the painter's rounded corner, or stretching distorts
    /// it: Panel's outline has radius 46 at inset 2, so its curve ends at 48, within 64. Opposite
    /// borders must also leave a middle to stretch, here 192 - 128 = 64 pixels. Sparkle and
    /// StarParticle have no line of their own and use the default, as would a new id that is not
    /// added.
    /// </summary>
    internal static UiSpriteFormat Format(UiSprite id) => id switch
    {
        UiSprite.Panel => UiSpriteFormat.Sliced(192, 192, 64),
        UiSprite.PanelInner => UiSpriteFormat.Sliced(128, 128, 40),
        UiSprite.HeaderRibbon => new UiSpriteFormat(512, 128, new Vector4(128, 0, 128, 0)),
        UiSprite.RoundedWhite => UiSpriteFormat.Sliced(64, 64, 24),
        UiSprite.CircleWhite => UiSpriteFormat.Plain(64, 64),
        >= UiSprite.ButtonGreen and <= UiSprite.ButtonGreyPressed => UiSpriteFormat.Sliced(192, 128, 60),
        >= UiSprite.RoundButtonGreen and <= UiSprite.RoundButtonGreyPressed => UiSpriteFormat.Plain(144, 144),
        UiSprite.Tab or UiSprite.TabSelected => UiSpriteFormat.Sliced(160, 128, 48),
        UiSprite.ToggleOn or UiSprite.ToggleOff => UiSpriteFormat.Plain(160, 88),
        >= UiSprite.Home and <= UiSprite.HandPressed => UiSpriteFormat.Plain(128, 128),
        >= UiSprite.CoinPileSmall and <= UiSprite.CoinPileLarge => UiSpriteFormat.Plain(160, 160),
        UiSprite.LoadingBarFrame => new UiSpriteFormat(256, 64, new Vector4(32, 30, 32, 30)),
        UiSprite.LoadingBarFill => new UiSpriteFormat(256, 48, new Vector4(24, 22, 24, 22)),
        UiSprite.Logo => UiSpriteFormat.Plain(1024, 320),
        UiSprite.PlayBackground or UiSprite.HomeBackground => UiSpriteFormat.Plain(270, 480),
        UiSprite.BoxWall => UiSpriteFormat.World(64, 256),
        UiSprite.BoxFloor => UiSpriteFormat.World(256, 64),
        UiSprite.BoxBack => UiSpriteFormat.World(256, 256, new Vector4(64)),
        UiSprite.AimDash or UiSprite.LossLine => UiSpriteFormat.World(64, 16),
        UiSprite.Ripple or UiSprite.Glow => UiSpriteFormat.World(128, 128),
        UiSprite.FocusRing => UiSpriteFormat.Sliced(144, 144, 62),
        UiSprite.FocusHalo => UiSpriteFormat.Sliced(240, 240, 110),
        _ => UiSpriteFormat.World(64, 64),
    };

    /// <summary>
    /// Expects the w and h that Format gives for the id, since many painters use fixed pixel
    /// offsets.
    /// </summary>
    internal static void Paint(SKCanvas c, UiSprite id, int w, int h)
    {
        switch (id)
        {
            case UiSprite.Panel: UiPainter.Panel(c, w, h); break;
            case UiSprite.PanelInner: UiPainter.PanelInner(c, w, h); break;
            case UiSprite.HeaderRibbon: UiPainter.HeaderRibbon(c, w, h); break;
            case UiSprite.RoundedWhite: UiPainter.RoundedWhite(c, w, h); break;
            case UiSprite.CircleWhite: UiPainter.CircleWhite(c, w, h); break;
            case >= UiSprite.ButtonGreen and <= UiSprite.ButtonGreyPressed:
                // Counts from the first button, with the normal and pressed pictures of a tone
                // side by side: offset 3 gives tone 3 / 2 = 1, blue, and remainder 1, pressed.
                // Inserting an id into this range shifts the tone and state of those after it.
                int b = id - UiSprite.ButtonGreen;
                UiPainter.Button(c, w, h, ButtonTone(b / 2), b % 2 == 1);
                break;
            case >= UiSprite.RoundButtonGreen and <= UiSprite.RoundButtonGreyPressed:
                int r = id - UiSprite.RoundButtonGreen;
                // Only the width is passed, because the picture is square, 144 by 144.
                UiPainter.RoundButton(c, w, ButtonTone(r / 2), r % 2 == 1);
                break;
            case UiSprite.Tab: UiPainter.Tab(c, w, h, false); break;
            case UiSprite.TabSelected: UiPainter.Tab(c, w, h, true); break;
            case UiSprite.ToggleOn: UiPainter.Toggle(c, w, h, true); break;
            case UiSprite.ToggleOff: UiPainter.Toggle(c, w, h, false); break;
            // One range here but two in Format, where the icons are 128 pixels and the coin piles
            // 160. An icon added between those two ranges would reach IconPainter but get the
            // default 64-pixel format.
            case >= UiSprite.Home and <= UiSprite.CoinPileLarge: IconPainter.Paint(c, id, w, h); break;
            case UiSprite.LoadingBarFrame: UiPainter.LoadingBarFrame(c, w, h); break;
            case UiSprite.LoadingBarFill: UiPainter.LoadingBarFill(c, w, h); break;
            case UiSprite.Logo: LogoPainter.Paint(c, w, h); break;
            case UiSprite.PlayBackground: ScenePainter.PlayBackground(c, w, h); break;
            case UiSprite.HomeBackground: ScenePainter.HomeBackground(c, w, h); break;
            case UiSprite.BoxWall: ScenePainter.Plank(c, w, h, true); break;
            case UiSprite.BoxFloor: ScenePainter.Plank(c, w, h, false); break;
            case UiSprite.BoxBack: ScenePainter.BoxBack(c, w, h); break;
            case UiSprite.AimDash: ScenePainter.Dash(c, w, h, false); break;
            case UiSprite.LossLine: ScenePainter.Dash(c, w, h, true); break;
            case UiSprite.Ripple: ScenePainter.Ripple(c, w, h); break;
            case UiSprite.Sparkle: ScenePainter.Sparkle(c, w, h); break;
            case UiSprite.StarParticle: ScenePainter.StarParticle(c, w, h); break;
            case UiSprite.FocusRing: UiPainter.FocusRing(c, w, h); break;
            case UiSprite.FocusHalo: UiPainter.FocusHalo(c, w, h); break;
            // Serves the Glow id and also any id without a case of its own.
            default: ScenePainter.Glow(c, w, h); break;
        }
    }

    /// <summary>
    /// The order must follow the colour order of the button ids, for square and round buttons
    /// alike; index 4 and anything outside 0 to 3 give grey.
    /// </summary>
    static ButtonColor ButtonTone(int index) => index switch
    {
        0 => ButtonColor.Green,
        1 => ButtonColor.Blue,
        2 => ButtonColor.Orange,
        3 => ButtonColor.Red,
        _ => ButtonColor.Grey,
    };
}
