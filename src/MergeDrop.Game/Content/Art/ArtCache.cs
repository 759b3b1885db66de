namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Every picture drawn in this process, drawn once and shared. The cache owns the textures and the
/// sprites cut from them; nothing is ever evicted (the whole set is a few megabytes).
/// A picture is drawn by one caller only: another that asks for it meanwhile waits for that drawing.
/// A picture may also be handed out before it is drawn (<see cref="GetOrPromise"/>): a texture of the
/// right size, blank until the drawing is copied in, for scenes that must be built before the art.
/// </summary>
internal static class ArtCache
{
    readonly record struct SpriteKey(ArtKey Art, float PixelsPerUnit);

    /// <summary>A picture's texture and the one drawing that fills it.</summary>
    sealed class Slot
    {
        public Texture2D? Texture;
        public Lazy<Texture2D>? Drawing;
    }

    static readonly object gate = new();
    static readonly Dictionary<ArtKey, Slot> textures = new();
    static readonly Dictionary<SpriteKey, Sprite> sprites = new();

    public static int TextureCount
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (var slot in textures.Values) if (slot.Drawing == null || slot.Drawing.IsValueCreated) n++;
                return n;
            }
        }
    }

    /// <summary>
    /// While true (a background warm-up is drawing), sprites cut for scenes take promised textures
    /// instead of waiting for their drawing; <see cref="DrawPromised"/> keeps the promises.
    /// </summary>
    public static volatile bool Deferring;

    public static bool TryGetTexture(ArtKey key, out Texture2D texture)
    {
        lock (gate)
        {
            texture = null!;
            if (!textures.TryGetValue(key, out var slot) || !slot.Drawing!.IsValueCreated) return false;
            texture = slot.Drawing.Value;
            return true;
        }
    }

    /// <summary>Ends <see cref="Deferring"/> and draws every picture promised and not yet drawn.</summary>
    public static void EndDeferring()
    {
        Deferring = false;
        DrawPromised();
    }

    /// <summary>Draws every picture promised so far and not yet drawn, in parallel.</summary>
    public static void DrawPromised()
    {
        var pending = new List<Lazy<Texture2D>>();
        lock (gate)
            foreach (var slot in textures.Values)
                if (slot.Texture != null && !slot.Drawing!.IsValueCreated) pending.Add(slot.Drawing);
        Parallel.ForEach(pending, d => _ = d.Value);
    }

    /// <summary>The drawn picture of <paramref name="key"/>, drawing it now (or waiting for the drawing under way).</summary>
    public static Texture2D GetOrDraw(ArtKey key, Func<Texture2D> draw) => Slotted(key, draw).Drawing!.Value;

    /// <summary>
    /// The texture of <paramref name="key"/>: while <see cref="Deferring"/>, at once (the picture if it is
    /// drawn, else a blank one of <paramref name="width"/> by <paramref name="height"/> that the drawing
    /// fills later: its version changes, so the backend uploads it again); otherwise drawn now.
    /// </summary>
    public static Texture2D GetOrPromise(ArtKey key, string name, int width, int height, Func<Texture2D> draw)
    {
        if (!Deferring) return GetOrDraw(key, draw);
        Texture2D promised;
        lock (gate)
        {
            var slot = Slotted(key, draw);
            if (slot.Texture != null) return slot.Texture;
            if (slot.Drawing!.IsValueCreated) return slot.Drawing.Value;
            promised = slot.Texture = new Texture2D(name, width, height);
        }
        // The warm-up ended meanwhile: its last look at the promises may have missed this one.
        if (!Deferring) GetOrDraw(key, draw);
        return promised;
    }

    static Slot Slotted(ArtKey key, Func<Texture2D> draw)
    {
        lock (gate)
        {
            if (textures.TryGetValue(key, out var slot)) return slot;
            slot = new Slot();
            slot.Drawing = new Lazy<Texture2D>(() => Fill(slot, draw()), LazyThreadSafetyMode.ExecutionAndPublication);
            textures.Add(key, slot);
            return slot;
        }
    }

    /// <summary>The drawn picture becomes the slot's texture, or is copied into the one already handed out.</summary>
    static Texture2D Fill(Slot slot, Texture2D drawn)
    {
        Texture2D? promised;
        lock (gate)
        {
            promised = slot.Texture;
            if (promised == null) return slot.Texture = drawn;
        }
        if (promised.Width != drawn.Width || promised.Height != drawn.Height)
        {
            Debug.LogWarning($"ArtCache: {drawn.Name} was drawn at {drawn.Width}x{drawn.Height}, not the promised {promised.Width}x{promised.Height}.");
            return promised;
        }
        drawn.Pixels.AsSpan().CopyTo(promised.Pixels);
        // The pixels are complete before the new version can be seen.
        Thread.MemoryBarrier();
        promised.Apply();
        return promised;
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
