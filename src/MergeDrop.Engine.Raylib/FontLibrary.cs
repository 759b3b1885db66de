using System.Diagnostics;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The TrueType font texts are drawn with: found through --font, MERGEDROP_FONT, fontconfig, then
/// well-known paths, with Raylib's built-in font as the last resort. Small sizes get a rasterisation
/// of their own; larger ones share one per step of a ladder (about 6% apart), drawn a little scaled
/// down, so a text whose size animates does not rasterise a face for every size it passes through.
/// Faces are made on first use and kept. Widths come from the font file's own metrics, so measuring
/// and drawing agree at any size.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const string EnvironmentVariable = "MERGEDROP_FONT";
    const int Padding = 2;
    const int MaxLoadsPerFrame = 2;
    // Texts that animate their scale ask for many sizes; the least recently drawn go past this.
    const int MaxFaces = 40;
    // Up to this pixel height every size has its own face; above, sizes round up to the ladder.
    const int ExactBelow = 20;
    const float LadderStep = 1.0625f;

    static readonly string[] wellKnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    static readonly int[] extraCodepoints =
    {
        0x152, 0x153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x25B6, 0x25C0, 0x2605, 0x2606, 0x2665, 0x266A,
        0x2713, 0x2714, 0x2715, 0x2716,
    };

    readonly Dictionary<int, FontFace> faces = new();
    readonly List<int> codepoints = new();
    readonly HashSet<int> codepointSet = new();
    readonly byte[]? fileData;
    int generation;
    int loadsThisFrame;
    int frame;
    FontFace? defaultFace;

    public FontLibrary(string? overridePath)
    {
        FilePath = Locate(overridePath);
        if (FilePath != null)
        {
            try
            {
                fileData = File.ReadAllBytes(FilePath);
                Metrics = TrueTypeMetrics.TryRead(fileData);
                if (Metrics == null) Debug.LogWarning($"Font '{FilePath}' could not be read; using Raylib's built-in font.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Font '{FilePath}' could not be read ({e.Message}); using Raylib's built-in font.");
            }
        }
        else Debug.LogWarning("No TrueType font found (install fonts-dejavu-core or pass --font); using Raylib's built-in font.");
        if (Metrics == null)
        {
            FilePath = null;
            return;
        }
        for (int c = 32; c < 127; c++) AddCodepoint(c);
        for (int c = 160; c < 256; c++) AddCodepoint(c);
        foreach (var c in extraCodepoints) AddCodepoint(c);
        Debug.Log($"Font: {FilePath}");
    }

    /// <summary>The font file in use; null when Raylib's built-in font draws.</summary>
    public string? FilePath { get; private set; }

    public TrueTypeMetrics? Metrics { get; }

    public float LineHeightPerEm => Metrics?.LineHeightPerEm ?? 1.2f;

    public float AscentPerEm => Metrics?.AscentPerEm ?? 0.9f;

    /// <summary>Where the font comes from: the given path, the environment, fontconfig, well-known paths.</summary>
    public static string? Locate(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            if (File.Exists(overridePath)) return Path.GetFullPath(overridePath);
            Debug.LogWarning($"Font file '{overridePath}' does not exist; looking for a system font.");
        }
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            if (File.Exists(env)) return Path.GetFullPath(env);
            Debug.LogWarning($"{EnvironmentVariable} names '{env}', which does not exist; looking for a system font.");
        }
        var matched = FontConfigMatch("DejaVu Sans:bold");
        if (matched != null) return matched;
        foreach (var p in wellKnownPaths)
            if (File.Exists(p)) return p;
        return null;
    }

    static string? FontConfigMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            if (p.ExitCode != 0 || output.Length == 0) return null;
            var ext = Path.GetExtension(output).ToLowerInvariant();
            return (ext == ".ttf" || ext == ".otf") && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    void AddCodepoint(int c)
    {
        if (Metrics!.HasGlyph(c) && codepointSet.Add(c)) codepoints.Add(c);
    }

    /// <summary>Adds a character the font has but the faces lack; the faces are made again on next use.</summary>
    public void EnsureCodepoint(int c)
    {
        if (Metrics == null || codepointSet.Contains(c) || !Metrics.HasGlyph(c)) return;
        AddCodepoint(c);
        generation++;
    }

    /// <summary>Advance in ems of what gets drawn for the codepoint (the fallback glyph when the font lacks it).</summary>
    public float AdvancePerEm(int c)
    {
        if (Metrics == null)
        {
            var face = DefaultFace();
            int i = face.GlyphOf(c);
            var g = face.Glyph(i);
            float adv = g.AdvanceX != 0 ? g.AdvanceX : face.Rect(i).Width + 1;
            return adv / face.EmPixels;
        }
        float a = Metrics.AdvancePerEm(c);
        if (float.IsNaN(a)) a = Metrics.AdvancePerEm('?');
        return float.IsNaN(a) ? 0.5f : a;
    }

    public void BeginFrame()
    {
        loadsThisFrame = 0;
        frame++;
    }

    /// <summary>
    /// The face for text of <paramref name="emPixels"/> pixels per em. A size not made yet is made
    /// now, up to a few per frame; past that the closest existing face is returned (drawn scaled).
    /// </summary>
    public FontFace GetFace(float emPixels)
    {
        if (Metrics == null || fileData == null) return DefaultFace();
        int px = Quantise(Math.Max(4, (int)MathF.Round(emPixels * Metrics.HeightPerEm)));
        if (faces.TryGetValue(px, out var face) && face.Generation == generation)
        {
            face.LastUsed = frame;
            return face;
        }
        if (face == null && loadsThisFrame >= MaxLoadsPerFrame && faces.Count > 0)
        {
            var closest = Closest(px);
            closest.LastUsed = frame;
            return closest;
        }
        if (face != null) Unload(face);
        else if (faces.Count >= MaxFaces) EvictOldest();
        loadsThisFrame++;
        face = Load(px);
        face.LastUsed = frame;
        faces[px] = face;
        return face;
    }

    /// <summary>The face size that draws <paramref name="px"/>: itself when small, else the next step of the ladder up.</summary>
    internal static int Quantise(int px)
    {
        if (px <= ExactBelow) return px;
        int steps = (int)MathF.Ceiling(MathF.Log(px / (float)ExactBelow) / MathF.Log(LadderStep) - 1e-4f);
        return Math.Max(px, (int)MathF.Round(ExactBelow * MathF.Pow(LadderStep, steps)));
    }

    void EvictOldest()
    {
        FontFace? oldest = null;
        int key = 0;
        foreach (var (px, f) in faces)
            if (f.LastUsed < frame && (oldest == null || f.LastUsed < oldest.LastUsed)) { oldest = f; key = px; }
        if (oldest == null) return;
        faces.Remove(key);
        Unload(oldest);
    }

    FontFace Closest(int px)
    {
        FontFace? best = null;
        foreach (var f in faces.Values)
            if (best == null || Math.Abs(f.PixelHeight - px) < Math.Abs(best.PixelHeight - px)) best = f;
        return best!;
    }

    FontFace Load(int px)
    {
        var metrics = Metrics!;
        var cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = fileData)
        fixed (int* cp = cps)
            glyphs = Raylib.LoadFontData(file, fileData!.Length, px, cp, cps.Length, FontType.Default);
        if (glyphs == null)
        {
            Debug.LogError($"Font '{FilePath}' could not be rasterised at {px} px; using Raylib's built-in font.");
            return DefaultFace();
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, px, Padding, 0);
        PremultiplyGrayAlpha(atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var face = new FontFace
        {
            Font = new Font { BaseSize = px, GlyphCount = cps.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs },
            PixelHeight = px,
            EmPixels = px / metrics.HeightPerEm,
            AscentPixels = (int)(metrics.Ascender * (px / (float)(metrics.Ascender - metrics.Descender))),
            Generation = generation,
            Owned = true,
        };
        for (int i = 0; i < cps.Length; i++) face.Index[glyphs[i].Value] = i;
        face.FallbackIndex = face.Index.TryGetValue('?', out var q) ? q : 0;
        return face;
    }

    FontFace DefaultFace()
    {
        if (defaultFace != null) return defaultFace;
        var font = Raylib.GetFontDefault();
        // The built-in atlas is white with alpha; the renderer blends premultiplied.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
        PremultiplyGrayAlpha(image);
        Raylib.UpdateTexture(font.Texture, image.Data);
        Raylib.UnloadImage(image);
        defaultFace = new FontFace
        {
            Font = font, PixelHeight = font.BaseSize, EmPixels = font.BaseSize, AscentPixels = (int)(font.BaseSize * 0.8f),
            Generation = -1, Owned = false,
        };
        for (int i = 0; i < font.GlyphCount; i++) defaultFace.Index[font.Glyphs[i].Value] = i;
        defaultFace.FallbackIndex = defaultFace.Index.TryGetValue('?', out var q) ? q : 0;
        return defaultFace;
    }

    static void PremultiplyGrayAlpha(Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null) return;
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++) p[i * 2] = (byte)(p[i * 2] * p[i * 2 + 1] / 255);
    }

    static void Unload(FontFace face)
    {
        if (!face.Owned) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadFont(face.Font);
        face.Owned = false;
    }

    public void Dispose()
    {
        foreach (var f in faces.Values) Unload(f);
        faces.Clear();
    }
}
