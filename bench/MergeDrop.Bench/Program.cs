using System.Globalization;
using System.Text.Json;
using MergeDrop.Bench;

// dotnet run -c Release --project bench/MergeDrop.Bench -- [name ...] [options]
// With no name, physics and game run. Progress goes to stderr, results to stdout.
// window and startup open windows (under xvfb-run when there is no display) and run alone.
// "contact-sheet DIR" is no benchmark: it draws all the generated art on sheets in DIR, to look at.
if (args.Length > 0 && args[0] == "contact-sheet") return MergeDrop.Bench.ContactSheetCommand.Run(args[1..]);
bool json = false, sprites = false, ads = false;
// Unset: the window settings a launch uses.
bool? msaa = null;
string? exe = null, versus = null;
var options = new BenchOptions();
var names = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    string arg = args[i];
    string? Next() => i + 1 < args.Length ? args[++i] : null;
    switch (arg)
    {
        case "--json": json = true; break;
        case "--no-msaa": msaa = false; break;
        case "--msaa": msaa = true; break;
        case "--sprites": sprites = true; break;
        case "--ads": ads = true; break;
        case "--alloc-types": options = options with { AllocationTypes = true }; break;
        case "--slow-frames": options = options with { SlowFrames = true }; break;
        case "--runs" when int.TryParse(Next(), out int runs) && runs > 0: options = options with { Runs = runs }; break;
        case "--minutes" when double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0:
            options = options with { SoakMinutes = m }; break;
        case "--seconds" when double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0:
            options = options with { WindowSeconds = s }; break;
        case "--exe" when Next() is string path: exe = path; break;
        case "--vs" when Next() is string path: versus = path; break;
        // Between the window bench and the process it starts for one run.
        case WindowBench.ChildArgument: break;
        case "--seed" when int.TryParse(Next(), out _): break;
        case "-h" or "--help": return Usage(Console.Out, 0);
        default:
            if (arg.StartsWith('-') || arg is not ("physics" or "game" or "window" or "startup"))
            {
                Console.Error.WriteLine($"unknown or incomplete argument '{arg}'");
                return Usage(Console.Error, 2);
            }
            names.Add(arg);
            break;
    }
}

#if DEBUG
Console.Error.WriteLine("warning: a Debug build; figures only mean something with -c Release");
#endif

if (names.Contains("window") && ads) return AdSoakBench.Run(args, options);
if (names.Contains("window"))
    return sprites ? SpriteWindowBench.Run(args.Where(a => a is not ("window" or "--sprites")).ToArray()) : WindowBench.Run(args, options, msaa ?? new MergeDrop.Engine.Raylib.WindowSettings().Msaa, json);
if (names.Contains("startup")) return StartupBench.Run(args, options, exe, versus, json);

IBenchmark[] benchmarks = { new PhysicsBench(), new GameBench(options) };
var selected = names.Count == 0 ? benchmarks.ToList() : benchmarks.Where(b => names.Contains(b.Name)).ToList();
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
    output.WriteLine("usage: MergeDrop.Bench [physics] [game] [--runs N] [--minutes M] [--alloc-types] [--slow-frames] [--json]");
    output.WriteLine("       MergeDrop.Bench window [--runs N] [--seconds S] [--msaa|--no-msaa] [--json]");
    output.WriteLine("       MergeDrop.Bench window --sprites [seconds] [--no-msaa]   (400 synthetic sprites)");
    output.WriteLine("       MergeDrop.Bench window --ads [--minutes M]   (memory with an ad every few seconds)");
    output.WriteLine("       MergeDrop.Bench contact-sheet DIR   (all generated art on sheets, to look at)");
    output.WriteLine("       MergeDrop.Bench startup [--runs N] [--exe PATH] [--vs OTHER_EXE] [--json]");
    return code;
}
