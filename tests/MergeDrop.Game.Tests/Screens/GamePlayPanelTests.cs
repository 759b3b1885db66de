/*
 * Tests the panel shown during a round: its strip of levels, what it draws over or under, its
 * event listeners, the coin text and the menu buttons. Each test starts a full GameHarness, brings
 * it into a round with RunIntoPlay or StartRound, then clicks buttons or calls the panel directly
 * and lets game time pass before looking. Drawing order is read from the canvas draw list, where a
 * later item lies on top, and listeners are counted by reflection.
 */
using System.Reflection;

namespace MergeDrop.Game.Tests.Screens;

public class GamePlayPanelTests
{
    /// <summary>
    /// Needs a round to be on screen: the result is taken as not null, so calling this earlier
    /// fails at the first use of the panel.
    /// </summary>
    static GamePlayPanel Panel(GameHarness game) => game.Hud.GetActive<GamePlayPanel>()!;

    [Fact]
    public void The_strip_holds_every_level_of_the_theme_and_pops_the_cell_of_a_level_then_settles()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        var panel = Panel(game);
        Assert.Equal(game.Game.allThemes[0].characters.Count, panel.content!.ChildCount);

        panel.AnimateCharAtIndex(3);
        // Long enough to catch the cell while it is enlarged; the further second below lets it
        // shrink back. The neighbouring cell shows that only the chosen one moves.
        game.Host.RunFor(0.6f);
        Assert.True(panel.content.GetChild(3).LocalScale.X > 1.5f, "the cell did not pop");
        Assert.Equal(1f, panel.content.GetChild(2).LocalScale.X);
        game.Host.RunFor(1f);
        Assert.Equal(1f, panel.content.GetChild(3).LocalScale.X, 3);
    }

    /// <summary>Index in the frame's draw list of the first item drawn for <paramref name="root"/> or under it.</summary>
    static int DrawIndex(List<UIDrawItem> items, Transform root)
    {
        // Goes from each drawn graphic up through its parents until it meets the root, so items of
        // nested children count as well. The first hit is the one furthest back.
        for (int i = 0; i < items.Count; i++)
            for (var t = items[i].Graphic.Transform; t != null; t = t.Parent)
                if (t == root) return i;
        // Below every real index, so callers that test for "drawn under" must also ask for 0 or
        // more.
        return -1;
    }

    [Fact]
    public void A_strip_pop_with_the_new_character_panel_open_draws_under_its_shade_and_score_texts_under_panels()
    {
        using var game = new GameHarness();
        game.StartRound();
        var panel = Panel(game);
        var items = new List<UIDrawItem>();

        // With play open to the player, a merge burst shows over the round's panel.
        panel.AnimateCharAtIndex(2);
        game.Host.Step(2);
        var vfx = VfxManager.Instance!.Transform;
        Canvas.CollectAllDrawItems(items);
        // If the burst drew nothing its index would be -1 and this would fail, so it also proves
        // that the burst is there.
        Assert.True(DrawIndex(items, vfx) > DrawIndex(items, panel.Transform), "the burst is hidden under the round's panel");

        var got = game.Open<GotNewPanel>();
        got.ShowInfo(game.Game.allThemes[0].characters[3]);
        panel.AnimateCharAtIndex(3);
        FloatingTextSpawner.Instance!.SpawnFromWorld("+10", Vector3.Zero, Camera.Main, FloatingTextType.Heal, 100, 1);
        game.Host.Step(2);
        // Emptied before the second collection so that items of the earlier frame do not shift the
        // indices.
        items.Clear();
        Canvas.CollectAllDrawItems(items);
        int shade = DrawIndex(items, got.Transform.Find("Shade")!);
        Assert.True(shade >= 0);
        // With the shade at index 40, for example, the burst must lie between 0 and 39. The lower
        // bound of 0 rules out a burst that passes only because it is not drawn.
        Assert.InRange(DrawIndex(items, vfx), 0, shade - 1);
        Assert.InRange(DrawIndex(items, FloatingTextSpawner.Instance.Transform), 0, DrawIndex(items, panel.Transform) - 1);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void A_pop_outside_the_strip_warns_once_and_changes_nothing(int index)
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        var panel = Panel(game);
        // Ties the test data to the strip: with 11 cells the valid indices are 0 to 10, so -1 and
        // 11 lie just outside at either end. Another cell would make 11 valid, and this line would
        // say so first.
        Assert.Equal(11, panel.content!.ChildCount);

        panel.AnimateCharAtIndex(index);
        game.Host.RunFor(0.3f);

        Assert.Equal(1, game.Host.Log.Count($"Invalid index {index} for AnimateCharAtIndex.", LogLevel.Warning));
        for (int i = 0; i < panel.content.ChildCount; i++) Assert.Equal(1f, panel.content.GetChild(i).LocalScale.X);
    }

    [Fact]
    public void Reactivating_the_panel_leaves_one_listener_each_and_an_inactive_panel_ignores_coins()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        var panel = Panel(game);
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        // Switching the panel off and on subscribes it again. Without unsubscribing in between,
        // the count would be 2 and each change would be handled twice.
        Assert.Equal(1, Listeners(game.Game, "OnPointChange", panel));
        Assert.Equal(1, Listeners(panel.CoinEC!, "OnEventRaised", panel));

        // Gives a count-up that may be running time to finish, so the text read below is a settled
        // one.
        game.Host.RunFor(0.6f);
        panel.SceneObject.SetActive(false);
        Assert.Equal(0, Listeners(panel.CoinEC!, "OnEventRaised", panel));
        string shown = panel.gemTxt!.Value;
        game.Save.Data.coin += 40;
        panel.CoinEC!.Raise(game.Save.Data.coin);
        game.Host.RunFor(0.6f);
        Assert.Equal(shown, panel.gemTxt.Value);
    }

    /// <summary>
    /// Counts how many handlers of an event belong to the target. It reads the private field that
    /// C# keeps under the event's own name, so renaming an event breaks the callers' strings at run
    /// time and not at compile time. A lambda that captures local variables has a closure object as
    /// its target and would not be counted.
    /// </summary>
    static int Listeners(object owner, string eventName, object target)
    {
        var type = owner.GetType();
        FieldInfo? field = null;
        // GetField does not return private fields of a base class, so each type up the chain is
        // asked in turn.
        for (var t = type; t != null && field == null; t = t.BaseType)
            field = t.GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic);
        var handler = (Delegate?)field!.GetValue(owner);
        int n = 0;
        // An event nobody listens to holds null and not an empty list, which gives a count of 0.
        if (handler != null)
            foreach (var d in handler.GetInvocationList())
                if (d.Target == target) n++;
        return n;
    }

    [Fact]
    public void The_coin_text_counts_up_from_the_shown_balance()
    {
        using var game = new GameHarness(new GameOptions { Cheats = true });
        game.StartRound();
        var panel = Panel(game);
        game.Save.Data.coin = 250;
        // Brings the text to a known 250 first, so the next count has a clear starting point.
        panel.CoinEC!.Raise(250);
        game.Host.RunFor(0.6f);
        Assert.Equal("250", panel.gemTxt!.Value);

        game.Click("CheatButton");
        game.Host.RunFor(0.2f);
        int halfway = int.Parse(panel.gemTxt.Value);
        // Only 0.2 seconds after the click the text must be strictly between 250 and 350. A count
        // that began at zero could fall below this range, and a text that jumped would already
        // show 350.
        Assert.InRange(halfway, 251, 349);
        game.Host.RunFor(0.5f);

        Assert.Equal("350", panel.gemTxt.Value);
        Assert.Equal(350, game.Save.Data.coin);
        Assert.Contains("\"coin\": 350", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
    }

    [Fact]
    public void Without_cheats_the_cheat_button_is_hidden()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.False(Panel(game).cheatBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_panel_button_drops_nothing()
    {
        using var game = new GameHarness();
        game.StartRound();
        int pieces = game.Pieces.Count;

        game.Click("MenuButton");
        // Each wait gives a piece dropped by mistake time to appear before the pieces are counted.
        game.Host.RunFor(0.5f);
        game.Click("MenuDownButton");
        game.Host.RunFor(0.5f);

        Assert.Equal(pieces, game.Pieces.Count);
        Assert.False(Panel(game).menuObj!.ActiveSelf);
    }

    /// <summary>
    /// The second text is the name reported for the click, which differs from the button's own name
    /// for CloseButton.
    /// </summary>
    [Theory]
    [InlineData("CloseButton", "InGame_CloseButton")]
    [InlineData("RankButton", "RankButton")]
    public void Close_and_rank_show_coming_soon_each_time_and_report_their_name_once(string button, string reported)
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Click("MenuButton");
        for (int i = 0; i < 2; i++)
        {
            game.Click(button);
            Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
            Assert.Equal("Coming soon", game.Hud.GetActive<NotifPanel>()!.infoTxt!.Value);
            // The notice has to close by itself within this time, so the second round of the loop
            // starts with none open and proves that it is shown again.
            game.Host.RunFor(2f);
            Assert.False(game.IsOpen<NotifPanel>());
        }
        // Two clicks but one report: the notice repeats, the reporting does not.
        Assert.Equal(1, game.Reports(reported));
        Assert.Equal(1, game.Reports("MenuButton"));
    }
}
