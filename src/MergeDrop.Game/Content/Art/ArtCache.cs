namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Every picture drawn in this process, drawn once and shared. The cache owns the textures and the
/// sprites cut from them; nothing is ever evicted (the whole set is a few megabytes).
/// </summary>
internal static class ArtCache
{
    readonly record struct SpriteKey(ArtKey Art, float PixelsPerUnit);

    static readonly object gate = new();
    static readonly Dictionary<ArtKey, Texture2D> textures = new();
    static readonly Dictionary<SpriteKey, Sprite> sprites = new();

    public static int TextureCount { get { lock (gate) return textures.Count; } }

    public static bool TryGetTexture(ArtKey key, out Texture2D texture)
    {
        lock (gate) return textures.TryGetValue(key, out texture!);
    }

    /// <summary>Stores a freshly drawn texture; if another caller won the race, theirs is kept.</summary>
    public static Texture2D AddTexture(ArtKey key, Texture2D texture)
    {
        lock (gate)
        {
            if (textures.TryGetValue(key, out var existing)) return existing;
            textures.Add(key, texture);
            return texture;
        }
    }

    public static bool TryGetSprite(ArtKey key, float pixelsPerUnit, out Sprite sprite)
    {
        lock (gate) return sprites.TryGetValue(new SpriteKey(key, pixelsPerUnit), out sprite!);
    }

    public static Sprite AddSprite(ArtKey key, float pixelsPerUnit, Sprite sprite)
    {
        lock (gate)
        {
            var k = new SpriteKey(key, pixelsPerUnit);
            if (sprites.TryGetValue(k, out var existing)) return existing;
            sprites.Add(k, sprite);
            return sprite;
        }
    }

    /// <summary>Forgets everything (tests that count draws).</summary>
    internal static void Clear()
    {
        lock (gate) { textures.Clear(); sprites.Clear(); }
    }
}
