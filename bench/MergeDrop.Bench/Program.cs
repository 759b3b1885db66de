using System.Text.Json;
using MergeDrop.Bench;

// dotnet run -c Release --project bench/MergeDrop.Bench -- [name ...] [--json]
// With no name every benchmark runs. Progress goes to stderr, results to stdout.
// The window bench opens a real window and has its own options. "contact-sheet DIR" is no benchmark:
// it draws all the generated art on sheets in DIR, to look at.
if (args.Length > 0 && args[0] == "window") return MergeDrop.Bench.WindowBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "contact-sheet") return MergeDrop.Bench.ContactSheetCommand.Run(args[1..]);

IBenchmark[] benchmarks = { new PhysicsBench(), new GameBench() };

bool json = false;
var selected = new List<IBenchmark>();
foreach (var arg in args)
{
    if (arg == "--json") { json = true; continue; }
    if (arg is "-h" or "--help") return Usage(Console.Out, 0);
    var match = Array.Find(benchmarks, b => b.Name == arg);
    if (match == null)
    {
        Console.Error.WriteLine($"unknown benchmark '{arg}'");
        return Usage(Console.Error, 2);
    }
    selected.Add(match);
}
if (selected.Count == 0) selected.AddRange(benchmarks);

#if DEBUG
Console.Error.WriteLine("warning: a Debug build; figures only mean something with -c Release");
#endif

var reports = new List<BenchReport>();
foreach (var bench in selected) reports.Add(bench.Run(Console.Error));

if (json)
{
    var data = new Dictionary<string, object?>();
    foreach (var r in reports) data[r.Name] = r.Data;
    Console.WriteLine(JsonSerializer.Serialize(data, new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    }));
}
else
{
    foreach (var r in reports) r.WriteTable(Console.Out);
}
return reports.TrueForAll(r => r.TargetsMet) ? 0 : 1;

static int Usage(TextWriter output, int code)
{
    output.WriteLine("usage: MergeDrop.Bench [physics] [game] [--json]");
    output.WriteLine("       MergeDrop.Bench window [seconds]");
    output.WriteLine("       MergeDrop.Bench contact-sheet DIR");
    return code;
}
