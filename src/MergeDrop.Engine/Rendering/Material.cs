/*
 * Keeps a material's values in four dictionaries, one per value type, keyed by property name,
 * beside plain properties for the texture offset, texture scale and tint. MainTexture has no field
 * of its own but reads and writes an entry of the texture dictionary. A getter answers with a
 * default when the name was never set, and HasProperty tells that case from a stored value equal
 * to the default.
 */
using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>Named shader properties. The backends understand the main texture, its offset, the colour,
/// and the stencil pair of UI masks; anything else is carried for the game's own use.</summary>
public sealed class Material : ConfigAsset
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, Texture2D?> textures = new();

    public Material(string name) : base(name) { }

    /// <summary>
    /// Copies the entries, so later sets on either material leave the other as it was, while both
    /// refer to the same Texture2D objects.
    /// </summary>
    public Material(Material source) : base(source.Name)
    {
        foreach (var kv in source.ints) ints[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        Color = source.Color;
    }

    public Texture2D? MainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>
    /// Held apart from the colors dictionary, so SetColor does not change it.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    public int GetInt(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInt(string name, int value) => ints[name] = value;
    /// <summary>
    /// Looks at keys only: a texture set to null still counts.
    /// </summary>
    public bool HasProperty(string name) => ints.ContainsKey(name) || floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => floats[name] = value;
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.White;
    public void SetColor(string name, Color value) => colors[name] = value;
    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;
    public void SetTexture(string name, Texture2D? value) => textures[name] = value;
}
