/*
 * Checks the loading bar's timing, then the home frame: its tabs, its coin label, the settings
 * above it and the button that starts a game. The loading tests set the pause fields of a
 * LoadingPanel and compare its progress with the host's clock. The home tests begin with GoHome,
 * which goes through play and back, and then read BaseHomePanel, the frame that stays at the
 * bottom of the popup stack while the home, shop or theme panel lies above it.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class HomeAndLoadingTests
{
    /// <summary>
    /// The expected time is the larger of 3 s and the first pause plus 2.5 s: 0.45 + 2.5 = 2.95
    /// gives 3.0, and 0.8 + 2.5 gives 3.3.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 3.0f)]
    [InlineData(0.8f, 3.3f)]
    public void Without_later_hesitations_the_bar_is_full_at_three_seconds_or_the_first_pause_plus_two_and_a_half(float firstPause, float expected)
    {
        using var host = HeadlessHost.ForTest();
        var canvas = UIBuilder.CreateCanvas("C");
        var panel = SceneObject.CreateUI("Loading", canvas.Transform);
        // Switched off before the component is added, so that hesitationChance is already 0 when
        // the panel first runs.
        panel.SetActive(false);
        var loading = panel.AddComponent<LoadingPanel>();
        loading.hesitationChance = 0;
        panel.SetActive(true);
        host.Step();
        // Set after the first step, so it replaces whatever pause length the panel started with.
        loading.pauseDuration = firstPause;
        Assert.True(host.RunUntil(() => !loading.isLoading, 6f));
        Assert.InRange(host.UnscaledTime, expected - 0.05f, expected + 0.05f);
    }

    [Fact]
    public void Loading_bar_stands_still_during_a_hesitation_and_completes_once_after_about_three_seconds()
    {
        using var game = new GameHarness();
        game.Host.Step();
        var loading = game.Hud.GetActive<LoadingPanel>()!;
        game.Host.Step();
        // A fresh pause of 0.5 s outlasts the 0.4 s run below, so the shown progress must stay at
        // 0 while the target moves on.
        loading.pauseDuration = 0.5f;
        loading.pauseTimer = 0;
        game.Host.RunFor(0.4f);
        Assert.Equal(0f, loading.displayedProgress);
        Assert.True(loading.targetProgress > 0.1f, $"target {loading.targetProgress} timer {loading.timer} pause {loading.pauseTimer}/{loading.pauseDuration}");
        // Every frame may start a new hesitation (2 % a frame), so the bar is full a little after the three seconds.
        Assert.True(game.Host.RunUntil(() => !loading.isLoading, 12f));
        Assert.True(game.Host.UnscaledTime >= 3f);
        // One more second gives a repeated completion the chance to show up in the log count.
        game.Host.RunFor(1f);
        Assert.Equal(1, game.Host.Log.Count("[Tracking] Behavior_first_loadingscreen_completed"));
    }

    /// <summary>
    /// Home is entered from a running game, then two waits follow: one for the home panel on top,
    /// one for the opening transition to switch itself off, so that tests start from a settled
    /// screen.
    /// </summary>
    static void GoHome(GameHarness game)
    {
        game.RunIntoPlay();
        game.Game.HomeState(false);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel, 4f), "home frame never opened");
        Assert.True(game.Host.RunUntil(() => !game.Game.open!.ActiveSelf, 2f), "the opening transition stayed");
    }

    [Fact]
    public void Home_state_opens_the_frame_with_the_home_tab_selected()
    {
        using var game = new GameHarness();
        GoHome(game);
        var frame = game.Hud.GetActive<BaseHomePanel>()!;
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        // Child 0 of a tab button is active only on the selected tab; child 1 sits 80 units higher
        // there and at zero on the others.
        Assert.True(frame.homeBtn!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 80), ((RectTransform)frame.homeBtn.Transform.GetChild(1)).AnchoredPosition);
        Assert.False(frame.shopBtn!.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Shop_tab_over_a_notice_closes_the_notice_and_the_home_tab_and_opens_the_shop()
    {
        using var game = new GameHarness();
        GoHome(game);
        var frame = game.Hud.GetActive<BaseHomePanel>()!;
        game.Hud.Show<NotifPanel>()!.ShowPopUp("hello");
        frame.OnShopTab();
        Assert.IsType<ShopPanel>(game.Hud.GetTopPopup());
        // The home panel is still registered as active under the shop, but its canvas group no
        // longer takes input.
        Assert.False(game.Hud.GetActive<HomePanel>()!.canvasGroup!.Interactable);
        Assert.True(frame.shopBtn!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, ((RectTransform)frame.homeBtn!.Transform.GetChild(1)).AnchoredPosition);
        // Pressing the coin button with the shop already open must leave the shop on top.
        game.Click("AddCoinButton");
        Assert.IsType<ShopPanel>(game.Hud.GetTopPopup());
    }

    /// <summary>
    /// Each row gives the starting tab, whether a notice lies over it, and the tab pressed. The
    /// third row presses the tab that is already open.
    /// </summary>
    [Theory]
    [InlineData("ShopTab", false, "ThemeTab")]
    [InlineData("ThemeTab", true, "HomeTab")]
    [InlineData("ShopTab", true, "ShopTab")]
    [InlineData("HomeTab", true, "ThemeTab")]
    public void Any_tab_from_any_tab_leaves_the_frame_with_that_tab_alone_and_the_notice_gone(string from, bool notice, string to)
    {
        using var game = new GameHarness();
        GoHome(game);
        // GoHome ends on the home tab, so only the other tabs need a click to get there.
        if (from != "HomeTab")
        {
            game.Click(from);
            game.Host.RunFor(0.3f);
        }
        if (notice) game.Hud.Show<NotifPanel>()!.ShowPopUp("hello");
        game.Host.Step();

        game.Click(to);
        game.Host.RunFor(0.5f);

        var tab = to switch { "HomeTab" => typeof(HomePanel), "ShopTab" => typeof(ShopPanel), _ => typeof(ThemePanel) };
        // The whole stack is compared, so a notice or an earlier tab left behind fails the test as
        // well as a wrong top panel.
        Assert.Equal(new[] { typeof(BaseHomePanel), tab }, game.Hud.StackBottomToTop().Select(p => p.GetType()));
        var frame = game.Hud.GetActive<BaseHomePanel>()!;
        foreach (var button in new[] { frame.homeBtn!, frame.shopBtn!, frame.themeBtn! })
            Assert.Equal(button.Name == to, button.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_home_settings_cover_the_tab_bar_so_no_tab_changes_under_them()
    {
        using var game = new GameHarness();
        GoHome(game);
        game.Click("SettingsButton");
        game.Host.RunFor(0.5f);

        Assert.IsType<SettingHomePanel>(game.Hud.GetTopPopup());
        var frame = game.Hud.GetActive<BaseHomePanel>()!;
        Assert.False(UINavigation.IsReachable(frame.shopBtn), "a tab can be pressed under the home settings");
        Assert.False(UINavigation.IsReachable(frame.themeBtn));
    }

    [Fact]
    public void Coin_change_updates_the_frame_while_open_and_on_the_next_opening_when_closed()
    {
        using var game = new GameHarness();
        GoHome(game);
        var frame = game.Hud.GetActive<BaseHomePanel>()!;
        game.Save.Data.coin = 40;
        frame.CoinEC!.Raise(40);
        Assert.Equal("40", frame.coinTxt!.Value);
        game.Hud.HideAll();
        game.Host.RunFor(0.5f);
        game.Save.Data.coin = 90;
        // The closed frame ignores the event and keeps 40; it takes 90 from the save when it is
        // shown again.
        frame.CoinEC.Raise(90);
        Assert.Equal("40", frame.coinTxt.Value);
        game.Hud.Show<BaseHomePanel>();
        Assert.Equal("90", frame.coinTxt.Value);
    }

    [Fact]
    public void New_game_button_plays_click_and_starts_a_game_with_the_transition()
    {
        using var game = new GameHarness();
        GoHome(game);
        // Counted beforehand, because clicks may already have been recorded on the way home.
        int clicks = game.Host.Recorder.Count("Click");
        game.Click("NewGameButton");
        Assert.Equal(clicks + 1, game.Host.Recorder.Count("Click"));
        Assert.True(game.Game.close!.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == 1 && game.Hud.GetTopPopup() is TutorialPanel, 4f));
    }
}
