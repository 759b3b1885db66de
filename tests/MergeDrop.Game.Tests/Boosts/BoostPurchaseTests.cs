/*
 * Follows a boost purchase from the button through price check, charge, coin event and saved
 * balance to the boost itself and its usage tracking. Buy clicks the real HUD button and pays; Run
 * selects and uses the boost without the price, for cases where coins do not matter. Results are
 * read from the save data, the log, PlayerPrefs and the top popup.
 */
namespace MergeDrop.Game.Tests.Boosts;

public class BoostPurchaseTests
{
    /// <summary>
    /// 49 against 50 is refused, and an exact 50 is enough and leaves 0. With 13 coins and a price
    /// of 12.9 the comparison passes, the charge is cut to 12 and 1 coin is left.
    /// </summary>
    [Theory]
    [InlineData(49, 50f, false, 49)]
    [InlineData(50, 50f, true, 0)]
    [InlineData(13, 12.9f, true, 1)]
    public void Price_is_compared_as_a_float_and_charged_without_its_fraction(int balance, float price, bool runs, int after)
    {
        using var rig = new BoostRig(balance);
        rig.Asset(BoostType.Smallest).cost = price;
        var raised = new List<int>();
        GameBoot.Content!.coinEC.Register(raised.Add);

        rig.Buy(BoostType.Smallest);

        Assert.Equal(after, rig.Coins);
        // A refused purchase changes no balance and raises nothing.
        Assert.Equal(runs ? new[] { after } : Array.Empty<int>(), raised);
        Assert.Equal(runs, rig.Host.Log.Contains("Boost selected: Smallest"));
        var notice = rig.Top as NotifPanel;
        Assert.Equal(!runs, notice != null && notice.infoTxt!.Value == "Not enough money");
        // Reads the save back from storage, which shows that the new balance was written and not
        // just changed in memory.
        rig.Game.Save.Load();
        Assert.Equal(after, rig.Game.Save.Data.coin);
    }

    [Fact]
    public void Button_shows_its_price_in_shortest_form_and_the_boost_icon()
    {
        using var rig = new BoostRig();
        var buttons = rig.Game.Hud.GetActive<GamePlayPanel>()!.buttonParent!;
        Assert.Equal(4, buttons.ChildCount);
        var hammer = buttons.GetChild(0).SceneObject.GetComponent<BoostButtonUI>()!;
        Assert.Equal("HammerButton", hammer.Name);
        Assert.Equal("50", hammer.costText!.Value);
        Assert.Same(rig.Asset(BoostType.Hammer).icon, hammer.iconImage!.Sprite);
        Assert.True(hammer.iconTween!.IsActive());
    }

    [Fact]
    public void First_use_is_reported_once_and_every_use_is_counted()
    {
        // Two purchases of Smallest have to fit into 200 coins; Shake is run without paying.
        using var rig = new BoostRig(200);
        rig.Buy(BoostType.Smallest);
        rig.Buy(BoostType.Smallest);
        rig.Run(BoostType.Shake);

        // The first use is reported per boost type: Smallest is used twice but reported once, and
        // Shake gets its own report. The usage count rises with each use and is kept in
        // PlayerPrefs.
        Assert.Equal(1, rig.Host.Log.Count("[Tracking] Behavior_first_boost: Smallest"));
        Assert.True(rig.Host.Log.Contains("[Tracking] Behavior_boost_usage_count: Smallest_1"));
        Assert.True(rig.Host.Log.Contains("[Tracking] Behavior_boost_usage_count: Smallest_2"));
        Assert.Equal(2, PlayerPrefs.GetInt("BoostUsage_Smallest"));
        Assert.Equal(1, rig.Host.Log.Count("[Tracking] Behavior_first_boost: Shake"));
        // Using a boost clears the selection, so a second UseCurrentBoost cannot repeat it.
        Assert.Null(rig.Manager.currentSelectedBoost);
    }

    [Fact]
    public void Using_no_selected_boost_warns_and_runs_nothing()
    {
        using var rig = new BoostRig();
        rig.Manager.UseCurrentBoost();
        Assert.True(rig.Host.Log.Contains("No boost selected", LogLevel.Warning));
        Assert.True(rig.Thrower.canThrow);
    }

    [Fact]
    public void Hammer_on_an_empty_board_is_charged_and_the_notice_follows_50_ms_later()
    {
        using var rig = new BoostRig(120);
        rig.Buy(BoostType.Hammer);
        // The price is taken even though there is nothing to hit: 120 - 50 = 70. The hammer then
        // neither waits for a target nor locks the dropper.
        Assert.Equal(70, rig.Coins);
        Assert.True(rig.Thrower.canThrow);
        Assert.False(rig.Clicks.isWaiting);
        Assert.IsNotType<BoostPanel>(rig.Top);

        float clicked = Time.UnscaledTime;
        Assert.True(rig.Host.RunUntil(() => rig.Top is NotifPanel, 1f));
        float waited = Time.UnscaledTime - clicked;
        // The notice may not come before 50 ms, less a small float tolerance, nor later than two
        // frames after that, about 83 ms, since the test sees time in steps of 1/60 s.
        Assert.InRange(waited, 0.05f - 1e-4f, 0.05f + 2f / 60f);
        Assert.Equal("No object in box", ((NotifPanel)rig.Top!).infoTxt!.Value);
    }
}
