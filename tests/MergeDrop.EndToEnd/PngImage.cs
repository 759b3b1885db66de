/*
 * Decodes a PNG file into plain RGBA bytes so that tests can ask for single pixels. Load walks the
 * chunks, joins the IDAT bodies, inflates them, undoes the row filters and widens the result to
 * four bytes per pixel. It then hands the array to the private constructor, and At reads from it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MergeDrop.EndToEnd;

/// <summary>A decoded 8-bit RGB or RGBA PNG, rows from the top. Enough for the game's screenshots.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes per pixel even when the file holds RGB, with the top row first; the index sum in
    /// At depends on this layout.
    /// </summary>
    readonly byte[] rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y) with y counted from the bottom, as the game's screen points are.</summary>
    public (byte R, byte G, byte B) At(int x, int yFromBottom)
    {
        // Flips the row: in an image 960 high, 0 from the bottom is stored row 959, and 959 is row
        // 0.
        int y = Height - 1 - yFromBottom;
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[0] != 0x89 || data[1] != (byte)'P') throw new InvalidDataException($"{path} is not a PNG.");
        int pos = 8, width = 0, height = 0, colorType = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            // A chunk is a four-byte big-endian length, a four-byte type, the body and a four-byte
            // checksum. The length counts the body alone, so the step to the next chunk adds 12.
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // These bytes are the bit depth, the colour type (2 is RGB, 6 is RGBA) and the
                // interlace method. The loops below need one byte per channel and rows in plain
                // order, so other kinds are refused.
                if (body[8] != 8 || (body[9] != 6 && body[9] != 2) || body[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced RGB(A) is supported.");
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + length;
        }
        int bpp = colorType == 6 ? 4 : 3;
        int stride = width * bpp;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // GetBuffer hands out the stream's own array, which can be longer than the data; the loops
        // below take their bounds from height and stride, not from its length.
        var src = raw.GetBuffer();
        var rows = new byte[height * stride];
        var prev = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes. At width 540 in RGBA
            // the stride is 2160, so row y starts at y * 2161.
            int f = src[y * (stride + 1)];
            var line = rows.AsSpan(y * stride, stride);
            src.AsSpan(y * (stride + 1) + 1, stride).CopyTo(line);
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left, already unfiltered because
                // line is rewritten in place and prev holds the finished row before. Outside the
                // image they count as 0.
                int a = x >= bpp ? line[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                // The filters add modulo 256, which the byte casts provide: 250 + 10 becomes 4.
                line[x] = f switch
                {
                    1 => (byte)(line[x] + a),
                    2 => (byte)(line[x] + b),
                    3 => (byte)(line[x] + (a + b) / 2),
                    4 => (byte)(line[x] + Paeth(a, b, c)),
                    _ => line[x],
                };
            }
            line.CopyTo(prev);
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < width * height; i++, j += bpp)
        {
            rgba[i * 4] = rows[j];
            rgba[i * 4 + 1] = rows[j + 1];
            rgba[i * 4 + 2] = rows[j + 2];
            rgba[i * 4 + 3] = bpp == 4 ? rows[j + 3] : (byte)255;
        }
        return new PngImage(width, height, rgba);
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18 and the distances are 8, 2 and 6, so b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
