/*
 * Checks what a chain of merges within one drop sets off: sounds, labels, flying gems, coin
 * rewards and the closing report. StartThrow opens a chain, each RegisterMerge raises ComboCount
 * and triggers the effects for that count, and EndThrow reports the total and clears it. Most
 * tests run on ComboRig, a small scene with just the services a combo touches, and read the
 * results from the host's sound recorder, its log and the UI canvas. One uses the full game to
 * show that a real drop restarts the count.
 */
using MergeDrop.Game;
using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Board;

public class ComboTests
{
    static readonly Vector3 mergePoint = new(0, -1, 0);

    static MergeComboSystem Combo => MergeComboSystem.Instance!;

    /// <summary>
    /// Only what a combo reaches: a camera, the save, the sounds, the floating texts and the combo counter
    /// with its gem canvas and coin target, on a fresh headless host.
    /// </summary>
    sealed class ComboRig : IDisposable
    {
        /// <summary>
        /// The scene builder fills in Save and registers the services, so the rig is ready for use
        /// once the scene is loaded and two frames have passed.
        /// </summary>
        public ComboRig()
        {
            Host = HeadlessHost.ForTest();
            SceneManager.Register(0, "Combo", _ =>
            {
                SceneKit.MainCamera(8f, new Vector3(0, 0, -10), Color.Black);
                Save = SceneKit.Service<SaveSystem>("SaveSystem");
                SceneKit.Service<SoundManager>("SoundManager", s =>
                {
                    s.sfxSource = s.SceneObject.AddComponent<AudioSource>();
                    s.soundConfig = new SoundConfig();
                    // Each clip is named after its sound id, which lets the tests look sounds up
                    // in the recorder by id. Eight samples are enough, as what matters is that a
                    // clip was played.
                    foreach (var id in new[] { SoundManager.MERGE, SoundManager.MERGE_COMBO, SoundManager.DOUBLE_GEM })
                        s.soundConfig!.soundList.Add(new SoundData { soundID = id, clip = new AudioClip(id, new float[8], 44100, 1) });
                });
                var texts = SceneKit.OverlayCanvas("FloatingTexts", 5);
                SceneKit.Service<FloatingTextSpawner>("FloatingTextSpawner", f =>
                {
                    f.floatingTextPrefab = EffectTemplates.FloatingText();
                    f.canvas = texts;
                });
                var ui = SceneKit.OverlayCanvas("BoardUI", 8);
                var coinTarget = UIBuilder.CreateRect("CoinTarget", ui.Transform);
                coinTarget.Anchor(new Vector2(1f, 1f), new Vector2(-310, -65), new Vector2(10, 10));
                SceneKit.Service<MergeComboSystem>("MergeComboSystem", m =>
                {
                    m.CoinEC = new CoinEC();
                    m.uiCanvas = ui;
                    m.endPos = coinTarget;
                    // The template's name is what Gems() searches for; rename both together.
                    m.gemPrefab = Prefab.CreateUI<Image>("Gem", _ => { });
                });
            });
            SceneManager.LoadScene(0);
            Host.Step(2);
        }

        public HeadlessHost Host { get; }

        public SaveSystem Save { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Counts the living gems directly under the combo canvas. The name check leaves out the coin
    /// target, which shares that canvas.
    /// </summary>
    static int Gems()
    {
        int n = 0;
        var canvas = Combo.uiCanvas!.Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).SceneObject.Name == "Gem" && canvas.GetChild(i).SceneObject.IsAlive()) n++;
        return n;
    }

