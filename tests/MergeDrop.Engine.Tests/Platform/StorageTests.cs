/*
 * Exercises the storage side of the engine against a real disk: atomic file replacement, the write
 * queue, the log file, stored preferences and JSON conversion. xUnit builds a new instance of the
 * class for each test, so a test gets its own host from the field and loses it in Dispose. Simple
 * cases work inside that host's data folder. Cases that need a prepared folder or a second host
 * use a sibling folder with a suffix, fill it before the new host opens it, and delete it as their
 * last step.
 */
namespace MergeDrop.Engine.Tests;

public class StorageTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Atomic_write_that_fails_midway_leaves_the_old_file_and_no_temporary()
    {
        var path = Path.Combine(host.DataPath, "save.json");
        AtomicFile.WriteAllText(path, "old");
        // Bytes reach the stream before the exception, so the failure falls between opening the
        // temporary and replacing the target. The exception must also come out to the caller
        // unchanged.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("new-and-partial"u8);
            throw new IOException("disk full");
        }));
        Assert.Equal("old", File.ReadAllText(path));
        // The pattern has a wildcard on both sides, so it matches save.json as well as a temporary
        // such as .save.json.12.abc.tmp. A single match therefore means the target alone is left.
        Assert.Single(Directory.GetFiles(host.DataPath, "*save.json*"));
    }

    [Fact]
    public void Background_writes_keep_the_newest_content_and_the_disk_never_goes_back()
    {
        var path = Path.Combine(host.DataPath, "count.txt");
        using var files = new FileWriteQueue(background: true);
        // Flushed before the reader starts, so the file already exists and holds a number on the
        // first read.
        files.Submit(path, "0"u8);
        Assert.True(files.Flush(TimeSpan.FromSeconds(5)));
        var seen = new List<int>();
        // Shared between two threads, hence the Volatile calls: with plain reads the loop might
        // never notice the change.
        bool done = false;
        var reader = new Thread(() =>
        {
            // Only IOException is tolerated, for a read that collides with a replacement. An empty
            // or torn file would make int.Parse throw FormatException, which is not caught and
            // would end the test run.
            while (!Volatile.Read(ref done))
                try { seen.Add(int.Parse(File.ReadAllText(path))); } catch (IOException) { }
        });
        reader.Start();
        for (int i = 1; i <= 2000; i++) files.Submit(path, System.Text.Encoding.UTF8.GetBytes(i.ToString()));
        Assert.True(files.Flush(TimeSpan.FromSeconds(10)));
        Volatile.Write(ref done, true);
        // The list is not thread-safe, so it is examined only after the reader has ended.
        reader.Join();

        Assert.Equal("2000", File.ReadAllText(path));
        var status = files.StatusOf(path);
        Assert.Equal(status.Submitted, status.Written);
        Assert.NotEmpty(seen);
        // Numbers may be missing from the reads, but none may be smaller than the one before: 7
        // then 9 passes, 9 then 7 fails.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"read {seen[i]} after {seen[i - 1]}");
        Assert.Single(Directory.GetFiles(host.DataPath, "*count.txt*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_the_disk_refuses_is_reported_and_the_next_one_can_succeed(bool background)
    {
        var path = Path.Combine(host.DataPath, "blocked.json");
        Directory.CreateDirectory(path); // a folder where the file should be: the rename fails
        using var files = new FileWriteQueue(background);
        files.Submit(path, "{}"u8);
        files.Flush(TimeSpan.FromSeconds(5));
        var failed = files.StatusOf(path);
        // Settled together with Failing tells a refused write from one that is still waiting its
        // turn.
        Assert.True(failed.Failing && failed.Settled);
        Assert.Equal(0, failed.Written);

        // With the folder gone the same path can become a file, and one good write must clear the
        // failing state.
        Directory.Delete(path);
        files.Submit(path, "{\"a\":1}"u8);
        files.Flush(TimeSpan.FromSeconds(5));
        Assert.False(files.StatusOf(path).Failing);
        Assert.Equal("{\"a\":1}", File.ReadAllText(path));
    }

    [Fact]
    public void Temporary_files_of_a_killed_writer_are_removed_and_those_of_live_ones_kept()
    {
        var path = Path.Combine(host.DataPath, "save.json");
        // The number after the file name is a process id. This one, 2147483640, stands for a
        // process that is not running, while the next name carries the id of the test process
        // itself.
        var dead = Path.Combine(host.DataPath, $".save.json.{int.MaxValue - 7}.abc.tmp");
        var live = Path.Combine(host.DataPath, $".save.json.{Environment.ProcessId}.def.tmp");
        File.WriteAllText(dead, "torn");
        File.WriteAllText(live, "being written");
        Assert.Equal(1, AtomicFile.RemoveLeftovers(path));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_never_stops_the_host_from_quitting()
    {
        var folder = host.DataPath + "-full";
        Directory.CreateDirectory(folder);
        // On Linux, /dev/full accepts an open but answers writes with "no space left", so the disk
        // error is real. The link has to exist before OpenFile opens the log in this folder.
        File.CreateSymbolicLink(Path.Combine(folder, "log.txt"), "/dev/full");
        var full = HeadlessHost.ForTest(dataPath: folder);
        full.Log.OpenFile(folder);
        for (int i = 0; i < 200; i++) Debug.Log("a line the disk has no room for " + i);
        full.Step();
        Debug.Log("after the first failure");
        full.Dispose();
        // Asked after Dispose: messages stay readable from memory although the file could not take
        // them.
        Assert.True(full.Log.Contains("after the first failure"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Prefs_survive_a_new_host_in_the_same_folder()
    {
        var folder = host.DataPath + "-prefs";
        // The first host is disposed before the second opens the folder, so the value has to
        // outlive the host that stored it.
        using (var first = HeadlessHost.ForTest(dataPath: folder))
        {
            PlayerPrefs.SetInt("FirstClick_Play", 1);
            PlayerPrefs.Save();
        }
        using (HeadlessHost.ForTest(dataPath: folder))
        {
            Assert.True(PlayerPrefs.HasKey("FirstClick_Play"));
            Assert.Equal(1, PlayerPrefs.GetInt("FirstClick_Play"));
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Corrupt_prefs_file_is_kept_aside_and_reported()
    {
        var folder = host.DataPath + "-bad";
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{not json");
        using (var h = HeadlessHost.ForTest(dataPath: folder))
        {
            Assert.False(PlayerPrefs.HasKey("x"));
            Assert.True(h.Log.Contains("[PlayerPrefs]", LogLevel.Error));
        }
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_preference_that_is_not_a_whole_number_is_dropped_and_the_others_kept()
    {
        var folder = host.DataPath + "-onebad";
        Directory.CreateDirectory(folder);
        // Two whole numbers surround a string and a fraction, so reading must carry on past a bad
        // entry, and 1.5 must be dropped rather than rounded.
        var text = "{\"FirstClick_Play\": 1, \"BoostUsage_Hammer\": \"three\", \"FirstSticker_2\": 1.5, \"FirstSticker_3\": 1}";
        File.WriteAllText(Path.Combine(folder, "prefs.json"), text);
        using (var h = HeadlessHost.ForTest(dataPath: folder))
        {
            Assert.Equal(1, PlayerPrefs.GetInt("FirstClick_Play"));
            Assert.Equal(1, PlayerPrefs.GetInt("FirstSticker_3"));
            Assert.False(PlayerPrefs.HasKey("BoostUsage_Hammer") || PlayerPrefs.HasKey("FirstSticker_2"));
            Assert.Equal(1, h.Log.Count("'BoostUsage_Hammer'", LogLevel.Warning));
            Assert.Equal(1, h.Log.Count("'FirstSticker_2'", LogLevel.Warning));
        }
        // The copy set aside equals the input character for character, so the dropped values can
        // still be recovered from it.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"))));
        var clean = Json.FromJson<Dictionary<string, int>>(File.ReadAllText(Path.Combine(folder, "prefs.json")))!;
        // Keys are sorted first, so the check does not depend on their order in the file.
        Assert.Equal(new[] { "FirstClick_Play", "FirstSticker_3" }, clean.Keys.Order());
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The initial values differ from the defaults of their types, which lets a test tell a kept
    /// initializer from a zeroed field.
    /// </summary>
    public class Record
    {
        public int coin = 5;
        public string name = "a";
        public List<int> levels = new() { 1 };
    }

    [Fact]
    public void Json_keeps_declared_field_order_and_defaults_missing_members()
    {
        var text = Json.ToJson(new Record());
        // Alphabetical order would put levels before name, so only declaration order passes.
        Assert.True(text.IndexOf("coin") < text.IndexOf("name") && text.IndexOf("name") < text.IndexOf("levels"));
        var read = Json.FromJson<Record>("{\"name\":\"b\",\"unknown\":3}")!;
        Assert.Equal(5, read.coin);
        Assert.Equal("b", read.name);
    }
}
