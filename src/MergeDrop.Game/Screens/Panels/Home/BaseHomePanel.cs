/*
 * Keeps the home frame in step with the tab panel shown over it and with the saved coins. Start
 * wires the buttons once, while each enabling refreshes the counter, returns to the home tab and
 * registers for coin changes until the panel is disabled. The tab handlers all go through
 * SwitchPanel, which swaps the panels and then restyles the tabs.
 */
namespace MergeDrop.Game;

/// <summary>The home screen's frame: three tabs (home, shop, themes), the coin counter, settings and add-coin.</summary>
public sealed partial class BaseHomePanel : BasePopup
{
    public Button? settingBtn;
    public Button? addCoinBtn;
    public Text? coinTxt;
    public Button? shopBtn;
    public Button? homeBtn;
    public Button? themeBtn;
    public CoinEC? CoinEC;
    readonly Vector2 offset = new(0, 80);

    protected override void Start()
    {
        settingBtn?.OnClick.AddListener(() => HUDSystem.Instance?.Show<SettingHomePanel>());
        addCoinBtn?.OnClick.AddListener(OnShopTab);
        shopBtn?.OnClick.AddListener(OnShopTab);
        homeBtn?.OnClick.AddListener(OnHomeTab);
        themeBtn?.OnClick.AddListener(OnThemeTab);
    }

    protected override void OnEnable()
    {
        ShowCoins();
        OnHomeTab();
        CoinEC?.Register(OnCoinChange);
    }

    protected override void OnDisable() => CoinEC?.Unregister(OnCoinChange);

    /// <summary>
    /// The event's value is ignored and the total read from the save, so the save must hold the new
    /// amount before the event is raised.
    /// </summary>
    void OnCoinChange(int _) => ShowCoins();

    void ShowCoins()
    {
        if (coinTxt != null) coinTxt.Value = (SaveSystem.Instance?.Data.coin ?? 0).ToString();
    }

    public void OnHomeTab() => SwitchPanel<HomePanel>(homeBtn, shopBtn, themeBtn);
    public void OnShopTab() => SwitchPanel<ShopPanel>(shopBtn, homeBtn, themeBtn);
    public void OnThemeTab() => SwitchPanel<ThemePanel>(themeBtn, shopBtn, homeBtn);

    /// <summary>
    /// Hides all three tab panels, the current one too, before showing T, so two never overlap.
    /// Without a HUD it returns early and leaves the highlights as they were.
    /// </summary>
    void SwitchPanel<T>(Button? active, Button? b1, Button? b2) where T : BasePopup
    {
        var hud = HUDSystem.Instance;
        if (hud == null) return;
        hud.Hide<NotifPanel>();
        hud.Hide<HomePanel>();
        hud.Hide<ShopPanel>();
        hud.Hide<ThemePanel>();
        hud.Show<T>();
        SetTabState(active, true);
        SetTabState(b1, false);
        SetTabState(b2, false);
    }

    void SetTabState(Button? btn, bool isActive)
    {
        // Children 0 and 1 are taken by position as highlight and icon, so a button with fewer
        // than two is skipped.
        if (btn == null || btn.Transform.ChildCount < 2) return;
        btn.Transform.GetChild(0).SceneObject.SetActive(isActive);
        if (btn.Transform.GetChild(1) is RectTransform iconRect) iconRect.AnchoredPosition = isActive ? offset : Vector2.Zero;
    }
}
