using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>How both native widgets lay an ad out: texts that are not empty, the ad-choices mark and the
/// main picture, brought to 200 pixels high when larger.</summary>
internal static class NativeAdLayout
{
    public const int MaxSide = 200;

    public static void SetUp(INativeAd ad, RawImage? img, RawImage? adChoiseIcon, Text? headline, Text? description, Text? ctaText, Text? adText)
    {
        SetText(headline, ad.GetHeadlineText());
        SetText(description, ad.GetBodyText());
        SetText(ctaText, ad.GetCallToActionText());
        if (adChoiseIcon != null)
        {
            Object.Destroy(adChoiseIcon.Texture);
            adChoiseIcon.Texture = null;
            var logo = ad.GetAdChoicesLogoTexture();
            if (logo != null) adChoiseIcon.Texture = FitToMaxSide(logo);
        }
        if (img != null)
        {
            var icon = ad.GetIconTexture();
            if (icon != null) img.Texture = icon;
            else
            {
                var images = ad.GetImageTextures();
                if (images.Count > 0 && images[0] != null)
                {
                    Object.Destroy(img.Texture);
                    img.Texture = FitToMaxSide(images[0]);
                }
            }
        }
        SetText(adText, ad.GetAdvertiserText());
    }

    static void SetText(Text? field, string value)
    {
        if (field != null && !string.IsNullOrEmpty(value)) field.Value = value;
    }

    /// <summary>A texture wider or taller than 200 pixels is brought to 200 high, its width following the aspect ratio.</summary>
    public static Texture2D FitToMaxSide(Texture2D texture)
    {
        if (texture.Width <= MaxSide && texture.Height <= MaxSide) return texture;
        int width = Math.Max(1, (int)MathF.Floor((float)texture.Width / texture.Height * MaxSide));
        return Resize(texture, width, MaxSide);
    }

    /// <summary>
    /// The texture drawn scaled into <paramref name="newWidth"/> × <paramref name="newHeight"/> pixels with
    /// bilinear filtering. The engine's textures keep their size for life, so the result is a new texture
    /// of the same name; the one given is left as it was.
    /// </summary>
    public static Texture2D Resize(Texture2D texture, int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        var source = texture.Pixels;
        var pixels = new byte[newWidth * newHeight * 4];
        int sw = texture.Width, sh = texture.Height;
        float sx = (float)sw / newWidth, sy = (float)sh / newHeight;
        for (int y = 0; y < newHeight; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, sh - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, sh - 1);
            float ty = fy - y0;
            for (int x = 0; x < newWidth; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, sw - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, sw - 1);
                float tx = fx - x0;
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int o = (y * newWidth + x) * 4;
                for (int k = 0; k < 4; k++)
                {
                    float top = source[a + k] + (source[b + k] - source[a + k]) * tx;
                    float bottom = source[c + k] + (source[d + k] - source[c + k]) * tx;
                    pixels[o + k] = (byte)Math.Clamp(MathF.Round(top + (bottom - top) * ty), 0f, 255f);
                }
            }
        }
        return new Texture2D(texture.Name, newWidth, newHeight, pixels) { FilterMode = FilterMode.Bilinear };
    }
}
