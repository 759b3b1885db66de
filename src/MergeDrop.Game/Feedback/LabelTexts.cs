namespace MergeDrop.Game;

/// <summary>The texts of the labels a merge shows, made once per number: a merge makes no string.</summary>
public static class LabelTexts
{
    const int Cached = 1024;
    static readonly string?[] points = new string?[Cached];
    static readonly string?[] combos = new string?[Cached];

    /// <summary>"+<paramref name="n"/>", the points a merge scored.</summary>
    public static string Points(int n) => Get(points, "+", n);

    /// <summary>"Combo x<paramref name="n"/>".</summary>
    public static string Combo(int n) => Get(combos, "Combo x", n);

    static string Get(string?[] cache, string prefix, int n)
    {
        if ((uint)n >= Cached) return prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cache[n] ??= prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
