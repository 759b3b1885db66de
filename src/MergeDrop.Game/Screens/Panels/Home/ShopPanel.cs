namespace MergeDrop.Game;

/// <summary>
/// The coin shop: the shop tab of the home screen, also opened over the board by the add-coin button.
/// The game takes no payments, so every offer answers "Coming soon" and no coins are ever granted.
/// </summary>
public sealed partial class ShopPanel : BasePopup
{
    public Prefab? cellShopPrefab;
    public Transform? content;
    public ShopDataConfig? data;
    public Button? closeBtn;
    public Button? bestBtn;
    public Text? bestTxt;
    /// <summary>Dims the board when the shop opens over it; as a home tab the frame around it stays in view.</summary>
    public SceneObject? backdrop;
    readonly List<CellShopUI> cells = new();

    protected override void Start()
    {
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        bestBtn?.OnClick.AddListener(OnBestBtn);
        GenerateShopCells();
    }

    public override void OnOpen() => backdrop?.SetActive(!OverHomeFrame());

    void GenerateShopCells()
    {
        if (data == null || cellShopPrefab == null)
        {
            Debug.LogWarning("ShopPanel: no pack configuration or cell template; the list stays empty.");
            return;
        }
        foreach (var item in data.dataShopConfig)
        {
            var cell = Instantiate(cellShopPrefab, content).GetComponent<CellShopUI>();
            if (cell == null)
            {
                Debug.LogWarning("ShopPanel: the cell template carries no CellShopUI.");
                continue;
            }
            cell.SetupCell(item);
            cells.Add(cell);
        }
    }

    void OnBestBtn()
    {
        HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp(CellShopUI.COMING_SOON);
        if (bestBtn != null) AnalyticsTracker.TrackFirstButtonClick(bestBtn.Name);
    }

    void OnCloseBtn()
    {
        HUDSystem.Instance?.Hide<ShopPanel>();
        if (closeBtn != null) AnalyticsTracker.TrackFirstButtonClick("Shop_" + closeBtn.Name);
    }

    static bool OverHomeFrame()
    {
        var hud = HUDSystem.Instance;
        if (hud == null) return false;
        foreach (var popup in hud.StackBottomToTop())
            if (popup is BaseHomePanel) return true;
        return false;
    }

    /// <summary>The packs as shown, for the state dump.</summary>
    internal object DumpState()
    {
        var list = new List<object>();
        foreach (var cell in cells)
            list.Add(new Dictionary<string, object?>
            {
                ["coins"] = cell.coinNunmberTxt?.Value,
                ["money"] = cell.moneyTxt?.Value,
                ["button"] = cell.buyButton?.Name,
            });
        return new Dictionary<string, object?> { ["cells"] = list, ["best"] = bestTxt?.Value };
    }
}
