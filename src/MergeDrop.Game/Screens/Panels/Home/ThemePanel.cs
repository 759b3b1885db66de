namespace MergeDrop.Game;

/// <summary>
/// The themes tab of the home screen: one cell per configured theme. Ownership and selection live in
/// the saved theme list, joined to the configuration by exact name; the play scene reads the selected one.
/// </summary>
public sealed partial class ThemePanel : BasePopup
{
    public Prefab? cellThemePrefab;
    public Transform? content;
    public ThemeDataConfig? data;
    public List<CellThemeUI> cellList = new();

    protected override void Start() => GenerateThemeCells();

    void GenerateThemeCells()
    {
        var save = SaveSystem.Instance;
        if (save == null) return;
        if (data == null || cellThemePrefab == null)
        {
            Debug.LogWarning("ThemePanel: no theme configuration or cell template; the list stays empty.");
            return;
        }
        var themes = save.Data.themeData.themes;
        if (themes.Count == 0)
        {
            for (int i = 0; i < data.dataThemeConfig.Count; i++)
                themes.Add(new ThemeStatus { name = data.dataThemeConfig[i].name, isBuyed = i == 0, isSelected = i == 0 });
            save.Save();
        }
        cellList.Clear();
        bool appended = false;
        foreach (var item in data.dataThemeConfig)
        {
            var status = FindStatus(themes, item.name);
            if (status == null)
            {
                // A theme added after the list was seeded starts as one more theme for sale.
                status = new ThemeStatus { name = item.name };
                themes.Add(status);
                appended = true;
            }
            var cell = Instantiate(cellThemePrefab, content).GetComponent<CellThemeUI>();
            if (cell == null)
            {
                Debug.LogWarning("ThemePanel: the cell template carries no CellThemeUI.");
                continue;
            }
            cell.SetupCell(item, status.isSelected, status.isBuyed);
            cell.OnSelectTheme = OnThemeSelected;
            cell.OnRefreshRequested = RefreshUI;
            cellList.Add(cell);
        }
        if (appended) save.Save();
    }

    void OnThemeSelected(string selectedName)
    {
        var save = SaveSystem.Instance;
        if (save == null) return;
        foreach (var status in save.Data.themeData.themes)
            status.isSelected = string.Equals(status.name, selectedName, StringComparison.Ordinal);
        foreach (var cell in cellList)
            cell.tick?.SetActive(string.Equals(cell.nameThemeTxt?.Value, selectedName, StringComparison.Ordinal));
        save.Save();
    }

    void RefreshUI()
    {
        if (content != null)
            for (int i = 0; i < content.ChildCount; i++)
            {
                var child = content.GetChild(i).SceneObject;
                // Hidden at once: the old cells live until the end of the frame, and the list must not lay out both sets.
                child.SetActive(false);
                Destroy(child);
            }
        GenerateThemeCells();
    }

    /// <summary>The first saved status of exactly that name, or none.</summary>
    internal static ThemeStatus? FindStatus(List<ThemeStatus> themes, string name)
    {
        foreach (var status in themes)
            if (string.Equals(status.name, name, StringComparison.Ordinal)) return status;
        return null;
    }

    /// <summary>The theme list as saved and what each cell shows, for the state dump.</summary>
    internal object DumpState()
    {
        var saved = new List<object>();
        var themes = SaveSystem.Instance?.Data.themeData.themes;
        if (themes != null)
            foreach (var s in themes)
                saved.Add(new Dictionary<string, object?> { ["name"] = s.name, ["isBuyed"] = s.isBuyed, ["isSelected"] = s.isSelected });
        var cells = new List<object>();
        foreach (var cell in cellList)
            cells.Add(new Dictionary<string, object?>
            {
                ["name"] = cell.nameThemeTxt?.Value,
                ["cost"] = cell.costTxt?.Value,
                ["priceShown"] = cell.buy?.ActiveSelf ?? false,
                ["ticked"] = cell.tick?.ActiveSelf ?? false,
            });
        return new Dictionary<string, object?> { ["themes"] = saved, ["cells"] = cells };
    }
}
