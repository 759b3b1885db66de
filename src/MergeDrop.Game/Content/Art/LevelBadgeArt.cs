using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The number a character can carry so its level reads without colour: dark ink on a white disc with a
/// dark rim, legible at 16 px on screen. One picture per level, one world unit (or UI unit) across.
/// </summary>
public static class LevelBadgeArt
{
    public const int Pixels = 64;

    /// <summary>The badge of level <paramref name="level"/> (0-based); it shows <paramref name="level"/> + 1.</summary>
    public static Sprite Sprite(int level)
    {
        level = Math.Clamp(level, 0, CharacterArt.LevelCount - 1);
        var key = new ArtKey(ArtKind.LevelBadge, 0, level, Pixels);
        if (ArtCache.TryGetSprite(key, Pixels, out var sprite)) return sprite;
        var texture = ArtCache.GetOrPromise(key, $"LevelBadge/{level + 1}", Pixels, Pixels, () => Render(level));
        return ArtCache.AddSprite(key, Pixels, new Sprite($"Level{level + 1}", texture, null, new Vector2(0.5f, 0.5f), Pixels));
    }

    static Texture2D Render(int level) => ArtRenderer.Render($"LevelBadge/{level + 1}", Pixels, Pixels, c =>
    {
        const float r = Pixels / 2f;
        using var disc = Draw.CirclePath(r, r, r - 3);
        Draw.Path(c, disc, Ink.White);
        Draw.StrokePath(c, disc, Ink.UiOutline, 5);
        string label = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Two digits need a narrower face to stay inside the disc.
        using var font = new SKFont(ArtFonts.Bold, label.Length > 1 ? 34 : 42) { Embolden = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(label, out var bounds);
        using var text = font.GetTextPath(label, new SKPoint(r - width / 2, r - bounds.MidY));
        Draw.Path(c, text, Ink.UiOutline);
    }, Ink.UiOutline);
}
