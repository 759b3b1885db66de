using System.Globalization;

namespace MergeDrop.Bench;

/// <summary>One figure measured in several runs: its minimum, median and maximum, and how it stands against a target.</summary>
internal sealed class Spread
{
    readonly List<double> values = new();

    public Spread(string figure, string unit, string format = "0.00")
    {
        Figure = figure;
        Unit = unit;
        Format = format;
    }

    public string Figure { get; }
    public string Unit { get; }
    public string Format { get; }
    public IReadOnlyList<double> Values => values;

    /// <summary>"≤ 4" or "≥ 60": the stated target; null when the figure is only reported.</summary>
    public string? Target { get; private set; }
    Func<double, bool>? meets;
    bool onMedian;

    public void Add(double value) => values.Add(value);

    /// <summary>Judges every run (the worst must meet it) unless <paramref name="median"/>.</summary>
    public Spread AtMost(double limit, bool median = false) => Judge("≤ " + limit.ToString(Format, CultureInfo.InvariantCulture), v => v <= limit, median);

    public Spread AtLeast(double limit, bool median = false) => Judge("≥ " + limit.ToString(Format, CultureInfo.InvariantCulture), v => v >= limit, median);

    Spread Judge(string target, Func<double, bool> test, bool median)
    {
        Target = target + (median ? " (median)" : "");
        meets = test;
        onMedian = median;
        return this;
    }

    public double Min => values.Count == 0 ? double.NaN : values.Min();
    public double Max => values.Count == 0 ? double.NaN : values.Max();

    public double Median
    {
        get
        {
            if (values.Count == 0) return double.NaN;
            var sorted = values.OrderBy(v => v).ToArray();
            int mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    /// <summary>Null without a target; else whether it was met.</summary>
    public bool? Met => meets == null || values.Count == 0 ? null : onMedian ? meets(Median) : values.TrueForAll(v => meets(v));

    public string Verdict => Met switch { null => "", true => "met", false => "MISSED" };

    string F(double v) => double.IsNaN(v) ? "-" : v.ToString(Format, CultureInfo.InvariantCulture);

    public string[] Row() => new[] { Figure, Unit, F(Min), F(Median), F(Max), Target ?? "", Verdict };

    public object Data() => new { figure = Figure, unit = Unit, min = Min, median = Median, max = Max, values, target = Target, met = Met };

    public static readonly string[] Columns = { "figure", "unit", "min", "median", "max", "target", "verdict" };

    /// <summary>A report of these figures, its verdict false when any target was missed.</summary>
    public static BenchReport Report(string name, string title, IEnumerable<Spread> figures, int runs)
    {
        var report = new BenchReport(name, $"{title} (min / median / max over {runs} runs)", Columns);
        var data = new List<object>();
        foreach (var f in figures)
        {
            report.Rows.Add(f.Row());
            data.Add(f.Data());
            if (f.Met == false) report.TargetsMet = false;
        }
        report.Data = new { runs, figures = data };
        report.Notes.Add(report.TargetsMet ? "verdict: every target met" : "verdict: a target was missed");
        return report;
    }
}
