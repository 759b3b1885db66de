/*
 * Tests how the player's record is created, loaded, repaired and written to save.json in the
 * host's data folder. Boot adds a SaveSystem, which loads the file at once, so a test that needs
 * special content must write it before calling Boot. Damaged files are copied to a save.corrupt
 * file before the record is replaced or repaired. The tests judge by the record in memory, the
 * text on disk and the log, since a failed or skipped write shows only when these are compared.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class SaveSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own host and Dispose ends
    /// it.
    /// </summary>
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    string SavePath => Path.Combine(host.DataPath, "save.json");

    /// <summary>
    /// The record is ready when this returns, without a step of the host. Calling it twice in one
    /// test makes a second SaveSystem beside the first.
    /// </summary>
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
            // IndexOf gives -1 for a missing member, which is never greater than last, so this
            // check catches absent members as well as misplaced ones.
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
        // B goes in before A, and 3 before 1 below, so a writer or reader that sorts its lists
        // would be noticed.
        save.Data.themeData.themes.Add(new ThemeStatus { name = "B", isBuyed = true });
        save.Data.themeData.themes.Add(new ThemeStatus { name = "A", isSelected = true });
        save.Data.ownedChars.AddRange(new[] { 3, 1 });
        save.Save();
        save.Load();
        Assert.Equal(42, save.Data.coin);
        Assert.Equal(new[] { "B", "A" }, save.Data.themeData.themes.Select(t => t.name));
        Assert.True(save.Data.themeData.themes[0].isBuyed && save.Data.themeData.themes[1].isSelected);
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
        Assert.Equal(Json.ToJson(save.Data), File.ReadAllText(SavePath));
    }

    [Fact]
    public void RegisterChar_appends_in_order_and_never_writes_for_a_known_level()
    {
        var save = Boot();
        PlayerCharData.Instance.RegisterChar(3);
        PlayerCharData.Instance.RegisterChar(1);
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
        var stamp = File.GetLastWriteTimeUtc(SavePath);
        // Log lines are counted besides the file time, because two writes close together could
        // leave the same time stamp.
        int saves = host.Log.Count("[SaveSystem] Saved data to");
        PlayerCharData.Instance.RegisterChar(3);
        Assert.Equal(saves, host.Log.Count("[SaveSystem] Saved data to"));
        Assert.Equal(new[] { 3, 1 }, save.Data.ownedChars);
        Assert.True(PlayerCharData.Instance.HasChar(1));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(SavePath));
    }

    /// <summary>
    /// The three cases are text that does not parse, valid JSON that holds no record, and valid
    /// JSON of the wrong kind. All must end in the same way.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void Unreadable_file_is_kept_aside_and_the_game_starts_from_a_new_record(string content)
    {
        File.WriteAllText(SavePath, content);
        var save = Boot();
        Assert.Equal(0, save.Data.coin);
        var aside = Directory.GetFiles(host.DataPath, "save.corrupt-*.json");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.True(host.Log.Contains(aside[0], LogLevel.Error));
        // The bad content now lives in the copy, and save.json exists again for the new record.
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Missing_members_read_as_a_new_record_has_them_and_unknown_ones_are_ignored()
    {
        File.WriteAllText(SavePath, "{\"coin\": 9, \"futureThing\": [1,2]}");
        var save = Boot();
        Assert.Equal(9, save.Data.coin);
        // Sound is on in a new record, so a missing member must not fall back to false, the
        // default of the type.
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
        // The failed write must not throw or roll the record back: the 5 coins are still there for
        // a later save.
        Assert.Equal(5, save.Data.coin);
    }

    [Fact]
    public void A_disk_that_refuses_saves_is_told_once_to_the_log_and_to_the_player_and_its_return_once()
    {
        // This folder lies beside the host's own data path, so the test has to delete it itself in
        // the finally block.
        var folder = host.DataPath + "-refusing";
        Directory.CreateDirectory(Path.Combine(folder, "save.json")); // a folder in the way: every rename fails
        try
        {
            using var game = new GameHarness(dataPath: folder);
            bool noticeSeen = false;
            // The notice is looked for at the end of each frame, since it may come and go between
            // two checks made by the test. Once seen, the flag stays true.
            game.Host.FrameEnded += () =>
            {
                var notice = game.Hud.GetActive<NotifPanel>();
                noticeSeen |= notice != null && notice.SceneObject.ActiveInHierarchy && notice.infoTxt?.Value == SaveSystem.CannotSaveNotice;
            };
            game.RunIntoPlay();
            game.Host.RunFor(2f);
            Assert.False(noticeSeen, "the notice came while the tutorial covered the board");
            game.Click("TutorialDropButton");
            for (int i = 0; i < 20; i++)
            {
                // A changed balance is needed each time, because an unchanged record is not
                // written again. The loop thus asks for 20 saves that cannot succeed, and still
                // one error line and one notice are expected.
                game.Save.Data.AddCoins(1);
                game.Save.Save();
                game.Host.RunFor(1f);
            }
            Assert.True(noticeSeen);
            Assert.Equal(1, game.Host.Log.Count("[SaveSystem] Could not write", LogLevel.Error));
            Assert.Equal(1, game.Host.Log.Count("[SaveSystem] The player was told"));
            Assert.Equal(0, game.Host.Log.Count("[SaveSystem] Saved data to"));

            // With the folder gone a rename can succeed again. The test does not call Save after
            // this, so the system has to try again by itself within the 6 seconds.
            Directory.Delete(Path.Combine(folder, "save.json"));
            game.Host.RunFor(6f);
            Assert.Equal(1, game.Host.Log.Count("[SaveSystem] Saving works again"));
            Assert.Contains($"\"coin\": {game.Save.Data.coin}", File.ReadAllText(Path.Combine(folder, "save.json")));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_second_save_system_as_a_new_home_scene_makes_never_writes_over_the_record_in_use()
    {
        var save = Boot();
        save.Data.AddCoins(50);
        save.Save();
        // As if the first write had not landed yet: the copy finds no file.
        File.Delete(SavePath);
        // The copy would take the missing file for a first start and write a record with 0 coins.
        // It has to give way to the first system before doing so.
        Boot();
        host.Step();
        save.Save();

        Assert.Contains("\"coin\": 50", File.ReadAllText(SavePath));
        // The one line comes from the first Boot; a second would mean that the copy had created a
        // record too.
        Assert.Equal(1, host.Log.Count("[SaveSystem] No save file found"));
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
        // An old time stamp acts as a marker: any write replaces it, so if it is still there the
        // save was skipped.
        File.SetLastWriteTimeUtc(SavePath, old);
        save.Save();
        Assert.Equal(old, File.GetLastWriteTimeUtc(SavePath));

        save.Data.coin = 7;
        save.Save();
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(SavePath));
        Assert.Contains("\"coin\": 7", File.ReadAllText(SavePath));

        // The record has not changed since the last save, so a comparison with the last written
        // text alone would skip this one. The missing file must be noticed too.
        File.Delete(SavePath);
        save.Save();
        Assert.Contains("\"coin\": 7", File.ReadAllText(SavePath));
    }

    // A record with a value in every member, none of them the new-record value.
    const string Good = """
        {"coin": 50, "highScore": 70, "isMusicOn": false, "isSoundOn": false, "isVibrationOn": false,
         "themeData": {"themes": [{"name": "A", "isBuyed": true, "isSelected": true}, {"name": "B", "isBuyed": true, "isSelected": false}]},
         "isFirstPlay": false, "ownedChars": [1, 2]}
        """;

    /// <summary>
    /// These are the names of the top-level members in the file. A new member of the record has to
    /// be added here and to Good, or the repair tests will not look at it.
    /// </summary>
    static readonly string[] Members = { "coin", "highScore", "isMusicOn", "isSoundOn", "isVibrationOn", "themeData", "isFirstPlay", "ownedChars" };

    /// <summary>Each member as the loaded record holds it, written as JSON.</summary>
    static Dictionary<string, string> MembersOf(GameData data)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(Json.ToJson(data));
        // Writing each value again drops the spaces and line breaks of the file, so the values can
        // be compared with compact text such as [2,1].
        return Members.ToDictionary(m => m, m => System.Text.Json.JsonSerializer.Serialize(doc.RootElement.GetProperty(m)));
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold, and -5 is a valid number but no valid balance.
    /// In [2, 2, 99, -1, 1.5, 1, 2] the first 2 and the 1 stay; repeats, unknown levels and the
    /// fraction go, which leaves [2,1]. In the theme list only the entry with a name survives.
    /// There the warning names the inner list, themes, because themeData itself could be read.
    /// </summary>
    [Theory]
    // member, the bad value written in its place, what the member reads as afterwards, the name the one warning gives
    [InlineData("coin", "\"abc\"", "0", "coin")]
    [InlineData("coin", "12.5", "0", "coin")]
    [InlineData("coin", "null", "0", "coin")]
    [InlineData("coin", "1e30", "0", "coin")]
    [InlineData("coin", "2147483648", "0", "coin")]
    [InlineData("coin", "-5", "0", "coin")]
    [InlineData("highScore", "[70]", "0", "highScore")]
    [InlineData("isMusicOn", "\"yes\"", "true", "isMusicOn")]
    [InlineData("isFirstPlay", "0", "true", "isFirstPlay")]
    [InlineData("ownedChars", "[\"a\"]", "[]", "ownedChars")]
    [InlineData("ownedChars", "[2, 2, 99, -1, 1.5, 1, 2]", "[2,1]", "ownedChars")]
    [InlineData("ownedChars", "{}", "[]", "ownedChars")]
    [InlineData("themeData", "{\"themes\": [null, {\"name\": \"A\", \"isBuyed\": true, \"isSelected\": true}, 7, {\"isBuyed\": true}]}",
                "{\"themes\":[{\"name\":\"A\",\"isBuyed\":true,\"isSelected\":true}]}", "themes")]
    [InlineData("themeData", "\"gone\"", "{\"themes\":[]}", "themeData")]
    public void A_bad_member_takes_its_new_record_value_and_every_other_member_is_kept(string member, string bad, string expected, string named)
    {
        // The expected record is the good one with just the tested member exchanged, so the
        // comparison also fails if the repair touches a neighbour.
        var expectedMembers = MembersOf(Json.FromJson<GameData>(Good)!);
        expectedMembers[member] = expected;
        var text = Replace(Good, member, bad);
        File.WriteAllText(SavePath, text);
        var save = Boot();

        Assert.Equal(expectedMembers, MembersOf(save.Data));
        Assert.Equal(1, host.Log.Count($"'{named}'", LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(host.DataPath, "save.corrupt-*.json"));
        // The copy must hold the text as it was before the repair, so nothing the player had is
        // lost.
        Assert.Equal(text, File.ReadAllText(aside));
        // The repaired record is what the file holds now.
        Assert.Equal(expectedMembers, MembersOf(Json.FromJson<GameData>(File.ReadAllText(SavePath))!));
    }

    [Fact]
    public void A_record_the_writer_left_whole_loads_without_a_warning_or_a_copy()
    {
        File.WriteAllText(SavePath, Good);
        var save = Boot();
        Assert.Equal(50, save.Data.coin);
        Assert.Equal(new[] { "A", "B" }, save.Data.themeData.themes.Select(t => t.name));
        // This is the counterpart of the repair test: a check that is too strict would warn here
        // or leave a copy of a sound file.
        Assert.Equal(0, host.Log.Count("[SaveSystem]", LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(host.DataPath, "save.corrupt-*.json"));
    }

    [Fact]
    public void A_save_of_many_megabytes_of_repeated_levels_loads_and_is_written_back_small()
    {
        // Three million entries of one digit and a comma make about 6 MB, yet they hold only the
        // levels 0 to 4.
        var levels = string.Join(",", Enumerable.Range(0, 3_000_000).Select(i => (i % 5).ToString()));
        File.WriteAllText(SavePath, $"{{\"coin\": 9, \"ownedChars\": [{levels}]}}");
        var save = Boot();
        Assert.Equal(9, save.Data.coin);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, save.Data.ownedChars);
        Assert.True(new FileInfo(SavePath).Length < 1000);
        // A warning may quote the bad value, but it has to be cut short, or the log would grow by
        // megabytes.
        Assert.False(host.Log.Contains("0,1,2,3,4,0,1,2"), "the whole text went into the log");
    }

    /// <summary>
    /// In the first case a plain int sum would wrap round to a negative number, so it has to stop
    /// at int.MaxValue. In the second, 3 - 10 is -7 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(3, -10, 0)]
    [InlineData(40, 2, 42)]
    public void Coins_added_stay_between_zero_and_the_largest_balance(int balance, int added, int expected)
    {
        var data = new GameData { coin = balance };
        data.AddCoins(added);
        Assert.Equal(expected, data.coin);
    }

    /// <summary>The text with one top-level member's value replaced.</summary>
    static string Replace(string text, string member, string value)
    {
        // The text must be valid JSON for this to work. The other members are copied by their raw
        // text, while the value goes in as given, so a string needs its own quotes. A name that is
        // not in the text changes nothing.
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var parts = new List<string>();
        foreach (var p in doc.RootElement.EnumerateObject())
            parts.Add($"\"{p.Name}\": {(p.Name == member ? value : p.Value.GetRawText())}");
        return "{" + string.Join(", ", parts) + "}";
    }
}
