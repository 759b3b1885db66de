/*
 * Records a round with the built-in player, replays the file in a second process and compares the
 * printed score with the one in the file's name. A third run gets a copy with one changed bit and
 * must refuse to play it. RecordRound has to finish first, as both later runs depend on its file.
 */
using System.Text.RegularExpressions;

namespace MergeDrop.EndToEnd;

/// <summary>--replay without a window: a round recorded by one run, played by another that prints its score.</summary>
public sealed class ReplayHeadlessTests
{
    /// <summary>Half a minute of the built-in player, quit mid-round (which records the round as it stood).</summary>
    static (string File, int Score) RecordRound()
    {
        var run = GameProcess.Start(false, new[] { "--headless", "--autoplay", "--seed", "3", "--quit-after", "30" });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        // Single throws unless the run left exactly one recording, so the score cannot come from
        // another round.
        var file = Directory.GetFiles(Path.Combine(run.DataDir, "replays"), "*.mdr").Single();
        // The score is read from the file name: an ending of "-s1240.mdr" gives 1240. A name
        // without that ending makes int.Parse throw.
        var score = int.Parse(Regex.Match(Path.GetFileName(file), @"-s(\d+)\.mdr$").Groups[1].Value);
        Assert.True(score > 0, "the round scored nothing");
        return (file, score);
    }

    [Fact]
    public void A_recorded_round_replayed_headless_prints_its_recorded_final_score_and_a_damaged_one_is_refused()
    {
        var (file, score) = RecordRound();

        var replay = GameProcess.Start(false, new[] { "--headless", "--replay", file });
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}\n{replay.Errors}\n{replay.Log}");
        Assert.Contains($"final score {score} (recorded {score})", replay.Output);

        var bytes = File.ReadAllBytes(file);
        // Flips one bit in the fifth byte from the end. The length stays the same, so the game has
        // to notice changed content, not a short file.
        bytes[bytes.Length - 5] ^= 0x40;
        var damaged = Path.Combine(Path.GetDirectoryName(file)!, "damaged.mdr");
        File.WriteAllBytes(damaged, bytes);
        var refused = GameProcess.Start(false, new[] { "--headless", "--replay", damaged });
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("cannot be played: it is damaged", refused.Errors);
        Assert.DoesNotContain("final score", refused.Output);
    }
}
