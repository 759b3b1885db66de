/*
 * Runs the game as a child process under bad storage conditions and checks that it keeps its
 * records whole or, where it cannot save, plays on and says so a limited number of times. The kill
 * test works on several data folders in parallel and collects its failures in a shared list,
 * asserted at the end. The other two tests take writing away from the folder through Folder, whose
 * result gives it back on dispose, and skip when the machine does not allow that.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The real game against kills, a data folder it may not write, and a full disk.</summary>
[UnsupportedOSPlatform("windows")] // file modes, chattr and tmpfs
public sealed class DiskTroubleTests
{
    /// <summary>Coins and high score of a save file; fails the test when the file does not parse as a record.</summary>
    static (int Coin, int HighScore) ReadSave(string dir, string when)
    {
        // The read stands outside the try, so a missing file surfaces as its own exception. Text
        // that is not JSON, a missing field or a value of the wrong kind becomes a test failure
        // that shows the file's content.
        var text = File.ReadAllText(Path.Combine(dir, "save.json"));
        try
        {
            var root = JsonDocument.Parse(text).RootElement;
            return (root.GetProperty("coin").GetInt32(), root.GetProperty("highScore").GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new Xunit.Sdk.XunitException($"save.json {when} does not parse ({e.Message}):\n{text}");
        }
    }

    [Fact]
    public void Killed_at_random_moments_of_autoplay_every_save_parses_and_coins_never_go_back()
    {
        // Four data folders side by side, five kills each: twenty kills in the time of five.
        const int chains = 4, killsPerChain = 5;
        var random = new System.Random(2026);
        // Each delay is 100 to 2099 ms, and the fixed seed repeats the same ones on every run.
        // ToArray draws them all here, before the threads start: a lazy query would call the
        // shared Random from several threads.
        var delays = Enumerable.Range(0, chains).Select(_ => Enumerable.Range(0, killsPerChain).Select(_ => 100 + random.Next(2000)).ToArray()).ToArray();
        var failures = new List<string>();
        var progress = new int[chains];
        // The chains share the failures list, hence the lock around each Add. Each writes only its
        // own slot of progress, which needs none. A return inside the body ends that chain alone.
        Parallel.For(0, chains, c =>
        {
            var dir = GameProcess.NewDataDir();
            (int Coin, int HighScore) last = (0, 0);
            for (int k = 0; k < killsPerChain; k++)
            {
                var log = Path.Combine(dir, "log.txt");
                // The log's length before the launch separates this run's lines from those of
                // earlier kills in the same folder.
                long logAtStart = File.Exists(log) ? new FileInfo(log).Length : 0;
                // Seeds do not repeat across the launches, as k stays below 10: chain 2, kill 3
                // plays seed 23.
                using var game = GameProcess.Launch(new[] { "--headless", "--autoplay", "--mute", "--seed", (c * 10 + k).ToString() }, dir);
                // Killed at a random moment after this run's first save, while it plays and saves. The log line
                // comes when the record is handed to the writer thread, so the first run also waits for the file.
                var ready = Stopwatch.StartNew();
                var save = Path.Combine(dir, "save.json");
                while (!(SavedSince(log, logAtStart) && File.Exists(save)) && ready.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited) Thread.Sleep(20);
                Thread.Sleep(delays[c][k]);
                game.Kill();
                // Kill only requests the end. Without this wait the save could be read, or the
                // next game started in the same folder, while the old process still lives.
                game.WaitForExit();
                if (!File.Exists(save)) { lock (failures) failures.Add($"chain {c}, kill {k}: no save.json"); return; }
                (int Coin, int HighScore) now;
                try { now = ReadSave(dir, $"after kill {k} of chain {c}"); }
                catch (Exception e) { lock (failures) failures.Add(e.Message); return; }
                // Equal values pass, since a run may be killed before it earns anything: 30 to 30
                // is fine, 30 to 20 is recorded. The chain then goes on from the lower value.
                if (now.Coin < last.Coin || now.HighScore < last.HighScore)
                    lock (failures) failures.Add($"chain {c}, kill {k}: coins {last.Coin} -> {now.Coin}, high score {last.HighScore} -> {now.HighScore}");
                last = now;
            }
            progress[c] = last.Coin;
            // A clean run afterwards starts from the last record and leaves no temporary file behind.
            var clean = GameProcess.Start(false, new[] { "--headless", "--autoplay", "--mute", "--quit-after", "5" }, dir);
            if (clean.ExitCode != 0) lock (failures) failures.Add($"chain {c}: the clean run exited {clean.ExitCode}\n{clean.Errors}");
            // Only the data folder itself is searched, not its subfolders.
            var leftovers = Directory.GetFiles(dir, "*.tmp");
            if (leftovers.Length > 0) lock (failures) failures.Add($"chain {c}: temporary files left: {string.Join(", ", leftovers)}");
            if (ReadSave(dir, "after the clean run").Coin < last.Coin) lock (failures) failures.Add($"chain {c}: the clean run lost coins");
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // The kills came while the game was playing and saving, not before its first record.
        Assert.True(progress.Sum() > 0, "no coins were ever saved");
    }

    /// <summary>
    /// Tells whether the log gained a save message after the given byte offset. Sharing for read
    /// and write lets it be opened while the game is still writing it. A log that does not exist
    /// yet counts as no save, and the caller asks again every 20 ms.
    /// </summary>
    static bool SavedSince(string log, long offset)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length <= offset) return false;
            stream.Position = offset;
            return new StreamReader(stream).ReadToEnd().Contains("[SaveSystem] Saved data to", StringComparison.Ordinal);
        }
        catch (FileNotFoundException) { return false; }
    }

    [SkippableFact]
    public void With_an_unwritable_data_folder_and_a_corrupt_preferences_file_ten_minutes_of_play_end_cleanly()
    {
        var dir = GameProcess.NewDataDir();
        // The broken preferences must be in place before the folder is locked, since no file can
        // be made there afterwards.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ this is not json");
        using var locked = Folder.MakeUnwritable(dir, out var reason);
        Skip.If(locked == null, reason);

        var run = GameProcess.Start(false, new[] { "--headless", "--autoplay", "--mute", "--seed", "5", "--quit-after", "600" }, dir);

        AssertPlayedThroughAndToldOnce(run);
        Assert.Contains("[PlayerPrefs] Could not keep", run.Errors);
        // The unreadable file must still hold the same text, so the run may not replace it with
        // fresh preferences.
        Assert.Equal("{ this is not json", File.ReadAllText(Path.Combine(dir, "prefs.json")));
    }

    [SkippableFact]
    public void On_a_full_disk_ten_minutes_of_play_end_cleanly()
    {
        var dir = GameProcess.NewDataDir();
        using var full = Folder.MountFull(dir, out var reason);
        Skip.If(full == null, reason);

        var run = GameProcess.Start(false, new[] { "--headless", "--autoplay", "--mute", "--seed", "6", "--quit-after", "600" }, dir);

        AssertPlayedThroughAndToldOnce(run);
    }

    /// <summary>
    /// Shared verdict for both storage tests: the game ran its full 600 s, logged the save failure
    /// one to three times and told the player exactly once. Preferences and analytics messages have
    /// only an upper limit, so none at all passes too. Output and errors are joined, so it does not
    /// matter which stream carried a message.
    /// </summary>
    static void AssertPlayedThroughAndToldOnce(RunResult run)
    {
        var all = run.Output + run.Errors;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains("Quitting after 600 s (--quit-after).", run.Output);
        int told = Count(all, "[SaveSystem] Could not write");
        Assert.True(told is >= 1 and <= 3, $"the save failure was logged {told} times");
        Assert.Equal(1, Count(all, "[SaveSystem] The player was told: Progress cannot be saved"));
        Assert.True(Count(all, "[PlayerPrefs] Could not write") <= 3, "the preferences failure was logged again and again");
        Assert.True(Count(all, "Analytics: cannot write") <= 1);
    }

    /// <summary>
    /// Counts occurrences that do not overlap, as each search resumes behind the last hit: "aa" is
    /// found twice in "aaaa". The part must not be empty, or the search would never advance.
    /// </summary>
    static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Ways to take the writing away from a data folder, each undone on dispose.</summary>
    static class Folder
    {
        /// <summary>New files cannot be made in the folder: chmod 555 as a user, the immutable flag as root.</summary>
        public static IDisposable? MakeUnwritable(string dir, out string? reason)
        {
            reason = null;
            // Permission bits do not hold root back, so a privileged process needs the immutable
            // flag instead.
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                // Undoing gives the owner read, write and execute again, but does not restore the
                // rights of group and others.
                return Verified(dir, () => File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute), ref reason);
            }
            if (Run("chattr", "+i", dir) != 0)
            {
                reason = "running as root, and chattr cannot make the folder immutable here";
                return null;
            }
            return Verified(dir, () => Run("chattr", "-i", dir), ref reason);
        }

        /// <summary>A tiny tmpfs mounted on the folder and filled to the last byte (root only).</summary>
        public static IDisposable? MountFull(string dir, out string? reason)
        {
            reason = null;
            // The privilege test comes first, so an ordinary user never gets as far as calling
            // mount.
            if (!Environment.IsPrivilegedProcess || Run("mount", "-t", "tmpfs", "-o", "size=128k", "tmpfs", dir) != 0)
            {
                reason = "mounting a tmpfs needs root";
                return null;
            }
            try
            {
                // The endless loop is left only through the IOException of a write that finds no
                // room. At 128 KiB, at most 32 blocks of 4096 bytes fit. The filler file stays
                // there to hold the space until the unmount.
                using var filler = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
                var block = new byte[4096];
                while (true) filler.Write(block);
            }
            catch (IOException) { }
            return new Undo(() => Run("umount", dir));
        }

        /// <summary>
        /// Tries to create a file to prove that the lock holds. If that works, the probe is
        /// deleted, the change is undone at once and null with a reason makes the test skip. If it
        /// fails, as wanted, the undo is handed to the caller for later. Two catches are needed
        /// because UnauthorizedAccessException is not an IOException.
        /// </summary>
        static IDisposable? Verified(string dir, Action undo, ref string? reason)
        {
            try
            {
                File.WriteAllText(Path.Combine(dir, "probe"), "");
                File.Delete(Path.Combine(dir, "probe"));
                undo();
                reason = "the folder stayed writable";
                return null;
            }
            catch (UnauthorizedAccessException) { return new Undo(undo); }
            catch (IOException) { return new Undo(undo); }
        }

        /// <summary>
        /// Runs a tool without a shell and returns its exit code, dropping what it prints. A tool
        /// that cannot be started, such as chattr where it is not installed, gives -1, which
        /// callers treat like any other non-zero code.
        /// </summary>
        static int Run(string file, params string[] args)
        {
            try
            {
                var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in args) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi)!;
                p.StandardOutput.ReadToEnd();
                p.StandardError.ReadToEnd();
                p.WaitForExit();
                return p.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception) { return -1; }
        }

        /// <summary>
        /// Turns an action into a disposable, so a using declaration restores the folder even when
        /// an assertion or a skip throws.
        /// </summary>
        sealed class Undo(Action undo) : IDisposable
        {
            public void Dispose() => undo();
        }
    }
}
