/*
 * Holds a benchmark's result as ready-made text cells and prints them as an aligned table with the
 * notes under it. Rows and notes must be added before WriteTable runs; Data and TargetsMet are
 * carried for the caller and not printed.
 */
using System.Text;

namespace MergeDrop.Bench;

/// <summary>What a benchmark measured: a table for people and a data object for --json.</summary>
internal sealed class BenchReport
{
    public BenchReport(string name, string title, string[] columns)
    {
        Name = name;
        Title = title;
        Columns = columns;
    }

    public string Name { get; }
    public string Title { get; }
    public string[] Columns { get; }
    public List<string[]> Rows { get; } = new();
    public List<string> Notes { get; } = new();
    public object? Data { get; set; }
    /// <summary>False when a stated target was missed.</summary>
    public bool TargetsMet { get; set; } = true;

    public void WriteTable(TextWriter output)
    {
        output.WriteLine(Title);
        var widths = new int[Columns.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            widths[c] = Columns[c].Length;
            // A column is as wide as its longest cell or header. A row with fewer cells than
            // Columns throws here, and one with more throws in Line.
            foreach (var row in Rows) widths[c] = Math.Max(widths[c], row[c].Length);
        }
        output.WriteLine(Line(Columns, widths));
        output.WriteLine(Line(widths.Select(w => new string('-', w)).ToArray(), widths));
        foreach (var row in Rows) output.WriteLine(Line(row, widths));
        foreach (var note in Notes) output.WriteLine(note);
        output.WriteLine();
    }

    static string Line(string[] cells, int[] widths)
    {
        var sb = new StringBuilder();
        for (int c = 0; c < cells.Length; c++)
        {
            if (c > 0) sb.Append("  ");
            // Names align left and figures right, so that digits line up; "7" in a column of width
            // 3 gets two spaces before it.
            sb.Append(c == 0 ? cells[c].PadRight(widths[c]) : cells[c].PadLeft(widths[c]));
        }
        return sb.ToString();
    }
}
