/*
 * Plays scripted rounds of the game without a window and checks what each run leaves behind. A
 * test hands timed steps to RunGame or RunGameWith, which writes them into a fresh data folder,
 * starts the process and returns once it has exited. The script's dump steps leave JSON files in
 * that folder; Dump, Levels, Coins and Dumps.Panels read them afterwards, and Events reads the
 * analytics file. The asserts thus run after the whole round is over, each dump showing one moment
 * of it. Step times must leave room for ads, falling pieces and panels to finish, so moving one
 * step can upset the later ones.
 */
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The real game without a window: a scripted round, what it saves and what it reports to analytics.</summary>
public sealed class GameHeadlessTests
{
    /// <summary>
    /// The two nulls mean no save.json is written and the short default ads are used.
    /// </summary>
    static RunResult RunGame(string script, params string[] extra) => RunGameWith(null, null, script, extra);

    /// <summary>With a saved record, the run starts from it instead of a fresh one; with a services text,
    /// that is the run's services file.</summary>
    static RunResult RunGameWith(string? save, string? servicesText, string script, params string[] extra)
    {
        // The folder is new for each run, so a save, log or dump from one test cannot reach
        // another.
        var dir = GameProcess.NewDataDir();
        // The save has to be in place before the process starts, under the same name the game
        // later saves to.
        if (save != null) File.WriteAllText(Path.Combine(dir, "save.json"), save);
        var path = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(path, script);
        // By default the app-open ad that greets the round is watched for one second, so it is gone before the tutorial's button.
        var services = Path.Combine(dir, "services.json");
        File.WriteAllText(services, servicesText ?? GameWindowRunFixture.ShortAds);
        // The 60 seconds of --quit-after are a backstop: each script here ends with its own quit
        // step before that. The fixed seed matters because the tests expect exact levels on the
        // board.
        var args = new List<string> { "--headless", "--seed", "11", "--script", path, "--quit-after", "60", "--services", services };
        args.AddRange(extra);
        // Start waits for the process to exit, so the files are complete when the result is
        // returned.
        return GameProcess.Start(false, args, dir);
    }

    /// <summary>
    /// Reads the analytics file as one JSON object per line and keeps the order of the file, which
    /// the second-network test relies on when it asks what came after a given event.
    /// </summary>
    static List<JsonElement> Events(RunResult run)
    {
        var path = run.File(Path.Combine("analytics", "events.jsonl"));
        // Checked first so that a run without analytics fails with the game's log in the message,
        // not with a bare file error.
        Assert.True(File.Exists(path), $"no analytics file\n{run.Log}");
        var list = new List<JsonElement>();
        // Empty lines are passed over because parsing one would throw. Clone detaches the element
        // from its JsonDocument, so the list can outlive the documents.
        foreach (var line in File.ReadAllLines(path))
            if (line.Length > 0) list.Add(JsonDocument.Parse(line).RootElement.Clone());
        return list;
    }

