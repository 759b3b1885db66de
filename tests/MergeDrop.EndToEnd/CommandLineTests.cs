namespace MergeDrop.EndToEnd;

/// <summary>The executable's options: help, and clear errors with exit code 2 for bad ones.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = GameProcess.Start(false, new[] { "--help" });
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--headless", "--data-dir", "--seed", "--script", "--autoplay", "--quit-after", "--window", "--mute", "--services", "--cheats", "--font", "--export-icon", "--help" })
            Assert.Contains(option, run.Output);
        Assert.DoesNotContain("--test-scene", run.Output);
    }

    [Theory]
    [InlineData("--window", "12", "--window needs a size like 540x960")]
    [InlineData("--window", "50x50", "between 100 and 16384")]
    [InlineData("--seed", "x", "--seed needs a whole number")]
    [InlineData("--quit-after", "-1", "--quit-after needs a number of seconds")]
    [InlineData("--script", "/no/such/script.jsonl", "does not exist")]
    [InlineData("--font", "/no/such/font.ttf", "does not exist")]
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
}
