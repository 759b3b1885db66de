/*
 * Wraps an int in which bit n stands for layer n, so that masks pass freely between code that
 * takes an int and code that takes the struct.
 */
namespace MergeDrop.Engine;

/// <summary>A set of layers as bits (<c>1 &lt;&lt; layer</c>); converts to and from int.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => Value = value;

    public int Value { get; }

    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    /// <summary>The mask of the given layers (0..31); out-of-range layers are skipped with a warning.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                Debug.LogWarning($"LayerMask.GetMask: layer {layer} is outside 0..31 and is ignored.");
                continue;
            }
            // Layers 0 and 2 give 1 | 4 = 5. A layer listed twice sets the same bit again, and an
            // empty list leaves 0.
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// The range test has to come first: C# takes an int's shift count modulo 32, so layer 32 would
    /// otherwise test bit 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
