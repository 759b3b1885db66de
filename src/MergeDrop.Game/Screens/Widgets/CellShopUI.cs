using System.Globalization;

namespace MergeDrop.Game;

/// <summary>One coin pack of the coin shop: picture, coins and money price. There is no payment: a tap only says so.</summary>
public sealed partial class CellShopUI : Behaviour
{
    public const string COMING_SOON = "Coming soon";

    public Image? iconCoin;
    public Text? coinNunmberTxt;
    public Text? moneyTxt;
    public Button? buyButton;
    public CoinEC? coinChangedEvent;
    public ItemShop? itemData;

    public void SetupCell(ItemShop data)
    {
        itemData = data;
        if (iconCoin != null) iconCoin.Sprite = data.iconMoney;
        if (coinNunmberTxt != null) coinNunmberTxt.Value = data.numberCoin.ToString();
        if (moneyTxt != null) moneyTxt.Value = string.Format(CultureInfo.CurrentCulture, "${0:0.00}", data.moneyPrice);
        if (buyButton == null) return;
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(Buy);
    }

    public void Buy()
    {
        HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp(COMING_SOON);
        if (buyButton == null || itemData == null) return;
        // Invariant, so one pack keeps one analytics name whatever the device's language.
        AnalyticsTracker.TrackFirstButtonClick(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", buyButton.Name, itemData.moneyPrice));
    }
}
