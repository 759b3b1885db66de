namespace MergeDrop.Game;

/// <summary>
/// One theme of the theme shop: icon, name, price, a row of its characters, and the tap that buys it
/// (not bought yet) or selects it (bought).
/// </summary>
public sealed partial class CellThemeUI : Behaviour
{
    public const string NOT_ENOUGH_MONEY = "You haven't enough money!\n Tung tung sahur";

    public SceneObject? tick;
    public SceneObject? buy;
    public Text? nameThemeTxt;
    public Text? costTxt;
    public Image? iconTheme;
    public Button? buyBtn;
    public CoinEC? coinEC;
    public Action<string>? OnSelectTheme;
    public Action? OnRefreshRequested;
    /// <summary>Every character set, to find the one this cell previews by its name.</summary>
    public List<ThemeData>? allThemes;
    /// <summary>Slots of the preview row, from the smallest level to the largest.</summary>
    public List<Image> previewIcons = new();

    public void SetupCell(ItemTheme data, bool isSelected, bool isBuyed)
    {
        if (nameThemeTxt != null) nameThemeTxt.Value = data.name;
        if (costTxt != null) costTxt.Value = data.costTheme.ToString();
        if (iconTheme != null) iconTheme.Sprite = data.iconTheme;
        ShowPreview(data.name);
        tick?.SetActive(isSelected);
        buy?.SetActive(!isBuyed);
        if (buyBtn == null) return;
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(() =>
        {
            if (!isBuyed) OnBuyTheme(data.name, data.costTheme);
            else OnSelectTheme?.Invoke(data.name);
        });
    }

    public void SetTickActive(bool isOn) => tick?.SetActive(isOn);

    public void OnBuyTheme(string themeName, int cost)
    {
        var save = SaveSystem.Instance;
        if (save == null) return;
        var status = ThemePanel.FindStatus(save.Data.themeData.themes, themeName);
        if (status == null || status.isBuyed) return;
        if (!Wallet.TrySpend(cost, coinEC, () => status.isBuyed = true))
        {
            HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp(NOT_ENOUGH_MONEY);
            return;
        }
        tick?.SetActive(false);
        buy?.SetActive(false);
        OnRefreshRequested?.Invoke();
    }

    /// <summary>Evenly spread levels of the theme, so the row runs from its first character to its last.</summary>
    void ShowPreview(string themeName)
    {
        ThemeData? theme = null;
        if (allThemes != null)
            foreach (var t in allThemes)
                if (string.Equals(t.themeName, themeName, StringComparison.Ordinal)) { theme = t; break; }
        int levels = theme?.characters.Count ?? 0;
        int slots = previewIcons.Count;
        for (int i = 0; i < slots; i++)
        {
            var slot = previewIcons[i];
            int level = slots > 1 ? i * (levels - 1) / (slots - 1) : 0;
            var sprite = levels > 0 ? theme!.characters[level]?.icon : null;
            slot.Sprite = sprite;
            slot.SceneObject.SetActive(sprite != null);
        }
    }
}
