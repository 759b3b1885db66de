/*
 * Starts the built game as a separate process with various arguments and judges it by exit code,
 * output and the files it writes. Exit code 0 stands for success, 2 for a bad option and 1 for a
 * window that cannot be opened. The expected messages are matched as fragments, so a rewording in
 * the program has to be repeated here.
 */
namespace MergeDrop.EndToEnd;

/// <summary>The executable's options: help, and clear errors with exit code 2 for bad ones.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = GameProcess.Start(false, new[] { "--help" });
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--headless", "--data-dir", "--seed", "--script", "--autoplay", "--quit-after", "--window", "--mute", "--services", "--cheats", "--font", "--export-sounds", "--export-icon", "--help" })
            Assert.Contains(option, run.Output);
        // The test scene's option works, as the display test below relies on it, but the help must
        // not mention it.
        Assert.DoesNotContain("--test-scene", run.Output);
    }

    /// <summary>
    /// A null value means the option is passed alone. The two window cases fail differently: "12"
    /// has no width and height to read, while "50x50" reads well but lies below the minimum of 100.
    /// </summary>
    [Theory]
    [InlineData("--window", "12", "--window needs a size like 540x960")]
    [InlineData("--window", "50x50", "between 100 and 16384")]
    [InlineData("--seed", "x", "--seed needs a whole number")]
    [InlineData("--quit-after", "-1", "--quit-after needs a number of seconds")]
    [InlineData("--script", "/no/such/script.jsonl", "does not exist")]
    [InlineData("--font", "/no/such/font.ttf", "does not exist")]
    [InlineData("--export-sounds", null, "--export-sounds needs a folder")]
    [InlineData("--bogus", null, "Unknown option '--bogus'")]
    public void Bad_option_prints_an_error_and_exits_with_code_2(string option, string? value, string message)
    {
        var args = value == null ? new[] { option } : new[] { option, value };
        var run = GameProcess.Start(false, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void Window_run_without_a_display_says_so_and_exits_with_code_1()
    {
        var run = GameProcess.Start(false, new[] { "--test-scene", "--quit-after", "1" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No window can be opened: DISPLAY is not set. Use --headless", run.Errors);
    }

    /// <summary>
    /// The mix length is exact: 20 s x 44100 frames x 2 channels x 2 bytes is 3,528,000, plus the
    /// 44-byte header.
    /// </summary>
    [Fact]
    public void Export_sounds_writes_every_clip_a_20_s_chain_mix_and_a_table_of_levels_without_touching_the_saves()
    {
        var folder = Path.Combine(GameProcess.NewDataDir(), "sounds");
        var run = GameProcess.Start(false, new[] { "--export-sounds", folder }, timeout: TimeSpan.FromMinutes(4));
        Assert.Equal(0, run.ExitCode);
        var table = File.ReadAllLines(Path.Combine(folder, "levels.txt"));
        foreach (var id in new[] { "Click", "Merge", "MergeCombo", "Drop", "GemDouble", "Level0", "Level10", "BackGround", "chain-mix" })
        {
            // More than 1000 bytes must follow the 44-byte header, so a file holding only a header
            // fails.
            Assert.True(new FileInfo(Path.Combine(folder, id + ".wav")).Length > 44 + 1000, id + ".wav is missing or empty");
            // The space after the id keeps the row of "MergeCombo" from passing for "Merge".
            Assert.Contains(table, line => line.StartsWith(id + " ", StringComparison.Ordinal));
        }
        // 20 s of 16-bit stereo at 44.1 kHz after the 44-byte header.
        Assert.Equal(44 + 20 * 44100 * 2 * 2, new FileInfo(Path.Combine(folder, "chain-mix.wav")).Length);
        Assert.Contains("before the limiter", string.Join("\n", table));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "save.json")));
    }
}
