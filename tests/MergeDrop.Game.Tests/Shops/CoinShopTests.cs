/*
 * Checks the coin shop: its list of packs, price texts, the notice shown on a tap, closing, and
 * the backdrop. Most tests go to the home frame and open the shop through ShopsRig, then read the
 * cells and the popup stack. Buying grants no coins here; a tap only brings up a notice that
 * closes by itself, so several tests depend on how long they run the host.
 */
using System.Globalization;
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Shops;

public class CoinShopTests
{
    [Fact]
    public void The_shop_lists_the_configured_packs_in_order()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenShop(game);

        var packs = GameBoot.Content!.coinShop.dataShopConfig;
        var cells = ShopsRig.Packs(panel);
        Assert.Equal(packs.Count, cells.Count);
        for (int i = 0; i < packs.Count; i++)
        {
            Assert.Same(packs[i], cells[i].itemData);
            Assert.Equal(packs[i].numberCoin.ToString(), cells[i].coinNunmberTxt!.Value);
            Assert.Same(packs[i].iconMoney, cells[i].iconCoin!.Sprite);
        }
        Assert.Contains("\"button\": \"BuyButton\"", Json.ToJson(panel.DumpState()));
    }

    [Theory]
    [InlineData(0.99f, "en-US", "$0.99")]
    [InlineData(5f, "en-US", "$5.00")]
    [InlineData(0.99f, "de-DE", "$0,99")]
    [InlineData(5f, "de-DE", "$5,00")]
    public void The_money_price_has_two_decimals_in_the_players_culture(float price, string culture, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Set before the game boots and restored in the finally block, since the culture would
            // otherwise leak into later tests on this thread.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var game = new GameHarness();
            ShopsRig.OpenHome(game);
            var cell = ShopsRig.Packs(ShopsRig.OpenShop(game))[0];

            cell.SetupCell(new ItemShop { numberCoin = 100, moneyPrice = price });

            // The dollar sign stays in front in both cultures and only the separator changes: 5
            // becomes $5.00 in en-US and $5,00 in de-DE.
            Assert.Equal(expected, cell.moneyTxt!.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_pack_tapped_twice_shows_the_notice_twice_tracks_once_and_grants_nothing()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var cell = ShopsRig.Packs(ShopsRig.OpenShop(game))[0];
        Assert.True(AnalyticsTracker.IsInit);
        // A known balance that differs from zero, so any grant or reset would show up in the final
        // check.
        game.Save.Data.coin = 7;
        // The tracked name joins the button's name and the pack's price, so this expects the first
        // pack to cost 0.99.
        const string tracked = "[Tracking] Behavior_firstclick_btn: BuyButton_0.99";

        ShopsRig.Tap(game, cell.buyButton!);
        var notice = Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
        Assert.Equal("Coming soon", notice.infoTxt!.Value);
        game.Host.RunFor(1f);
        ShopsRig.Tap(game, cell.buyButton!);
        // Two seconds after the first tap the notice is still up, because the second tap started
        // its time over. In the next test a single notice is gone after the same two seconds.
        game.Host.RunFor(1f);

        Assert.Same(notice, game.Hud.GetTopPopup());
        Assert.Equal(1, game.Host.Log.Count(tracked));
        // The stored flag is what keeps the second tap from being tracked again.
        Assert.Equal(1, PlayerPrefs.GetInt("FirstClick_BuyButton_0.99"));
        Assert.Equal(7, game.Save.Data.coin);
        game.Host.RunFor(0.6f);
        Assert.IsType<ShopPanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void Closing_the_shop_under_a_notice_closes_it_and_the_notice_still_closes_itself()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenShop(game);
        game.Click("BestOfferButton");
        var notice = Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());

        game.Click("CloseButton");
        game.Host.RunFor(0.5f);

        Assert.False(panel.SceneObject.ActiveSelf);
        // The shop is taken out from under the notice, which keeps its place on top.
        Assert.DoesNotContain(panel, game.Hud.StackBottomToTop());
        Assert.Same(notice, game.Hud.GetTopPopup());
        game.Host.RunFor(1.5f);
        Assert.False(notice.SceneObject.ActiveSelf);
        // The button is clicked as CloseButton but tracked with the panel's name in front.
        Assert.Equal(1, game.Host.Log.Count("[Tracking] Behavior_firstclick_btn: Shop_CloseButton"));
        Assert.Equal(1, game.Host.Log.Count("[Tracking] Behavior_firstclick_btn: BestOfferButton"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_dims_the_board_only_when_it_opens_over_play(bool overPlay)
    {
        using var game = new GameHarness();
        if (overPlay)
        {
            // In this case the shop is opened from the round by AddCoinButton instead of the home
            // tab.
            game.RunIntoPlay();
            game.Click("TutorialDropButton");
            game.Click("AddCoinButton");
            game.Host.RunFor(0.3f);
        }
        else
        {
            ShopsRig.OpenHome(game);
            ShopsRig.OpenShop(game);
        }

        var panel = Assert.IsType<ShopPanel>(game.Hud.GetTopPopup());
        Assert.Equal(overPlay, panel.backdrop!.ActiveSelf);
    }
}
