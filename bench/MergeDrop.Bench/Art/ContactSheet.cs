/*
 * Arranges pictures on one bitmap of fixed size much as text runs on a page. The pen (x, y) moves
 * right past each cell and its margin, and wraps when the next cell would cross the right margin.
 * Add, AddSliced and Compose draw one cell at the pen, caption it and raise rowHeight, which
 * NewRow uses to move down. Heading, Cursor and Save close the open row first, so the order of
 * calls is the order on the sheet. The bitmap does not grow, so the caller must choose a height
 * that holds everything it adds.
 */
using MergeDrop.Game.Content.Art;
using SkiaSharp;

namespace MergeDrop.Bench;

/// <summary>Lays pictures out on a sheet with captions, to look at the art as a person would.</summary>
internal sealed class ContactSheet : IDisposable
{
    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    readonly SKFont font;
    /// <summary>
    /// The pen is the top left of the next cell; rowHeight is the tallest cell of the open row,
    /// caption included, and goes back to zero when the row closes.
    /// </summary>
    float x, y, rowHeight;
    readonly float margin = 10;

    public ContactSheet(int width, int height)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        font = new SKFont(SKTypeface.Default, 12);
        using var bg = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            new[] { new SKColor(0xF4, 0xEE, 0xFF), new SKColor(0xFF, 0xF1, 0xE6) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = bg };
        canvas.DrawRect(0, 0, width, height, paint);
        x = margin; y = margin;
    }

    public int Width => bitmap.Width;

    public void Heading(string text)
    {
        NewRow();
        using var paint = new SKPaint { Color = new SKColor(0x3E, 0x2A, 0x55), IsAntialias = true };
        using var big = new SKFont(SKTypeface.Default, 18);
        canvas.DrawText(text, margin, y + 18, SKTextAlign.Left, big, paint);
        y += 26;
    }

    public void NewRow()
    {
        // A pen still at the margin means the row is empty, so a second call in a row adds no gap.
        // A row whose tallest cell is 112 moves y down by 122.
        if (x > margin) { y += rowHeight + margin; x = margin; rowHeight = 0; }
    }

    /// <summary>Places a texture at its own size (or scaled to <paramref name="drawWidth"/>), with a caption under it.</summary>
    public void Add(Texture2D texture, string caption, float drawWidth = 0, float drawHeight = 0, bool dark = false)
    {
        float w = drawWidth > 0 ? drawWidth : texture.Width;
        // Without a height the picture keeps its proportions: a 256 x 128 texture drawn 132 wide
        // becomes 66 high.
        float h = drawHeight > 0 ? drawHeight : w * texture.Height / texture.Width;
        // A narrow picture still takes 40 units, which leaves its caption some room.
        float cellW = MathF.Max(w, 40);
        // On a sheet 1580 wide a cell may reach 1570. A cell too wide for a whole row is drawn at
        // the margin anyway, because NewRow does nothing on an empty row.
        if (x + cellW > bitmap.Width - margin) NewRow();
        if (dark)
        {
            using var back = new SKPaint { Color = new SKColor(0x40, 0x38, 0x58) };
            canvas.DrawRect(x - 2, y - 2, w + 4, h + 4, back);
        }
        using (var image = ToImage(texture))
        using (var paint = new SKPaint { IsAntialias = true })
            canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear), paint);
        using (var ink = new SKPaint { Color = new SKColor(0x55, 0x44, 0x66), IsAntialias = true })
            canvas.DrawText(caption, x, y + h + 13, SKTextAlign.Left, font, ink);
        x += cellW + margin;
        // The caption's baseline lies 13 below the picture; 16 leaves a little more for letters
        // that hang under it.
        rowHeight = MathF.Max(rowHeight, h + 16);
    }

    /// <summary>Places a sliced sprite stretched to the given size, as a sliced image would draw it.</summary>
    public void AddSliced(Sprite sprite, string caption, int width, int height)
    {
        if (x + width > bitmap.Width - margin) NewRow();
        var t = sprite.Texture;
        var b = sprite.Border;
        // The border is read as X left, W top, Z right and Y bottom, and what remains is the part
        // that stretches. A border of (10, 20, 30, 40) on a 100 x 100 texture gives a center from
        // (10, 40) to (70, 80).
        var center = new SKRectI((int)b.X, (int)b.W, t.Width - (int)b.Z, t.Height - (int)b.Y);
        using (var image = ToImage(t))
            canvas.DrawImageNinePatch(image, center, new SKRect(x, y, x + width, y + height), SKFilterMode.Linear);
        using (var ink = new SKPaint { Color = new SKColor(0x55, 0x44, 0x66), IsAntialias = true })
            canvas.DrawText(caption, x, y + height + 13, SKTextAlign.Left, font, ink);
        x += width + margin;
        rowHeight = MathF.Max(rowHeight, height + 16);
    }

    /// <summary>Reserves a <paramref name="width"/> x <paramref name="height"/> area and lets the caller compose pictures in it.</summary>
    public void Compose(string caption, int width, int height, Action<Composer> build)
    {
        if (x + width > bitmap.Width - margin) NewRow();
        // Clipping comes after the translation, so the rectangle is in the cell's own coordinates.
        // Restore undoes both, or the caption below the area would be shifted and cut off.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.ClipRect(new SKRect(0, 0, width, height));
        build(new Composer(canvas));
        canvas.Restore();
        using (var ink = new SKPaint { Color = new SKColor(0x55, 0x44, 0x66), IsAntialias = true })
            canvas.DrawText(caption, x, y + height + 13, SKTextAlign.Left, font, ink);
        x += width + margin;
        rowHeight = MathF.Max(rowHeight, height + 16);
    }

    /// <summary>Draws sprites into a composed area: plain, stretched with their border, or as text.</summary>
    internal sealed class Composer
    {
        /// <summary>
        /// Borrowed from the sheet, which disposes it. The composer's coordinates hold only while
        /// the build callback runs, since Compose then restores the canvas.
        /// </summary>
        readonly SKCanvas canvas;
        public Composer(SKCanvas canvas) => this.canvas = canvas;

        public void Image(Texture2D t, float x, float y, float w, float h)
        {
            using var image = ToImage(t);
            canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear));
        }

        public void Sliced(Sprite s, float x, float y, float w, float h)
        {
            var b = s.Border;
            var center = new SKRectI((int)b.X, (int)b.W, s.Texture.Width - (int)b.Z, s.Texture.Height - (int)b.Y);
            using var image = ToImage(s.Texture);
            canvas.DrawImageNinePatch(image, center, new SKRect(x, y, x + w, y + h), SKFilterMode.Linear);
        }

        public void Text(string text, float x, float y, float size, SKColor color, bool outlined = true)
        {
            using var face = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
            using var font = new SKFont(face, size);
            // The outline goes first so that the fill covers its inner half. At size 30 the stroke
            // is 5.4 wide and about 2.7 of it shows around each letter; x is the middle of the
            // text and y its baseline.
            if (outlined)
            {
                using var stroke = new SKPaint { Color = new SKColor(0x3E, 0x2A, 0x55), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.18f, StrokeJoin = SKStrokeJoin.Round };
                canvas.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
            }
            using var fill = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawText(text, x, y, SKTextAlign.Center, font, fill);
        }
    }

    static SKImage ToImage(Texture2D texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        // Copies the bytes as they are, so Pixels must hold four per pixel in RGBA order with
        // alpha not multiplied in. CopyTo throws if there are more than the bitmap can take.
        texture.Pixels.AsSpan().CopyTo(bmp.GetPixelSpan());
        // The bitmap is mutable, so the image gets its own copy of the pixels and outlives it. The
        // caller disposes the image.
        return SKImage.FromBitmap(bmp);
    }

    /// <summary>Top of the next row, to cut sections out of the sheet.</summary>
    public int Cursor { get { NewRow(); return (int)y; } }

    /// <summary>Writes the used part of the sheet (or the band from <paramref name="top"/> to <paramref name="bottom"/>) as PNG.</summary>
    public void Save(string path, int top = 0, int bottom = -1)
    {
        NewRow();
        // A negative bottom means down to the last row plus a margin; either way the band stops at
        // the bitmap's edge.
        int usedHeight = Math.Min(bitmap.Height, bottom < 0 ? (int)(y + margin) : bottom);
        using var image = SKImage.FromBitmap(bitmap);
        using var cropped = image.Subset(new SKRectI(0, top, bitmap.Width, usedHeight));
        using var data = cropped.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        font.Dispose();
        // The canvas draws into the bitmap, so it goes first.
        canvas.Dispose();
        bitmap.Dispose();
    }
}
