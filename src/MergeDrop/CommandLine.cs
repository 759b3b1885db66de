/*
 * Turns the argument array into one LaunchOptions in a single pass from left to right. TryParse
 * starts from the defaults and replaces the options with a changed copy for each argument, so a
 * repeated option takes its last value. The first bad argument ends the pass through Fail, with a
 * message in error and the options read so far still in the out parameter. Nothing is carried out
 * here and combinations of options are not checked, but files to be read must already exist.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace MergeDrop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad option is an error with a message.</summary>
public static partial class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, so each line of text must
    /// be indented at least that far. The literal is not interpolated, which lets the braces of the
    /// script examples stand as they are.
    /// </summary>
    public const string HelpText =
        """
        Usage: MergeDrop [options]

        Without options, opens the window and plays.

          --headless          no window and no sound: frames are stepped as fast as possible, 1/60 s each
          --data-dir DIR      folder for save.json, preferences, logs and analytics
          --seed N            seed of the random source (deterministic runs)
          --script FILE       run timed actions from a JSON-lines file
          --autoplay          a built-in player drops characters by itself
          --replay FILE       play a recorded round (the data folder's replays/ keeps them); headless, print its
                              final score and exit (1 when the file cannot be played or the round went another way)
          --quit-after S      quit cleanly (saving, as on a real quit) after S seconds of unscaled time
          --window WxH        window size in pixels (default 540x960; at least 360x640, where text stays readable)
          --mute              no sound
          --services FILE     behaviour of the simulated ad networks and remote configuration
          --cheats            enable the developer cheats
          --font FILE         TrueType font for texts (default: found through fontconfig; also MERGEDROP_FONT)
          --export-sounds DIR write every clip, a recorded 20 s mix of a merge chain and a table of levels
                              as WAV and text files into DIR, then quit (no window, no sound device)
          --export-icon DIR   write the application icon (mergedrop.png, mergedrop.ico) into DIR and exit
          --help              show this help

        Script lines (one JSON object per line, "at" in seconds of unscaled time since start):
          {"at":4.0,"do":"drag","from":[x,y],"to":[x,y],"seconds":0.3}   screen pixels, origin bottom left
          {"at":5,"do":"tap","pos":[x,y]}      {"at":5,"do":"key","key":"Space"}
          {"at":5,"do":"move","pos":[x,y]}     the pointer goes there unpressed and stays (hover)
          {"at":6,"do":"click","button":"ButtonObjectName"}
          {"at":7,"do":"screenshot","file":"a.png"}   {"at":7,"do":"dump","file":"state.json"}
          {"at":9,"do":"quit"}
        """;

    /// <summary>
    /// Five digits at most keep each side at 99999 or below, well within an int, so the range check
    /// in TryParse can judge it. "540x960" and "540X960" match; "540 x 960" does not.
    /// </summary>
    [GeneratedRegex(@"^(\d{1,5})[xX](\d{1,5})$")]
    private static partial Regex WindowSize();

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(string[] args, out LaunchOptions options, out string? error)
    {
        options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Takes the next argument as the option's value and moves i past it, so the loop does
            // not read it as an option; call it once per value. An argument starting with "--" is
            // left alone: "--data-dir --mute" reports a missing folder. A single dash is accepted,
            // so "--seed -5" gives -5.
            string? Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            // Names match exactly and the value must be an argument of its own: "--Seed" and
            // "--seed=5" both end up as unknown options.
            switch (arg)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad option later on the line still makes
                    // the whole call fail.
                    options = options with { Help = true };
                    break;
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--mute": options = options with { Mute = true }; break;
                case "--cheats": options = options with { Cheats = true }; break;
                case "--test-scene": options = options with { TestScene = true }; break;
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--data-dir needs a folder.");
                    // The folder is kept as typed, neither made absolute nor looked for on disk.
                    options = options with { DataDir = v };
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    // A number outside the int range, such as 3000000000, fails here like any
                    // other text that is not a whole number.
                    if (v == null || !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, $"--seed needs a whole number, not '{v ?? ""}'.");
                    options = options with { Seed = seed };
                    break;
                }
                case "--quit-after":
                {
                    var v = Value();
                    // TryParse accepts "NaN" and "Infinity", and NaN would slip past s < 0 because
                    // comparisons with it are false; IsFinite stops both. Zero is allowed.
                    if (v == null || !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0)
                        return Fail(out error, $"--quit-after needs a number of seconds (0 or more), not '{v ?? ""}'.");
                    options = options with { QuitAfter = s };
                    break;
                }
                case "--window":
                {
                    var v = Value();
                    var m = v == null ? null : WindowSize().Match(v);
                    // A missing value and one of the wrong shape share this message; for a missing
                    // one the quotes are empty.
                    if (m == null || !m.Success)
                        return Fail(out error, $"--window needs a size like 540x960, not '{v ?? ""}'.");
                    int w = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                    int h = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                    // Both limits are themselves allowed: 100x100 and 16384x16384 pass, 99x960
                    // does not.
                    if (w < 100 || h < 100 || w > 16384 || h > 16384)
                        return Fail(out error, $"--window {v}: each side must be between 100 and 16384 pixels.");
                    // The flag records that a size was asked for, which the numbers alone cannot
                    // tell when they equal the default.
                    options = options with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
                    break;
                }
                case "--script":
                {
                    // ExistingFile has already filled error when it returns false, and sets it
                    // back to null on success.
                    if (!ExistingFile(Value(), "--script", out var path, out error)) return false;
                    options = options with { ScriptPath = path };
                    break;
                }
                case "--replay":
                {
                    if (!ExistingFile(Value(), "--replay", out var path, out error)) return false;
                    options = options with { ReplayPath = path };
                    break;
                }
                case "--services":
                {
                    if (!ExistingFile(Value(), "--services", out var path, out error)) return false;
                    options = options with { ServicesPath = path };
                    break;
                }
                case "--export-sounds":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--export-sounds needs a folder.");
                    options = options with { ExportSoundsDir = v };
                    break;
                }
                case "--export-icon":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--export-icon needs a folder.");
                    // Made absolute at once, so a later change of the current directory does not
                    // move the output.
                    options = options with { ExportIconDir = Path.GetFullPath(v) };
                    break;
                }
                case "--font":
                {
                    if (!ExistingFile(Value(), "--font", out var path, out error)) return false;
                    options = options with { FontPath = path };
                    break;
                }
                default:
                    // A stray value lands here too: in "--mute 5" the option takes no value, so
                    // '5' is reported as unknown.
                    return Fail(out error, $"Unknown option '{arg}'.");
            }
        }
        return true;
    }

    /// <summary>
    /// Shared check for options that name a file to read. The value is null when the option came
    /// last or was followed by another "--" option. File.Exists is false for a folder, so a folder
    /// is refused as well. The path returned is absolute, resolved against the current directory at
    /// parse time.
    /// </summary>
    static bool ExistingFile(string? value, string option, out string? path, out string? error)
    {
        path = null;
        error = null;
        if (string.IsNullOrWhiteSpace(value)) return Fail(out error, $"{option} needs a file.");
        if (!File.Exists(value)) return Fail(out error, $"{option}: file '{value}' does not exist.");
        path = Path.GetFullPath(value);
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a caller can set the message and leave in one return
    /// statement.
    /// </summary>
    static bool Fail(out string? error, string message)
    {
        error = message;
        return false;
    }
}
