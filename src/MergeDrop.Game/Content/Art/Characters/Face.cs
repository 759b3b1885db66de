/*
 * Draws a cartoon face over a ball that is already painted, using the canvas transform that the
 * caller has set up with the origin at the ball's centre and one unit as its radius. Make fills in
 * the settings, and Paint then lays down blush, eyes and mouth in that order, so later parts cover
 * earlier ones. Eye and mouth positions are fractions of the radius, while radiusPx serves only to
 * keep strokes from getting too thin on small faces. Painting changes no field, so one Face can be
 * painted again at another size.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>A kawaii face, in the unit circle (radius 1, y down). Sizes are fractions of the radius.</summary>
internal struct Face
{
    public EyeStyle Eyes;
    public MouthStyle Mouth;
    public float EyeY;
    /// <summary>
    /// Distance of each eye from the vertical centre line, so the eyes sit twice this far apart.
    /// </summary>
    public float EyeSpacing;
    public float EyeSize;
    public float MouthY;
    public float MouthSize;
    public bool Blush;
    public SKColor InkColor;
    /// <summary>
    /// Tints the inner ellipse of the Oh mouth; the open mouths are filled with InkColor instead.
    /// </summary>
    public SKColor MouthInside;

    /// <summary>
    /// Start from here rather than from a default Face, whose sizes are zero and whose colours are
    /// fully transparent.
    /// </summary>
    public static Face Make(EyeStyle eyes, MouthStyle mouth, float eyeY = -0.02f, float spacing = 0.36f, float eyeSize = 0.14f, float mouthY = 0.26f, float mouthSize = 0.17f, bool blush = true) => new()
    {
        Eyes = eyes, Mouth = mouth, EyeY = eyeY, EyeSpacing = spacing, EyeSize = eyeSize, MouthY = mouthY,
        MouthSize = mouthSize, Blush = blush, InkColor = Ink.Eye, MouthInside = new SKColor(0xC8, 0x32, 0x4B),
    };

    /// <summary>Pen width for a face at this pixel size: never thinner than about 1.6 pixels.</summary>
    static float Pen(float radiusPx, float wanted) => MathF.Max(wanted, 1.6f / radiusPx);

    public readonly void Paint(SKCanvas c, float radiusPx)
    {
        // With the default sizes each cheek is centred at x = ±0.486, y = 0.19, just outside and
        // below its eye. The offsets scale with eye size, so larger eyes push the blush further
        // out and down.
        float ex = EyeSpacing, ey = EyeY, es = EyeSize;
        if (Blush)
        {
            Draw.SoftEllipse(c, -ex - es * 0.9f, ey + es * 1.5f, es * 1.25f, es * 0.75f, Ink.Alpha(Ink.Blush, 0.75f), es * 0.25f);
            Draw.SoftEllipse(c, ex + es * 0.9f, ey + es * 1.5f, es * 1.25f, es * 0.75f, Ink.Alpha(Ink.Blush, 0.75f), es * 0.25f);
        }
        // EyeStyle.None matches no case and leaves the face without eyes. The left eye is at -ex,
        // so Wink keeps the left one open and closes the right one.
        switch (Eyes)
        {
            case EyeStyle.Round: RoundEye(c, -ex, ey, es, false); RoundEye(c, ex, ey, es, false); break;
            // The caller enlarges the eye by 15 percent; the flag passed to RoundEye only enlarges
            // the two white glints.
            case EyeStyle.Sparkle: RoundEye(c, -ex, ey, es * 1.15f, true); RoundEye(c, ex, ey, es * 1.15f, true); break;
            case EyeStyle.Happy: ArcEye(c, -ex, ey, es, true, radiusPx); ArcEye(c, ex, ey, es, true, radiusPx); break;
            case EyeStyle.Sleepy: ArcEye(c, -ex, ey, es, false, radiusPx); ArcEye(c, ex, ey, es, false, radiusPx); break;
            case EyeStyle.Wink: RoundEye(c, -ex, ey, es, false); ArcEye(c, ex, ey, es, true, radiusPx); break;
            case EyeStyle.Dot: DotEye(c, -ex, ey, es); DotEye(c, ex, ey, es); break;
            case EyeStyle.Shades: Shades(c, ex, ey, es, radiusPx); break;
        }
        PaintMouth(c, radiusPx);
    }

    readonly void RoundEye(SKCanvas c, float x, float y, float s, bool big)
    {
        Draw.Ellipse(c, x, y, s * 0.82f, s, InkColor);
        Draw.Circle(c, x - s * 0.3f, y - s * 0.38f, s * (big ? 0.38f : 0.32f), Ink.White);
        Draw.Circle(c, x + s * 0.3f, y + s * 0.36f, s * (big ? 0.2f : 0.15f), Ink.Alpha(Ink.White, 0.85f));
    }

    readonly void DotEye(SKCanvas c, float x, float y, float s)
    {
        Draw.Circle(c, x, y, s * 0.62f, InkColor);
        Draw.Circle(c, x - s * 0.2f, y - s * 0.22f, s * 0.22f, Ink.White);
    }

    /// <summary>A curved closed eye: "^" when happy, a downward cup when sleepy.</summary>
    readonly void ArcEye(SKCanvas c, float x, float y, float s, bool happy, float radiusPx)
    {
        // A quadratic curve reaches only halfway towards its control point. The happy arc
        // therefore peaks about 0.36 s above y, although its control point is 1.05 s above, and
        // the sleepy one dips about 0.38 s below.
        using var p = new SKPathBuilder();
        float w = s * 1.0f, h = s * 0.75f;
        if (happy)
        {
            p.MoveTo(x - w, y + h * 0.45f);
            p.QuadTo(x, y - h * 1.4f, x + w, y + h * 0.45f);
        }
        else
        {
            p.MoveTo(x - w, y - h * 0.2f);
            p.QuadTo(x, y + h * 1.2f, x + w, y - h * 0.2f);
        }
        // At the default eye size the wanted width is 0.059, so the pixel minimum takes over below
        // a radius of about 27 pixels.
        Draw.StrokePath(c, p, InkColor, Pen(radiusPx, s * 0.42f));
    }

    readonly void Shades(SKCanvas c, float ex, float ey, float es, float radiusPx)
    {
        var lens = new SKColor(0x24, 0x1C, 0x2E);
        float w = es * 1.9f, h = es * 1.45f;
        // Each lens is pushed outwards by 0.15 es to widen the gap at the nose. With es = 0.14 and
        // ex = 0.36 the right lens runs from x = 0.248 to 0.514, and the left one mirrors it.
        using var left = Draw.RoundRectPath(-ex - w / 2 - es * 0.15f, ey - h / 2, w, h, h * 0.45f);
        using var right = Draw.RoundRectPath(ex - w / 2 + es * 0.15f, ey - h / 2, w, h, h * 0.45f);
        // The bridge goes down before the lenses and runs slightly under both, so its round ends
        // stay hidden.
        Draw.Line(c, -ex + w / 2 - es * 0.3f, ey - h * 0.25f, ex - w / 2 + es * 0.3f, ey - h * 0.25f, lens, Pen(radiusPx, es * 0.3f));
        Draw.Path(c, left, lens);
        Draw.Path(c, right, lens);
        // Both glints sit left of their lens centre, as if lit from one side, which is why the two
        // offsets are not mirrored.
        Draw.Ellipse(c, -ex - w * 0.22f, ey - h * 0.18f, w * 0.2f, h * 0.13f, Ink.Alpha(Ink.White, 0.8f), -25);
        Draw.Ellipse(c, ex - w * 0.08f, ey - h * 0.18f, w * 0.2f, h * 0.13f, Ink.Alpha(Ink.White, 0.8f), -25);
    }

    readonly void PaintMouth(SKCanvas c, float radiusPx)
    {
        float y = MouthY, s = MouthSize, pen = Pen(radiusPx, s * 0.3f);
        using var p = new SKPathBuilder();
        // MouthStyle.None matches no case, so nothing is drawn.
        switch (Mouth)
        {
            case MouthStyle.Smile:
                p.MoveTo(-s, y - s * 0.2f);
                p.QuadTo(0, y + s * 0.9f, s, y - s * 0.2f);
                Draw.StrokePath(c, p, InkColor, pen);
                break;
            case MouthStyle.Tiny:
                p.MoveTo(-s * 0.55f, y);
                p.QuadTo(0, y + s * 0.55f, s * 0.55f, y);
                Draw.StrokePath(c, p, InkColor, pen);
                break;
            case MouthStyle.Cat:
                p.MoveTo(-s, y - s * 0.15f);
                p.QuadTo(-s * 0.5f, y + s * 0.6f, 0, y - s * 0.05f);
                p.QuadTo(s * 0.5f, y + s * 0.6f, s, y - s * 0.15f);
                Draw.StrokePath(c, p, InkColor, pen);
                break;
            case MouthStyle.Oh:
                Draw.Ellipse(c, 0, y + s * 0.1f, s * 0.42f, s * 0.5f, InkColor);
                // The inner ellipse ends at y + 0.48 s and the outer one at y + 0.6 s, which
                // leaves a dark rim below it.
                Draw.Ellipse(c, 0, y + s * 0.28f, s * 0.26f, s * 0.2f, MouthInside);
                break;
            case MouthStyle.Open:
            case MouthStyle.Tongue:
            case MouthStyle.Grin:
            case MouthStyle.Fang:
                OpenMouth(c, y, s, pen);
                break;
        }
    }

    readonly void OpenMouth(SKCanvas c, float y, float s, float pen)
    {
        using var mouth = new SKPathBuilder();
        float w = Mouth == MouthStyle.Grin ? s * 1.25f : s;
        mouth.MoveTo(-w, y - s * 0.15f);
        mouth.QuadTo(0, y - s * 0.3f, w, y - s * 0.15f);
        mouth.QuadTo(w * 0.9f, y + s * 1.15f, 0, y + s * 1.15f);
        mouth.QuadTo(-w * 0.9f, y + s * 1.15f, -w, y - s * 0.15f);
        mouth.Close();
        using var shape = mouth.Detach();
        // The stroke is centred on the edge and the fill has the same colour, so the pair acts as
        // one shape grown by half the pen width.
        Draw.StrokePath(c, shape, InkColor, pen);
        Draw.Path(c, shape, InkColor);
        c.Save();
        // Tongue, teeth and fang are drawn larger than the mouth and trimmed by this clip. It must
        // be lifted by Restore before the hanging tongue is drawn, or that would be cut off too.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        if (Mouth != MouthStyle.Grin)
            Draw.Ellipse(c, 0, y + s * 1.05f, w * 0.62f, s * 0.5f, Ink.Hex("#FF7B8E"));
        if (Mouth == MouthStyle.Grin)
            Draw.Ellipse(c, 0, y - s * 0.2f, w * 1.1f, s * 0.42f, Ink.White);
        if (Mouth == MouthStyle.Fang)
        {
            using var fang = new SKPathBuilder();
            fang.MoveTo(w * 0.22f, y - s * 0.3f);
            fang.LineTo(w * 0.62f, y - s * 0.3f);
            fang.LineTo(w * 0.42f, y + s * 0.35f);
            fang.Close();
            Draw.Path(c, fang, Ink.White);
        }
        c.Restore();
        if (Mouth == MouthStyle.Tongue)
        {
            // The oval reaches y + 1.48 s while the mouth ends at y + 1.15 s, so the tongue hangs
            // out over the lower lip.
            using var tongue = Draw.OvalPath(s * 0.35f, y + s * 1.0f, s * 0.42f, s * 0.48f);
            Draw.Outlined(c, tongue, Ink.Hex("#FF7B8E"), InkColor, pen * 0.5f);
            Draw.Line(c, s * 0.35f, y + s * 0.75f, s * 0.35f, y + s * 1.15f, Ink.Hex("#E0506A"), pen * 0.5f);
        }
    }
}
