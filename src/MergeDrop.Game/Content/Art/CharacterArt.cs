using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The round characters of every theme, drawn on first use and cached for the process. A picture fills
/// the circle of its sprite (transparent outside), so a circle collider of the sprite's size fits it.
/// </summary>
public static class CharacterArt
{
    public const int MinPixels = 16;
    public const int MaxPixels = 512;

    /// <summary>Size of the interface pictures of characters (strip, preview, shop).</summary>
    public const int IconPixels = 128;

    public static int ThemeCount => CharacterCatalog.ThemeCount;

    public static int LevelCount => CharacterCatalog.LevelCount;

    public static string ThemeName(int theme)
    {
        if (theme < 0 || theme >= ThemeCount)
        {
            Debug.LogWarning($"CharacterArt: no theme {theme}; using {CharacterCatalog.Themes[0].Name}.");
            theme = 0;
        }
        return CharacterCatalog.Themes[theme].Name;
    }

    /// <summary>Display name of a character ("Pip", "Fox", "Saturn"...).</summary>
    public static string CharacterName(int theme, int level)
    {
        Validate(ref theme, ref level);
        return CharacterCatalog.Look(theme, level).Name;
    }

    /// <summary>The character's main colour (for bursts, texts and tints that should match it).</summary>
    public static Color MainColor(int theme, int level)
    {
        Validate(ref theme, ref level);
        return Ink.ToEngine(CharacterCatalog.Look(theme, level).Body);
    }

    /// <summary>Texture size used for a level on the board: bigger levels get more pixels.</summary>
    public static int DefaultPixels(int level)
    {
        level = Math.Clamp(level, 0, LevelCount - 1);
        int px = 64 + level * (256 - 64) / (LevelCount - 1);
        return (px + 1) & ~1;
    }

    /// <summary>A board sprite whose world size equals <paramref name="worldDiameter"/>, pivot at the centre.</summary>
    public static Sprite Sprite(int theme, int level, float worldDiameter) =>
        Sprite(theme, level, worldDiameter, DefaultPixels(level));

    public static Sprite Sprite(int theme, int level, float worldDiameter, int pixels)
    {
        if (!(worldDiameter > 0) || float.IsInfinity(worldDiameter))
        {
            Debug.LogWarning($"CharacterArt: diameter {worldDiameter} is not a positive size; using 1.");
            worldDiameter = 1f;
        }
        Validate(ref theme, ref level);
        pixels = ClampPixels(pixels);
        var key = new ArtKey(ArtKind.Character, theme, level, pixels);
        float ppu = pixels / worldDiameter;
        if (ArtCache.TryGetSprite(key, ppu, out var sprite)) return sprite;
        return CutSprite(key, ppu);
    }

    /// <summary>A UI picture of the character, <see cref="IconPixels"/> wide, at 100 pixels per unit.</summary>
    public static Sprite Icon(int theme, int level) => Icon(theme, level, IconPixels);

    /// <summary>A UI picture of the character, <paramref name="pixels"/> wide, at 100 pixels per unit.</summary>
    public static Sprite Icon(int theme, int level, int pixels)
    {
        Validate(ref theme, ref level);
        pixels = ClampPixels(pixels);
        var key = new ArtKey(ArtKind.Character, theme, level, pixels);
        if (ArtCache.TryGetSprite(key, UiArt.PixelsPerUnit, out var sprite)) return sprite;
        return CutSprite(key, UiArt.PixelsPerUnit);
    }

    public static Texture2D Texture(int theme, int level, int pixels)
    {
        Validate(ref theme, ref level);
        pixels = ClampPixels(pixels);
        var key = new ArtKey(ArtKind.Character, theme, level, pixels);
        return Render(key);
    }

    static Sprite CutSprite(ArtKey key, float ppu)
    {
        var texture = ArtCache.GetOrPromise(key, PictureName(key.Theme, key.Level, key.Size), key.Size, key.Size,
            () => DrawFresh(key.Theme, key.Level, key.Size));
        var sprite = new Sprite(CharacterCatalog.Look(key.Theme, key.Level).Name, texture, null, new Vector2(0.5f, 0.5f), ppu);
        return ArtCache.AddSprite(key, ppu, sprite);
    }

    static Texture2D Render(ArtKey key) => ArtCache.GetOrDraw(key, () => DrawFresh(key.Theme, key.Level, key.Size));

    /// <summary>Draws a new picture, bypassing the cache.</summary>
    internal static Texture2D DrawFresh(int theme, int level, int pixels)
    {
        var look = CharacterCatalog.Look(theme, level);
        return ArtRenderer.Render(PictureName(theme, level, pixels), pixels, pixels, c => Paint(c, theme, level, pixels), look.Outline);
    }

    static string PictureName(int theme, int level, int pixels) =>
        $"{CharacterCatalog.Themes[theme].Name}/{CharacterCatalog.Look(theme, level).Name}@{pixels}";

    internal static void Paint(SKCanvas c, int theme, int level, int pixels)
    {
        float radiusPx = pixels / 2f;
        c.Save();
        c.Translate(radiusPx, radiusPx);
        c.Scale(radiusPx);
        c.SaveLayer();
        CharacterCatalog.Themes[theme].Paint(c, level, radiusPx);
        Ball.Outline(c, CharacterCatalog.Look(theme, level).Outline, Ball.OutlineWidth(radiusPx));
        Ball.MaskToCircle(c);
        c.Restore();
        c.Restore();
    }

    static int ClampPixels(int pixels)
    {
        if (pixels >= MinPixels && pixels <= MaxPixels) return pixels;
        Debug.LogWarning($"CharacterArt: {pixels} pixels is out of range; clamped.");
        return Math.Clamp(pixels, MinPixels, MaxPixels);
    }

    static void Validate(ref int theme, ref int level)
    {
        if (CharacterCatalog.IsValid(theme, level)) return;
        Debug.LogWarning($"CharacterArt: no character for theme {theme}, level {level}; clamped.");
        theme = Math.Clamp(theme, 0, ThemeCount - 1);
        level = Math.Clamp(level, 0, LevelCount - 1);
    }
}