    /// <summary>
    /// Gives the position in the order of playing, so two clips can be compared for which came
    /// last; -1 means the clip was not played.
    /// </summary>
    static int LastIndexOf(HeadlessHost host, string clip) => host.Recorder.Played.FindLastIndex(p => p.Clip == clip);

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, FloatingTextType.X2)]
    [InlineData(3, FloatingTextType.X3)]
    [InlineData(4, FloatingTextType.X4)]
    [InlineData(5, FloatingTextType.X5)]
    [InlineData(6, FloatingTextType.X6)]
    [InlineData(7, FloatingTextType.X6)]
    public void The_nth_merge_of_a_drop_plays_its_sound_and_shows_its_combo_text_and_gems(int n, FloatingTextType? type)
    {
        using var game = new ComboRig();
        Combo.StartThrow();
        for (int i = 1; i < n; i++) Combo.RegisterMerge(mergePoint);
        // The totals are taken after n - 1 merges, so the checks below see the effects of the nth
        // merge alone.
        int merges = game.Host.Recorder.Count("Merge");
        int combos = game.Host.Recorder.Count("MergeCombo");
        int gems = Gems();

        Combo.RegisterMerge(mergePoint);
        Assert.Equal(n, Combo.ComboCount);
        // The first merge plays the plain sound and later ones the combo sound instead, not both.
        Assert.Equal(merges + (n == 1 ? 1 : 0), game.Host.Recorder.Count("Merge"));
        Assert.Equal(combos + (n >= 2 ? 1 : 0), game.Host.Recorder.Count("MergeCombo"));
        // The label carries the true count while its colour stops at the sixth type: the seventh
        // merge reads "Combo x7" in the X6 colour.
        var labels = BoardKit.Labels("Combo x" + n);
        if (type == null) Assert.Empty(labels);
        else Assert.Equal(FloatingText.ColorOf(type.Value), Assert.Single(labels).text!.Color);
        // Gems start with the third merge, and each merge from there on adds a full burst of
        // gemCount.
        Assert.Equal(gems + (n >= 3 ? Combo.gemCount : 0), Gems());
    }

    /// <summary>
    /// Sizes 2 to 5 have a type of their own. The rows for 9 and 0 show that X6 is also the answer
    /// outside that range, below it as well as above.
    /// </summary>
    [Theory]
    [InlineData(2, FloatingTextType.X2)]
    [InlineData(3, FloatingTextType.X3)]
    [InlineData(4, FloatingTextType.X4)]
    [InlineData(5, FloatingTextType.X5)]
    [InlineData(6, FloatingTextType.X6)]
    [InlineData(9, FloatingTextType.X6)]
    [InlineData(0, FloatingTextType.X6)]
    public void Combo_sizes_map_to_text_types(int combo, FloatingTextType type) =>
        Assert.Equal(type, MergeComboSystem.GetComboTextType(combo));

    [Fact]
    public void A_gem_burst_leaves_the_merge_point_and_each_gem_is_gone_after_its_flight()
    {
        using var game = new ComboRig();
        Combo.StartThrow();
        Combo.RegisterMerge(mergePoint);
        Combo.RegisterMerge(mergePoint);
        Combo.RegisterMerge(mergePoint);
        // Two merges give no gems, so these five are the single burst of the third. No frame has
        // run since, which is why the gems can still be found at their starting point.
        Assert.Equal(5, Gems());
        var screen = Camera.Main!.WorldToScreenPoint(mergePoint);
        var canvas = Combo.uiCanvas!.Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var gem = canvas.GetChild(i);
            if (gem.SceneObject.Name != "Gem") continue;
            // A gem's canvas position is compared directly with the screen point of the merge, as
            // an overlay canvas is laid out in screen pixels.
            Assert.Equal(screen.X, gem.Position.X, 2);
            Assert.Equal(screen.Y, gem.Position.Y, 2);
        }
        // Long enough for the whole flight, after which no living gem may remain.
        game.Host.RunFor(1.5f);
        Assert.Equal(0, Gems());
    }

    [Fact]
    public void A_table_entry_for_three_pays_on_the_third_merge_only_saving_and_raising_the_coin_channel()
    {
        using var game = new ComboRig();
        var table = new ComboRewardConfig();
        // The single entry is for a count of 3, so the merges before and after it must pay
        // nothing.
        table.comboRewards.Add(new ComboRewardConfig.ComboRewardEntry { comboCount = 3, reward = 7 });
        Combo.rewardConfig = table;
        var raised = new List<int>();
        Combo.CoinEC!.Register(raised.Add);
        int coins = game.Save.Data.coin;

        Combo.StartThrow();
        Combo.RegisterMerge(mergePoint);
        Combo.RegisterMerge(mergePoint);
        Assert.Equal(coins, game.Save.Data.coin);
        Assert.Empty(raised);
        Assert.Equal(0, game.Host.Recorder.Count("GemDouble"));

        // The number of saves is noted just before the paying merge, so that exactly one more can
        // be demanded.
        int saves = game.Host.Log.Count("[SaveSystem] Saved data");
        Combo.RegisterMerge(mergePoint);
        Assert.Equal(coins + 7, game.Save.Data.coin);
        // The channel carries the new balance, not the amount won: with 100 coins before,
        // listeners get 107.
        Assert.Equal(new[] { coins + 7 }, raised);
        Assert.Equal(saves + 1, game.Host.Log.Count("[SaveSystem] Saved data"));
        // Reads the file itself, so the reward must have reached the disk by the time
        // RegisterMerge returns.
        Assert.Contains($"\"coin\": {coins + 7}", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
        // The reward sound comes before the combo sound of the same merge.
        Assert.True(LastIndexOf(game.Host, "GemDouble") < LastIndexOf(game.Host, "MergeCombo"));

        Combo.RegisterMerge(mergePoint);
        Assert.Equal(coins + 7, game.Save.Data.coin);
        Assert.Single(raised);
    }

    [Fact]
    public void A_new_drop_starts_the_count_again()
    {
        // Needs the full game, because here it is the thrower's drop that resets the count and not
        // a direct StartThrow.
        using var game = BoardKit.Playing();
        Combo.RegisterMerge(mergePoint);
        Combo.RegisterMerge(mergePoint);
        Assert.Equal(2, Combo.ComboCount);
        int merges = game.Host.Recorder.Count("Merge");
        BoardKit.Thrower.LogicSpawnObj();
        Assert.Equal(0, Combo.ComboCount);
        Combo.RegisterMerge(mergePoint);
        Assert.Equal(1, Combo.ComboCount);
        // The plain merge sound plays again, which shows that the merge was treated as the first
        // of its chain.
        Assert.Equal(merges + 1, game.Host.Recorder.Count("Merge"));
    }

    /// <summary>
    /// A lone merge is still reported to listeners, with a count of 1, but leaves no line in the
    /// log; three merges give both.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Ending_a_throw_reports_the_count_and_logs_only_real_combos(int merges, bool logged)
    {
        using var game = new ComboRig();
        var ended = new List<int>();
        Combo.OnComboEnded += ended.Add;
        Combo.StartThrow();
        for (int i = 0; i < merges; i++) Combo.RegisterMerge(mergePoint);
        Combo.EndThrow();
        Assert.Equal(new[] { merges }, ended);
        // The listener received the count although it is zero by now, so it has to use the value
        // passed to it.
        Assert.Equal(0, Combo.ComboCount);
        Assert.Equal(logged, game.Host.Log.Contains($"Combo {merges} achieved!"));
    }
}
