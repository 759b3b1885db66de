namespace MergeDrop.Game.Analytics;

/// <summary>One named parameter of an analytics event: text, a whole number or a floating number.
/// Events keep their parameters in the order given.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Text;
        Text = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Integer;
        Text = "";
        Integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Floating;
        Text = "";
        Floating = value;
    }

    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is Text.</summary>
    public string Text { get; }

    /// <summary>The value when <see cref="Kind"/> is Integer.</summary>
    public long Integer { get; }

    /// <summary>The value when <see cref="Kind"/> is Floating.</summary>
    public double Floating { get; }

    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Integer => $"{Name}={Integer}",
        AnalyticsParameterKind.Floating => $"{Name}={Floating.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}
