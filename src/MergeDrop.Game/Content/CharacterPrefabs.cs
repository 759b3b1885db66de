using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Content;

/// <summary>The two templates of a character: the physical one on the board and the display-only one the dropper holds.
/// Both are one world unit across at scale 1; <see cref="CharData.sizeChar"/> scales them to their diameter.</summary>
public static class CharacterPrefabs
{
    public const int HeldLayer = 9;

    public static Prefab Physical(int theme, int level)
    {
        var sprite = CharacterArt.Sprite(theme, level, 1f, CharacterTable.Pixels(level));
        return Prefab.Create<CharInfo>($"{CharacterArt.ThemeName(theme)}_{level}", info =>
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
        });
    }

    public static Prefab Held(int theme, int level, ThemeData themeData)
    {
        var sprite = CharacterArt.Sprite(theme, level, 1f, CharacterTable.Pixels(level));
        return Prefab.Create<SpriteIndex>($"{CharacterArt.ThemeName(theme)}_{level}_Held", index =>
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
        });
    }
}