    [Fact]
    public void A_scripted_round_saves_and_reports_app_open_behaviour_and_ads_events()
    {
        var run = RunGame(
            """
            {"at":9.0,"do":"click","button":"TutorialDropButton"}
            {"at":11.0,"do":"click","button":"WatchAdButton"}
            {"at":12.0,"do":"dump","file":"state.json"}
            {"at":12.5,"do":"quit"}
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.True(File.Exists(run.File("save.json")));
        var events = Events(run);
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "app_open");
        // Events of one name carry different parameters, so TryGetProperty is used: GetProperty
        // would throw on the first "Behaviour" event without this key instead of moving on to the
        // next.
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "Behaviour"
            && e.GetProperty("params").TryGetProperty("Behavior_first_loadingscreen_completed", out var v) && v.GetString() == "Success");
        // The click is reported with the place it was made from, here the button in the round
        // itself.
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "Ads"
            && e.GetProperty("params").TryGetProperty("Ads_Reward_Clicked", out var v) && v.GetString() == "Position_GamePlay");
        var dump = JsonDocument.Parse(File.ReadAllText(run.File("state.json"))).RootElement;
        Assert.True(dump.GetProperty("board").GetProperty("pieces").GetArrayLength() >= 1);
    }

    /// <summary>
    /// No drops are scripted: --autoplay does the playing, and the script only takes a dump at 58
    /// s, just ahead of the 60 s limit, then quits.
    /// </summary>
    [Fact]
    public void Autoplay_for_a_minute_scores_and_leaves_pieces_of_four_levels()
    {
        var run = RunGame(
            """
            {"at":58,"do":"dump","file":"state.json"}
            {"at":58.5,"do":"quit"}
            """, "--autoplay");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var dump = JsonDocument.Parse(File.ReadAllText(run.File("state.json"))).RootElement;
        var saved = dump.GetProperty("saved");
        // Takes the larger of the current score and the saved record, so a round that has just
        // begun again does not fail the test: a score of 0 with a record of 300 gives 300.
        int best = Math.Max(dump.GetProperty("game").GetProperty("score").GetInt32(), saved.GetProperty("highScore").GetInt32());
        Assert.True(best > 0);
        // A set counts each level once: pieces 0, 0, 1, 2, 3 make four levels, while 0, 0, 1, 1
        // make two.
        var levels = new HashSet<int>();
        foreach (var piece in dump.GetProperty("board").GetProperty("pieces").EnumerateArray()) levels.Add(piece.GetProperty("level").GetInt32());
        Assert.True(levels.Count >= 4, $"levels on the board: {string.Join(",", levels)}");
    }

    /// <summary>
    /// Throws if the file is missing, which happens when the script never got as far as that dump
    /// step.
    /// </summary>
    static JsonElement Dump(RunResult run, string name) => JsonDocument.Parse(File.ReadAllText(run.File(name))).RootElement;

    /// <summary>
    /// Sorts the levels so that tests compare what is on the board without depending on the order
    /// of the pieces. Duplicates stay, so 0, 0, 1 and 0, 1 are different boards.
    /// </summary>
    static List<int> Levels(JsonElement dump)
    {
        var levels = new List<int>();
        foreach (var piece in dump.GetProperty("board").GetProperty("pieces").EnumerateArray()) levels.Add(piece.GetProperty("level").GetInt32());
        levels.Sort();
        return levels;
    }

    /// <summary>
    /// Reads the balance under "game", which the dumps carry at home as well as in a round.
    /// </summary>
    static int Coins(JsonElement dump) => dump.GetProperty("game").GetProperty("coins").GetInt32();

    /// <summary>
    /// Follows one board through every boost, each step building on the last. The tutorial's drop
    /// and four drags give 0, 0, 0, 1, 2; the hammer takes a 0, the upgrade turns a 0 into a 1, and
    /// the smallest boost clears the 0 that is left. That leaves 1, 1, 2, from which the tap after
    /// the revive takes a 1. A changed drop place, seed or time shifts all later expectations.
    /// </summary>
    [Fact]
    public void A_round_buys_each_boost_revives_through_a_watched_ad_then_loses_and_starts_again()
    {
        // Every level already reached, so no new-character panel comes between the steps.
        const string Save = """{ "coin": 0, "highScore": 0, "isMusicOn": true, "isSoundOn": true, "isVibrationOn": true, "themeData": { "themes": [] }, "isFirstPlay": true, "ownedChars": [0,1,2,3,4,5,6,7,8,9,10] }""";
        // Drops at fixed places land at the floor where the taps then find them: x 150 and 220 hold level 0, x 400 level 1.
        var run = RunGameWith(Save, null,
            """
            {"at":10.0,"do":"click","button":"TutorialDropButton"}
            {"at":11.5,"do":"drag","from":[150,600],"to":[150,600],"seconds":0.1}
            {"at":13.0,"do":"drag","from":[400,600],"to":[400,600],"seconds":0.1}
            {"at":14.5,"do":"drag","from":[220,600],"to":[220,600],"seconds":0.1}
            {"at":16.0,"do":"drag","from":[330,600],"to":[330,600],"seconds":0.1}
            {"at":18.0,"do":"dump","file":"start.json"}
            {"at":18.5,"do":"click","button":"CheatButton"}
            {"at":19.0,"do":"click","button":"CheatButton"}
            {"at":19.5,"do":"click","button":"HammerButton"}
            {"at":21.0,"do":"tap","pos":[150,156]}
            {"at":22.0,"do":"dump","file":"hammered.json"}
            {"at":22.5,"do":"click","button":"UpgradeButton"}
            {"at":24.0,"do":"tap","pos":[220,156]}
            {"at":25.0,"do":"dump","file":"upgraded.json"}
            {"at":25.5,"do":"click","button":"ShakeButton"}
            {"at":26.5,"do":"dump","file":"shaking.json"}
            {"at":30.6,"do":"dump","file":"shaken.json"}
            {"at":31.0,"do":"click","button":"SmallestButton"}
            {"at":31.5,"do":"dump","file":"smallest.json"}
            {"at":33.0,"do":"key","key":"L"}
            {"at":34.0,"do":"dump","file":"lost.json"}
            {"at":34.2,"do":"click","button":"ReviveButton"}
            {"at":38.6,"do":"dump","file":"rewarded.json"}
            {"at":39.0,"do":"tap","pos":[400,158]}
            {"at":40.0,"do":"dump","file":"revived.json"}
            {"at":42.0,"do":"key","key":"L"}
            {"at":43.0,"do":"click","button":"NoButton"}
            {"at":44.5,"do":"dump","file":"over.json"}
            {"at":45.5,"do":"click","button":"RestartButton"}
            {"at":48.0,"do":"dump","file":"restart.json"}
            {"at":48.5,"do":"quit"}
            """, "--cheats");
        // Comes before the dumps are read, so a crashed run shows its errors and log rather than a
        // missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        // A click step that finds no usable button leaves this text in the log while the script
        // goes on. Without this check a missed click would show only as a puzzling board or
        // balance later.
        Assert.DoesNotContain("no active, interactable button", run.Log);

        Assert.Equal(new[] { 0, 0, 0, 1, 2 }, Levels(Dump(run, "start.json")));
        var hammered = Dump(run, "hammered.json");
        Assert.Equal(new[] { 0, 0, 1, 2 }, Levels(hammered));
        // The save starts with no coins, and the two CheatButton clicks come before the hammer, so
        // 150 is what remains after paying for it.
        Assert.Equal(150, Coins(hammered));
        var upgraded = Dump(run, "upgraded.json");
        Assert.Equal(new[] { 0, 1, 1, 2 }, Levels(upgraded));
        // From 150 to 90, so the upgrade costs 60.
        Assert.Equal(90, Coins(upgraded));
        // This dump is taken 1 s after the click, while the shake still runs; the next one, 5.1 s
        // after the click, must find the list empty. A longer shake would need later steps.
        Assert.Contains("Shake", Dump(run, "shaking.json").GetProperty("boosts").GetProperty("runningBoosts").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, Dump(run, "shaken.json").GetProperty("boosts").GetProperty("runningBoosts").GetArrayLength());
        var smallest = Dump(run, "smallest.json");
        Assert.Equal(new[] { 1, 1, 2 }, Levels(smallest));
        // From 90 to 20: the shake and the smallest boost together cost 70.
        Assert.Equal(20, Coins(smallest));

        // Panels lists bottom to top, so the last entry is the panel the player sees in front.
        Assert.Equal("LastChangePanel", Dumps.Panels(Dump(run, "lost.json"))[^1]);
        var rewarded = Dump(run, "rewarded.json");
        Assert.Equal("BoostPanel", Dumps.Panels(rewarded)[^1]);
        // Once the revive is earned, losing is switched off while the player picks a piece. It
        // must be on again in the next dump, after the tap has removed one, or the round could no
        // longer be lost.
        Assert.False(rewarded.GetProperty("boosts").GetProperty("lossZone").GetProperty("canLoss").GetBoolean());
        var revived = Dump(run, "revived.json");
        // One of the two level 1 pieces is gone, the one tapped at x 400.
        Assert.Equal(new[] { 1, 2 }, Levels(revived));
        Assert.True(revived.GetProperty("boosts").GetProperty("lossZone").GetProperty("canLoss").GetBoolean());

        Assert.Equal("OverPanel", Dumps.Panels(Dump(run, "over.json"))[^1]);
        var restart = Dump(run, "restart.json");
        Assert.Empty(Levels(restart));
        // The restart brings the tutorial back over an empty board, so both panels are expected,
        // in this order.
        Assert.Equal(new[] { "GamePlayPanel", "TutorialPanel" }, Dumps.Panels(restart));
        // Ties the paid reward to the revive offer; a reward earned elsewhere would carry another
        // position.
        Assert.Contains(Events(run), e => e.GetProperty("name").GetString() == "Ads"
            && e.GetProperty("params").TryGetProperty("Ads_Reward_Success", out var v) && v.GetString() == "Position_LastChangePanel");
    }

    /// <summary>
    /// The same tap is made twice on purpose: the first buys the theme, the second selects it, and
    /// a dump after each tells the two apart.
    /// </summary>
    [Fact]
    public void Coins_from_a_round_buy_the_second_theme_at_home_and_the_next_round_is_played_in_it()
    {
        // The theme cells share one name, so the second one is tapped at its centre.
        var run = RunGame(
            """
            {"at":10.0,"do":"click","button":"TutorialDropButton"}
            {"at":11.0,"do":"click","button":"CheatButton"}
            {"at":11.2,"do":"click","button":"CheatButton"}
            {"at":11.4,"do":"click","button":"CheatButton"}
            {"at":11.6,"do":"click","button":"CheatButton"}
            {"at":11.8,"do":"click","button":"CheatButton"}
            {"at":12.5,"do":"click","button":"MenuButton"}
            {"at":13.0,"do":"click","button":"HomeButton"}
            {"at":19.0,"do":"click","button":"ThemeTab"}
            {"at":20.0,"do":"tap","pos":[270,569]}
            {"at":21.0,"do":"dump","file":"bought.json"}
            {"at":21.5,"do":"tap","pos":[270,569]}
            {"at":22.5,"do":"dump","file":"selected.json"}
            {"at":23.0,"do":"click","button":"HomeTab"}
            {"at":24.0,"do":"click","button":"NewGameButton"}
            {"at":32.0,"do":"dump","file":"round.json"}
            {"at":32.5,"do":"quit"}
            """, "--cheats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.DoesNotContain("no active, interactable button", run.Log);

        // Counts from 0, so 1 is the second theme.
        static JsonElement Theme(JsonElement dump, int i) => dump.GetProperty("themes").GetProperty("themes")[i];
        var bought = Dump(run, "bought.json");
        // Five CheatButton clicks bring the balance to exactly the price, so nothing is left. A
        // change to either amount breaks this line.
        Assert.Equal(0, Coins(bought));
        Assert.True(Theme(bought, 1).GetProperty("isBuyed").GetBoolean());
        Assert.False(Theme(bought, 1).GetProperty("isSelected").GetBoolean());
        var selected = Dump(run, "selected.json");
        Assert.True(Theme(selected, 1).GetProperty("isSelected").GetBoolean());
        // Selecting one theme has to release the other; checking only the new one would miss two
        // being selected at once.
        Assert.False(Theme(selected, 0).GetProperty("isSelected").GetBoolean());

        var round = Dump(run, "round.json");
        // Index 1 is the round's scene; the home frame has index 0.
        Assert.Equal(1, round.GetProperty("activeScene").GetProperty("index").GetInt32());
        Assert.Equal("Critters", round.GetProperty("board").GetProperty("theme").GetString());
    }

    /// <summary>
    /// Covers two panels in turn: the announcement, closed by its claim, and the settings, opened
    /// over the same round. The steps after the settings dump still have to run while the time
    /// scale is 0, so the script's clock must not depend on it.
    /// </summary>
    [Fact]
    public void A_first_merge_announces_the_new_character_and_the_settings_freeze_the_round_and_keep_the_music_choice()
    {
        // The tutorial's drop and the next one fall in the middle: the two first characters merge.
        var run = RunGame(
            """
            {"at":10.0,"do":"click","button":"TutorialDropButton"}
            {"at":12.0,"do":"drag","from":[270,600],"to":[270,600],"seconds":0.1}
            {"at":15.0,"do":"dump","file":"announced.json"}
            {"at":15.5,"do":"click","button":"ClaimButton"}
            {"at":18.0,"do":"dump","file":"claimed.json"}
            {"at":18.5,"do":"click","button":"SettingsButton"}
            {"at":19.5,"do":"dump","file":"settings.json"}
            {"at":20.0,"do":"click","button":"MusicButton"}
            {"at":20.5,"do":"click","button":"ContinueButton"}
            {"at":21.5,"do":"dump","file":"resumed.json"}
            {"at":22.0,"do":"quit"}
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.DoesNotContain("no active, interactable button", run.Log);

        var announced = Dump(run, "announced.json");
        Assert.Equal("GotNewPanel", Dumps.Panels(announced)[^1]);
        // Two level 0 pieces have merged into one of level 1, the character being announced.
        Assert.Contains(1, Levels(announced));
        var claimed = Dump(run, "claimed.json");
        Assert.Equal(new[] { "GamePlayPanel" }, Dumps.Panels(claimed));
        // Asks only for more coins than before, so the size of the payment may change freely.
        Assert.True(Coins(claimed) > Coins(announced), "the claim paid nothing");
        // The claimed character is recorded under its level number, 1.
        Assert.Contains(1, claimed.GetProperty("saved").GetProperty("ownedChars").EnumerateArray().Select(e => e.GetInt32()));

        var settings = Dump(run, "settings.json");
        Assert.Equal("SettingPanel", Dumps.Panels(settings)[^1]);
        Assert.Equal(0, settings.GetProperty("game").GetProperty("timeScale").GetDouble());
        var resumed = Dump(run, "resumed.json");
        Assert.Equal(new[] { "GamePlayPanel" }, Dumps.Panels(resumed));
        Assert.Equal(1, resumed.GetProperty("game").GetProperty("timeScale").GetDouble());
        // Read after the settings have closed, which shows that the choice reached the saved
        // record and did not end with the panel.
        Assert.False(resumed.GetProperty("saved").GetProperty("isMusicOn").GetBoolean());
    }

    // The first app-open ad arrives over the loading screen and stops its clock; the round's own greeting
    // follows when the round opens, so the tutorial is reachable from about 12 s.
    [Fact]
    public void With_the_second_network_a_watched_rewarded_ad_revives_and_one_skipped_early_pays_nothing()
    {
        // Ads last 3 s here. The revive ad starts at 17.0 and is left alone until the dump at
        // 22.5, so it is watched through; the second starts at 24.5 and is skipped at 25.5, after
        // about one second.
        var run = RunGameWith(null, """{ "ads": { "network": "second", "second": { "watchSeconds": 3, "loadSeconds": 1 } } }""",
            """
            {"at":13.0,"do":"click","button":"TutorialDropButton"}
            {"at":15.0,"do":"dump","file":"play.json"}
            {"at":16.0,"do":"key","key":"L"}
            {"at":17.0,"do":"click","button":"ReviveButton"}
            {"at":22.5,"do":"dump","file":"revived.json"}
            {"at":23.0,"do":"click","button":"BoostCloseButton"}
            {"at":24.0,"do":"dump","file":"before-skip.json"}
            {"at":24.5,"do":"click","button":"WatchAdButton"}
            {"at":25.5,"do":"click","button":"SimulatedAdSkipButton"}
            {"at":27.0,"do":"dump","file":"after-skip.json"}
            {"at":27.5,"do":"quit"}
            """, "--cheats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.DoesNotContain("no active, interactable button", run.Log);

        var ads = Dump(run, "play.json").GetProperty("ads");
        // The dump gives the network's own name, not the word "second" used in the services file.
        Assert.Equal("MAX", ads.GetProperty("adNetwork").GetString());
        var revived = Dump(run, "revived.json");
        Assert.Equal("BoostPanel", Dumps.Panels(revived)[^1]);
        Assert.False(revived.GetProperty("boosts").GetProperty("lossZone").GetProperty("canLoss").GetBoolean());
        // Equal balances are the proof that the skipped ad paid nothing, so no other step that
        // earns or spends coins may come between these two dumps.
        Assert.Equal(Coins(Dump(run, "before-skip.json")), Coins(Dump(run, "after-skip.json")));

        var events = Events(run);
        // FindIndex gives -1 when nothing matches, hence the check before the index is used.
        int completed = events.FindIndex(e => e.GetProperty("name").GetString() == "Ads"
            && e.GetProperty("params").TryGetProperty("Ads_Reward_Completed", out var v) && v.GetString() == "Position_LastChangePanel");
        Assert.True(completed >= 0, "no reward completed at the revive offer");
        // Searching from the completed event onwards also checks the order: a success reported
        // only before the ad was completed would fail.
        Assert.Contains(events.Skip(completed), e => e.GetProperty("name").GetString() == "Ads"
            && e.GetProperty("params").TryGetProperty("Ads_Reward_Success", out var v) && v.GetString() == "Position_LastChangePanel");
        // The format is tested before the currency, so impressions of other formats are passed
        // over without their currency being read.
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "ad_impression"
            && e.GetProperty("params").GetProperty("ad_format").GetString() == "REWARDED"
            && e.GetProperty("params").GetProperty("currency").GetString() == "USD");
    }
}
