namespace MergeDrop.Game.Content.Sound;

/// <summary>A chord of the key as scale degrees: root (0 = tonic) and the degrees stacked on it.</summary>
internal readonly record struct Chord(int Root, int[] Stack)
{
    static readonly int[] triad = { 0, 2, 4 };
    static readonly int[] seventh = { 0, 2, 4, 6 };
    static readonly int[] sus4 = { 0, 3, 4 };

    public static Chord Triad(int root) => new(root, triad);
    public static Chord Seventh(int root) => new(root, seventh);
    public static Chord Sus4(int root) => new(root, sus4);

    /// <summary>True when <paramref name="degree"/> (any octave) belongs to the chord.</summary>
    public bool HasTone(int degree)
    {
        int d = ((degree - Root) % 7 + 7) % 7;
        return Array.IndexOf(Stack, d) >= 0;
    }

    public bool IsRoot(int degree) => ((degree - Root) % 7 + 7) % 7 == 0;
}
