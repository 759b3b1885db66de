/*
 * Draws the two switch sprites pixel by pixel on first request and keeps them in static fields for
 * later reads. Shapes are signed distances to an edge, positive inside, which choose the colour
 * and also soften the border.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Content;

/// <summary>The settings' on/off switches, drawn by code once per process.</summary>
public static class SwitchArt
{
    static Sprite? switchOn;
    static Sprite? switchOff;

    public static Sprite On => switchOn ??= SwitchSprite(true);
    public static Sprite Off => switchOff ??= SwitchSprite(false);

    /// <summary>An on/off switch drawn by code: a pill, green with the knob right when on, grey with it left when off.</summary>
    static Sprite SwitchSprite(bool on)
    {
        const int w = 200, h = 100;
        var pixels = new byte[w * h * 4];
        var body = on ? Palette.Green : new Color(0.68f, 0.66f, 0.72f, 1f);
        var rim = on ? new Color(0.22f, 0.55f, 0.24f, 1f) : new Color(0.45f, 0.43f, 0.5f, 1f);
        float r = h / 2f;
        float knobX = on ? w - r : r;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // Nearest point on the pill's centre line, x from 50 to 150: the middle measures
            // vertical distance alone, the ends measure from a circle's centre.
            float cx = Math.Clamp(px, r, w - r);
            float pill = r - Vector2.Distance(new Vector2(px, py), new Vector2(cx, r));
            // The radius is 41, which leaves a 9 pixel margin inside the pill.
            float knob = r - 9f - Vector2.Distance(new Vector2(px, py), new Vector2(knobX, r));
            var colour = pill < 5f ? rim : body;
            // The blend is already 0 at a distance of -0.5, so the cut at -1 leaves no visible
            // step.
            if (knob > -1f) colour = Blend(colour, Color.White, Math.Clamp(knob + 0.5f, 0f, 1f));
            // Distance becomes coverage: a pixel centre exactly on the edge gets alpha 0.5, stored
            // as 127.
            PutPixel(pixels, (y * w + x) * 4, colour, Math.Clamp(pill + 0.5f, 0f, 1f));
        }
        var texture = new Texture2D(on ? "SwitchOn" : "SwitchOff", w, h, pixels);
        return new Sprite(texture.Name, texture, pixelsPerUnit: UiArt.PixelsPerUnit);
    }

    static void PutPixel(byte[] pixels, int i, Color colour, float alpha)
    {
        // The cast truncates and does not clamp, so channels must already lie between 0 and 1.
        pixels[i] = (byte)(colour.R * 255);
        pixels[i + 1] = (byte)(colour.G * 255);
        pixels[i + 2] = (byte)(colour.B * 255);
        pixels[i + 3] = (byte)(alpha * 255);
    }

    static Color Blend(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
