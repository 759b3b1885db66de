using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class SaveSystemTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    string SavePath => Path.Combine(host.DataPath, "save.json");

    SaveSystem Boot() => new SceneObject("save").AddComponent<SaveSystem>();

    [Fact]
    public void First_start_writes_a_new_record_and_says_so()
    {
        var save = Boot();
        Assert.True(host.Log.Contains("[SaveSystem] No save file found. Created new one."));
        var text = File.ReadAllText(SavePath);
        var order = new[] { "coin", "highScore", "isMusicOn", "isSoundOn", "isVibrationOn", "themeData", "isFirstPlay", "ownedChars" };
        int last = -1;
        foreach (var member in order)
        {
            int at = text.IndexOf($"\"{member}\"", StringComparison.Ordinal);
            Assert.True(at > last, $"{member} out of order");
            last = at;
        }
        Assert.Contains("\n", text);
        Assert.True(save.Data.isMusicOn && save.Data.isFirstPlay && save.Data.ownedChars.Count == 0);
    }

    [Fact]
    public void Record_round_trips_with_list_orders()
    {
        var save = Boot();
        save.Data.coin = 42;
        save.Data.themeData.themes.Add(new ThemeStatus { name = "B", isBuyed = true });
        save.Data.themeData.themes.Add(new ThemeStatus { name = "A", isSelected = true });
        save.Data.ownedChars.AddRange(new[] { 3, 1 });
        save.Save();
        save.Load();
        Assert.Equal(42, save.Data.coin);
        Assert.Equal(new[] { "B", "A" }, save.Data.themeData.themes.Select(t => t.name));
        Assert.True(save.Data.themeData.themes[0].isBuyed && save.Data.themeData.themes[1].isSelected);
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
    }

    [Fact]
    public void RegisterChar_appends_in_order_and_never_writes_for_a_known_level()
    {
        var save = Boot();
        PlayerCharData.Instance.RegisterChar(3);
        PlayerCharData.Instance.RegisterChar(1);
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
        var stamp = File.GetLastWriteTimeUtc(SavePath);
        int saves = host.Log.Count("[SaveSystem] Saved data to");
        PlayerCharData.Instance.RegisterChar(3);
        Assert.Equal(saves, host.Log.Count("[SaveSystem] Saved data to"));
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
        Assert.True(PlayerCharData.Instance.HasChar(1));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(SavePath));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("null")]
    [InlineData("{\"coin\": \"lots\"}")]
    public void Unreadable_file_is_kept_aside_and_the_game_starts_from_a_new_record(string content)
    {
        File.WriteAllText(SavePath, content);
        var save = Boot();
        Assert.Equal(0, save.Data.coin);
        var aside = Directory.GetFiles(host.DataPath, "save.corrupt-*.json");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.True(host.Log.Contains(aside[0], LogLevel.Error));
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Missing_members_read_as_a_new_record_has_them_and_unknown_ones_are_ignored()
    {
        File.WriteAllText(SavePath, "{\"coin\": 9, \"futureThing\": [1,2]}");
        var save = Boot();
        Assert.Equal(9, save.Data.coin);
        Assert.True(save.Data.isSoundOn);
        Assert.NotNull(save.Data.themeData.themes);
    }

    [Fact]
    public void Failed_write_is_logged_and_the_record_stays_in_memory()
    {
        var save = Boot();
        save.Data.coin = 5;
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath); // the target is now a folder: the rename must fail
        save.Save();
        Assert.True(host.Log.Contains("[SaveSystem] Could not write", LogLevel.Error));
        Assert.Equal(5, save.Data.coin);
    }

    [Fact]
    public void ResetData_writes_a_new_record()
    {
        var save = Boot();
        save.Data.coin = 100;
        save.Data.ownedChars.Add(2);
        save.Save();
        save.ResetData();
        Assert.Contains("\"coin\": 0", File.ReadAllText(SavePath));
        Assert.True(host.Log.Contains("[SaveSystem] Data reset."));
    }

    [Fact]
    public void An_unchanged_record_is_not_written_again_but_a_change_or_a_missing_file_is()
    {
        var save = Boot();
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(SavePath, old);
        save.Save();
        Assert.Equal(old, File.GetLastWriteTimeUtc(SavePath));

        save.Data.coin = 7;
        save.Save();
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(SavePath));
        Assert.Contains("\"coin\": 7", File.ReadAllText(SavePath));

        File.Delete(SavePath);
        save.Save();
        Assert.Contains("\"coin\": 7", File.ReadAllText(SavePath));
    }
}
