/*
 * Looks up one typeface on first use and shares it from then on: by family name, then from known
 * files, then whatever the name lookup gave, then Skia's default.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>The bold face used for lettering drawn into pictures (logo, badges).</summary>
internal static class ArtFonts
{
    static readonly string[] wellKnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    static SKTypeface? bold;
    static readonly object gate = new();

    public static SKTypeface Bold
    {
        get
        {
            // The lock lets parallel drawing workers share one search; even the default fallback
            // is kept, so the search and its warning are not repeated.
            lock (gate) return bold ??= Find();
        }
    }

    static SKTypeface Find()
    {
        var byName = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        // Skia may answer an unknown family name with a substitute, so the returned name is
        // checked too.
        if (byName != null && byName.GlyphCount > 0 && byName.FamilyName.Contains("DejaVu", StringComparison.OrdinalIgnoreCase))
            return byName;
        foreach (var file in wellKnownFiles)
        {
            if (!File.Exists(file)) continue;
            var fromFile = SKTypeface.FromFile(file);
            if (fromFile != null && fromFile.GlyphCount > 0) return fromFile;
        }
        // A substitute from another family still beats the default, but only once no listed file
        // has loaded.
        if (byName != null && byName.GlyphCount > 0) return byName;
        Debug.LogWarning("ArtFonts: no bold system font found; lettering uses the default typeface.");
        return SKTypeface.Default;
    }
}
