/*
 * Composes each icon from signed distance functions, which are negative inside a shape, zero on
 * its edge and positive outside. A public method hands an id, a name and a draw function to
 * Picture, which returns the cached sprite or has the art cache supply the texture and then
 * registers a new sprite. The draw functions lay shapes into a Painter one call at a time, so the
 * order of calls is the stacking order, and ToTexture finally turns its float buffer into bytes.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Content;

/// <summary>
/// The four boost icons and the pointing hand of the boost prompt, painted by code from a few plain
/// shapes (distance fields, anti-aliased over one pixel). Drawn once per process, through the art cache.
/// Shape coordinates run from 0 to 1 across the picture, y up.
/// </summary>
public static class BoostArt
{
    /// <summary>Where the hand's fingertip lies in its picture; the prompt pivots the hand there.</summary>
    public static readonly Vector2 HandTip = new(0.4f, 0.96f);

    /// <summary>
    /// The same value as Palette.Ink but kept apart from it, so a change to one does not reach the
    /// other.
    /// </summary>
    static readonly Color outline = Color.Hex("#3B2A5C");

    /// <summary>
    /// The first argument is the picture's id in the cache key, so each picture needs its own; a
    /// repeated id at the same size would find the other picture's entry.
    /// </summary>
    public static Sprite Hammer(int size = 128) => Picture(0, "BoostHammer", size, DrawHammer);
    public static Sprite Shake(int size = 128) => Picture(1, "BoostShake", size, DrawShake);
    public static Sprite Smallest(int size = 128) => Picture(2, "BoostSmallest", size, DrawSmallest);
    public static Sprite Upgrade(int size = 128) => Picture(3, "BoostUpgrade", size, DrawUpgrade);
    /// <summary>A hand pointing up, its fingertip at <see cref="HandTip"/>.</summary>
    public static Sprite Hand(int size = 160) => Picture(4, "BoostHand", size, DrawHand);

    /// <summary>
    /// The drawing is handed over as a delegate, so it should depend on nothing but the size, which
    /// is part of the key.
    /// </summary>
    static Sprite Picture(int id, string name, int size, Func<int, Texture2D> draw)
    {
        var key = new ArtKey(ArtKind.Boost, 0, id, size);
        if (ArtCache.TryGetSprite(key, UiArt.PixelsPerUnit, out var sprite)) return sprite;
        var texture = ArtCache.GetOrPromise(key, name, size, size, () => draw(size));
        return ArtCache.AddSprite(key, UiArt.PixelsPerUnit, new Sprite(name, texture, pixelsPerUnit: UiArt.PixelsPerUnit));
    }

    /// <summary>
    /// The handle goes first so that the head covers its upper end. The head's long side runs along
    /// n, across the handle's direction d.
    /// </summary>
    static Texture2D DrawHammer(int size)
    {
        var p = new Painter("BoostHammer", size);
        var d = Vector2.Normalize(new Vector2(1, 1));
        var n = new Vector2(-d.Y, d.X);
        var headCentre = new Vector2(0.62f, 0.62f);
        p.Outlined(q => Capsule(q, new Vector2(0.16f, 0.16f), headCentre, 0.065f), Color.Hex("#C98B5B"));
        p.Outlined(q => Box(q, headCentre, n, new Vector2(0.28f, 0.13f), 0.04f), Color.Hex("#8F9AB0"));
        // The highlight spans 0.01 to 0.09 from the head's centre along d (0.05 ± 0.04), which
        // keeps it within the head's half thickness of 0.13.
        p.Fill(q => Box(q, headCentre + d * 0.05f, n, new Vector2(0.24f, 0.04f), 0.02f), Color.Hex("#C9D1E0"));
        return p.ToTexture();
    }

    static Texture2D DrawShake(int size)
    {
        var p = new Painter("BoostShake", size);
        var wall = Color.Hex("#C98B5B");
        p.Outlined(q => Circle(q, new Vector2(0.4f, 0.36f), 0.1f), Color.Hex("#FF7EB6"));
        p.Outlined(q => Circle(q, new Vector2(0.6f, 0.4f), 0.13f), Color.Hex("#6FD3FF"));
        p.Outlined(q => Circle(q, new Vector2(0.48f, 0.58f), 0.09f), Color.Hex("#FFC93C"));
        // The walls follow the balls so that they lie in front, and the floor comes last to cover
        // the walls' lower ends.
        p.Outlined(q => Capsule(q, new Vector2(0.24f, 0.74f), new Vector2(0.24f, 0.2f), 0.05f), wall);
        p.Outlined(q => Capsule(q, new Vector2(0.76f, 0.74f), new Vector2(0.76f, 0.2f), 0.05f), wall);
        p.Outlined(q => Capsule(q, new Vector2(0.24f, 0.2f), new Vector2(0.76f, 0.2f), 0.05f), wall);
        // The two columns mirror each other (0.92 = 1 - 0.08). The left rim reaches 0.08 - 0.025 -
        // 0.035 = 0.02, just inside the picture.
        foreach (float x in new[] { 0.08f, 0.92f })
        {
            p.Outlined(q => Capsule(q, new Vector2(x, 0.62f), new Vector2(x, 0.5f), 0.025f), Color.White);
            p.Outlined(q => Capsule(q, new Vector2(x, 0.4f), new Vector2(x, 0.28f), 0.025f), Color.White);
        }
        return p.ToTexture();
    }

    static Texture2D DrawSmallest(int size)
    {
        var p = new Painter("BoostSmallest", size);
        p.Outlined(q => Circle(q, new Vector2(0.66f, 0.36f), 0.22f), Color.Hex("#5BCB5F"));
        p.Outlined(q => Circle(q, new Vector2(0.3f, 0.66f), 0.14f), Color.Hex("#FF7EB6"));
        var red = Color.Hex("#F2545B");
        // Both strokes of the cross have their middle at (0.3, 0.66), the small ball's centre, so
        // the three must move together.
        p.Outlined(q => Capsule(q, new Vector2(0.14f, 0.82f), new Vector2(0.46f, 0.5f), 0.05f), red);
        p.Outlined(q => Capsule(q, new Vector2(0.14f, 0.5f), new Vector2(0.46f, 0.82f), 0.05f), red);
        return p.ToTexture();
    }

    static Texture2D DrawUpgrade(int size)
    {
        var p = new Painter("BoostUpgrade", size);
        var green = Color.Hex("#5BCB5F");
        var a = new Vector2(0.5f, 0.92f);
        var b = new Vector2(0.14f, 0.52f);
        var c = new Vector2(0.86f, 0.52f);
        // The minimum of two distances is their union, so head and shaft share one rim with no
        // line between them. The box's top at 0.58 overlaps the triangle's base at 0.52. The same
        // union is repeated below for the fill, so both must change together.
        p.Fill(q => MathF.Min(Triangle(q, a, b, c), Box(q, new Vector2(0.5f, 0.33f), Vector2.UnitX, new Vector2(0.15f, 0.25f), 0.03f)) - 0.05f, outline);
        p.Fill(q => MathF.Min(Triangle(q, a, b, c), Box(q, new Vector2(0.5f, 0.33f), Vector2.UnitX, new Vector2(0.15f, 0.25f), 0.03f)), green);
        p.Fill(q => Triangle(q, new Vector2(0.5f, 0.84f), new Vector2(0.3f, 0.6f), new Vector2(0.42f, 0.6f)), Color.Hex("#A8F0AA"));
        return p.ToTexture();
    }

    static Texture2D DrawHand(int size)
    {
        var p = new Painter("BoostHand", size);
        var skin = Color.Hex("#FFE2C4");
        // Finger, palm and thumb are joined before the rim is added, so no dark line separates
        // them. The finger ends at 0.87 + 0.085 = 0.955, which HandTip matches; move both
        // together.
        Func<Vector2, float> hand = q => MathF.Min(
            MathF.Min(Capsule(q, new Vector2(0.4f, 0.5f), new Vector2(0.4f, 0.87f), 0.085f),
                      Box(q, new Vector2(0.52f, 0.38f), Vector2.UnitX, new Vector2(0.22f, 0.19f), 0.09f)),
            Capsule(q, new Vector2(0.3f, 0.4f), new Vector2(0.17f, 0.55f), 0.07f));
        p.Fill(q => hand(q) - 0.035f, outline);
        p.Fill(hand, skin);
        p.Fill(q => Capsule(q, new Vector2(0.55f, 0.5f), new Vector2(0.55f, 0.43f), 0.012f), Color.Hex("#E0B893"));
        p.Fill(q => Capsule(q, new Vector2(0.66f, 0.5f), new Vector2(0.66f, 0.43f), 0.012f), Color.Hex("#E0B893"));
        // Painted last so that the cuff, rim included, covers the palm's lower edge at 0.19.
        p.Outlined(q => Box(q, new Vector2(0.54f, 0.1f), Vector2.UnitX, new Vector2(0.2f, 0.08f), 0.03f), Color.Hex("#4E8BFF"));
        return p.ToTexture();
    }

    static float Circle(Vector2 q, Vector2 c, float r) => Vector2.Distance(q, c) - r;

    /// <summary>
    /// Distance to the nearest point of the segment, less the radius. The ends must differ, as the
    /// segment's squared length is a divisor.
    /// </summary>
    static float Capsule(Vector2 q, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        // Clamping gives the round caps: for a floor from x 0.24 to 0.76, a point at 0.84 gives t
        // = 1.15, cut to 1, so the distance is taken from the end.
        float t = Math.Clamp(Vector2.Dot(q - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(q, a + ab * t) - r;
    }

    /// <summary>A rounded box whose x axis runs along <paramref name="axis"/> (a unit vector).</summary>
    static float Box(Vector2 q, Vector2 c, Vector2 axis, Vector2 half, float radius)
    {
        var rel = q - c;
        // Folds the point into one quadrant of the box's own axes, so one corner stands for all
        // four.
        var local = new Vector2(MathF.Abs(Vector2.Dot(rel, axis)), MathF.Abs(rel.X * -axis.Y + rel.Y * axis.X));
        // The half size includes the rounding: the core box is smaller by the radius, which is
        // taken off again at the end.
        var e = local - half + new Vector2(radius);
        return Vector2.Max(e, Vector2.Zero).Length() + MathF.Min(MathF.Max(e.X, e.Y), 0f) - radius;
    }

    /// <summary>Signed distance of a triangle given counter-clockwise or clockwise; exact enough at the edges.</summary>
    static float Triangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign of the area gives the winding, so either order of corners makes the inside
        // negative.
        float sign = Cross(b - a, c - a) > 0 ? 1f : -1f;
        // The largest edge distance is negative only inside all three edges. Growing the shape by
        // an offset therefore keeps its corners sharp.
        return MathF.Max(Edge(q, a, b, sign), MathF.Max(Edge(q, b, c, sign), Edge(q, c, a, sign)));
    }

    static float Edge(Vector2 q, Vector2 a, Vector2 b, float sign)
    {
        var dir = Vector2.Normalize(b - a);
        return -sign * Cross(dir, q - a);
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Paints shapes one over the other into a transparent square picture.</summary>
    sealed class Painter
    {
        readonly string name;
        readonly int size;
        /// <summary>
        /// Four floats a pixel, top row first, with colours not multiplied by alpha; the zeros of a
        /// new array mean transparent.
        /// </summary>
        readonly float[] rgba;

        public Painter(string name, int size)
        {
            this.name = name;
            this.size = size;
            rgba = new float[size * size * 4];
        }

        /// <summary>The shape with a dark rim around it.</summary>
        public void Outlined(Func<Vector2, float> shape, Color color)
        {
            // Subtracting from the distance moves the edge outward, by about 4.5 pixels at size
            // 128. The larger dark shape must come first, or it would hide the coloured one.
            Fill(q => shape(q) - 0.035f, outline);
            Fill(shape, color);
        }

        public void Fill(Func<Vector2, float> shape, Color color)
        {
            for (int row = 0; row < size; row++)
                for (int x = 0; x < size; x++)
                {
                    // Samples the pixel's centre and flips y, since row 0 is the top of the
                    // picture.
                    var q = new Vector2((x + 0.5f) / size, 1f - (row + 0.5f) / size);
                    // Times size, the distance is in pixels: an edge through the centre gives 0.5,
                    // half a pixel further in gives 1, half a pixel out gives 0.
                    float coverage = Math.Clamp(0.5f - shape(q) * size, 0f, 1f) * color.A;
                    // Beyond saving work, this keeps alpha above zero for the divisions below.
                    if (coverage <= 0f) continue;
                    int i = (row * size + x) * 4;
                    float below = rgba[i + 3];
                    // Source-over blending. Half coverage over an empty pixel gives alpha 0.5 with
                    // the colour undiluted; over an opaque one, alpha 1 and an even mix.
                    float alpha = coverage + below * (1f - coverage);
                    rgba[i] = (color.R * coverage + rgba[i] * below * (1f - coverage)) / alpha;
                    rgba[i + 1] = (color.G * coverage + rgba[i + 1] * below * (1f - coverage)) / alpha;
                    rgba[i + 2] = (color.B * coverage + rgba[i + 2] * below * (1f - coverage)) / alpha;
                    rgba[i + 3] = alpha;
                }
        }

        public Texture2D ToTexture()
        {
            var bytes = new byte[rgba.Length];
            for (int i = 0; i < rgba.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(rgba[i], 0f, 1f) * 255f);
            return new Texture2D(name, size, size, bytes);
        }
    }
}
