namespace MergeDrop.Game;

/// <summary>
/// Decides which character is dropped next and which theme the board uses: the guaranteed opening
/// sequence, then a weighted draw, with one character chosen in advance for the preview.
/// </summary>
public sealed class CharSelector : Singleton<CharSelector>
{
    public CharacterRandomConfig? randomConfig;
    public ThemeData? currentTheme;
    public GameData? gameData;
    public int pickNextCharCount;
    public event Action<Sprite?>? OnChangeChar;
    public Prefab? _nextChar { get; private set; }

    protected override void OnEnable()
    {
        FindThemeSave();
        PickNextChar();
    }

    void FindThemeSave()
    {
        gameData = SaveSystem.Instance?.Data;
        currentTheme = GameManager.Instance?.SelectedTheme(gameData);
        if (currentTheme == null)
        {
            Debug.LogError("CharSelector: Selected theme not found. Using default theme.");
            var themes = GameManager.Instance?.allThemes;
            currentTheme = themes is { Count: > 0 } ? themes[0] : null;
        }
    }

    public Prefab? PickRandomChar()
    {
        var first = randomConfig?.guaranteedFirstChars;
        if (first == null || first.Count == 0)
        {
            Debug.LogWarning("CharSelector: guaranteedFirstChars is empty.");
            return null;
        }
        var data = first[0];
        return data == null ? null : InTheme(data).NophysicsPrefab;
    }

    /// <summary>The random table decides the level; the current theme supplies its look, so the
    /// dropper and the preview show the same art as the board.</summary>
    CharData InTheme(CharData data) => GetCharDataIndex(data.charIndex) ?? data;

    public void PickNextChar()
    {
        var data = GetNextCharData();
        if (data == null)
        {
            Debug.LogWarning("CharSelector: No char picked.");
            return;
        }
        var look = InTheme(data);
        _nextChar = look.NophysicsPrefab;
        OnChangeChar?.Invoke(look.icon);
        previewIcon = look.icon;
        previewLevel = look.charIndex;
        Invoke(showPreview ??= ShowPreview, 0.1f);
        pickNextCharCount++;
    }

    // What the preview shows a moment after a pick; fields and one delegate, since a pick comes with every landing.
    Sprite? previewIcon;
    int previewLevel;
    Action? showPreview;

    void ShowPreview()
    {
        var panel = HUDSystem.Instance?.GetActive<GamePlayPanel>();
        if (panel != null && panel.nextChar != null) panel.nextChar.Sprite = previewIcon;
        panel?.nextBadge?.Show(previewLevel);
    }

    CharData? GetNextCharData()
    {
        if (randomConfig == null) return null;
        var first = randomConfig.guaranteedFirstChars;
        if (pickNextCharCount + 1 < first.Count) return first[pickNextCharCount + 1];
        float total = 0;
        foreach (var entry in randomConfig.randomChars) total += entry.chance;
        if (total <= 0)
        {
            Debug.LogWarning("CharSelector: Total chance is zero.");
            return null;
        }
        float r = RoundRandom.Range(0f, total);
        float running = 0;
        foreach (var entry in randomConfig.randomChars)
        {
            running += entry.chance;
            if (r <= running) return entry.charData;
        }
        return randomConfig.randomChars[0].charData;
    }

    public Prefab? GetCharPrefabByIndex(int index) => GetCharDataIndex(index)?.prefab;

    public CharData? GetCharDataIndex(int index)
    {
        var list = currentTheme?.characters;
        if (list == null || index < 0 || index >= list.Count) return null;
        return list[index];
    }

    public int GetCharListLength() => currentTheme?.characters.Count ?? 0;
}
