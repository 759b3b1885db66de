using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Content;

/// <summary>The two templates of a character: the physical one on the board and the display-only one the dropper holds.
/// Both are one world unit across at scale 1; <see cref="CharData.sizeChar"/> scales them to their diameter.</summary>
public static class CharacterPrefabs
{
    public const int HeldLayer = 9;

    /// <summary>
    /// Pieces of a level kept for reuse once merged, dropped or destroyed, so a drop or a merge makes no new
    /// objects: as many as fill the box, packed as circles pack, and at most 64 (the smallest would fill it
    /// by the hundred, but equal pieces that touch merge).
    /// </summary>
    public static int PoolSize(int level)
    {
        const float area = 2 * PlayScene.InnerHalfWidth * (PlayScene.Rim - PlayScene.FloorTop);
        float radius = CharacterTable.Diameter(level) / 2;
        return Math.Min(64, (int)(0.8f * area / (MathF.PI * radius * radius)));
    }

    /// <summary>Held pieces of one level kept for reuse: the dropper holds one at a time.</summary>
    public const int HeldPoolSize = 4;

    /// <summary>
    /// Fills a theme's pools ahead of play, building at most <paramref name="atMost"/> pieces in this call;
    /// false once all are built. A board that grows in play then builds none.
    /// </summary>
    public static bool Prewarm(ThemeData theme, int atMost)
    {
        foreach (var data in theme.characters)
        {
            if (data.prefab != null) atMost -= data.prefab.Prewarm(data.prefab.PoolSize, atMost);
            if (data.NophysicsPrefab != null) atMost -= data.NophysicsPrefab.Prewarm(data.NophysicsPrefab.PoolSize, atMost);
            if (atMost <= 0) return true;
        }
        return false;
    }

    public static Prefab Physical(int theme, int level)
    {
        var sprite = CharacterArt.Sprite(theme, level, 1f, CharacterTable.Pixels(level));
        var prefab = Prefab.Create<CharInfo>($"{CharacterArt.ThemeName(theme)}_{level}", info =>
        {
            var so = info.SceneObject;
            so.Layer = CharCombiner.CharacterLayer;
            var body = so.AddComponent<Rigidbody2D>();
            body.Mass = CharacterTable.Mass(level);
            var collider = so.AddComponent<CircleCollider2D>();
            collider.Radius = 0.5f;
            collider.Friction = 0.3f;
            collider.Bounciness = 0.05f;
            so.AddComponent<CharCombiner>();
            so.AddComponent<ColliderInfomation>();
            var renderer = so.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = 10 + level;
            AddBadge(so, level, BoardBadgeOrder);
        });
        prefab.PoolSize = PoolSize(level);
        return prefab;
    }

    public static Prefab Held(int theme, int level, ThemeData themeData)
    {
        var sprite = CharacterArt.Sprite(theme, level, 1f, CharacterTable.Pixels(level));
        var prefab = Prefab.Create<SpriteIndex>($"{CharacterArt.ThemeName(theme)}_{level}_Held", index =>
        {
            index.index = level;
            index.themeData = themeData;
            var so = index.SceneObject;
            so.Layer = HeldLayer;
            var collider = so.AddComponent<CircleCollider2D>();
            collider.Radius = 0.5f;
            collider.IsTrigger = true;
            var renderer = so.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = 30;
            AddBadge(so, level, 31);
        });
        prefab.PoolSize = HeldPoolSize;
        return prefab;
    }

    // Above every piece, below the dropper's character.
    const int BoardBadgeOrder = 25;

    /// <summary>
    /// The level number, hidden until the player asks for it: at least 16 px on screen for the smallest
    /// level (30 px across at 540x960), at most about 28 px on the largest, inside the rim at the lower right.
    /// </summary>
    static void AddBadge(SceneObject piece, int level, int sortingOrder)
    {
        float diameter = CharacterTable.Diameter(level);
        float size = Math.Clamp(0.4f * diameter, 0.27f, 0.47f) / diameter;
        float fromCentre = (0.5f - size / 2 - 0.02f) / MathF.Sqrt(2);
        var so = new SceneObject("LevelBadge", piece.Transform) { Layer = piece.Layer };
        so.Transform.LocalScale = new Vector3(size);
        var renderer = so.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = sortingOrder;
        renderer.Enabled = false;
        var badge = so.AddComponent<LevelBadge>();
        badge.spriteRenderer = renderer;
        badge.offset = new Vector2(fromCentre, -fromCentre);
        badge.level = level;
    }
}
