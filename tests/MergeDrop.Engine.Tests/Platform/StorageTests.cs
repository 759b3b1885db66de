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
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("new-and-partial"u8);
            throw new IOException("disk full");
        }));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(host.DataPath, "*save.json*"));
    }

    [Fact]
    public void Prefs_survive_a_new_host_in_the_same_folder()
    {
        var folder = host.DataPath + "-prefs";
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
        Assert.True(text.IndexOf("coin") < text.IndexOf("name") && text.IndexOf("name") < text.IndexOf("levels"));
        var read = Json.FromJson<Record>("{\"name\":\"b\",\"unknown\":3}")!;
        Assert.Equal(5, read.coin);
        Assert.Equal("b", read.name);
    }
}
