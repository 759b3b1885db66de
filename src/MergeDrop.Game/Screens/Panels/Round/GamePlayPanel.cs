/*
 * Drives the screen shown during a round and keeps it in step with the save and the running game.
 * Start attaches the button handlers and creates the boost buttons. Each enable reads the save
 * again, picks the selected theme, rebuilds the level strip from it and subscribes to score, coin
 * and option changes; disable drops those subscriptions. FindThemeSave has to run before
 * SpawnListChar, which builds from the currentTheme it sets. The score and coin callbacks read the
 * current totals themselves.
 */
namespace MergeDrop.Game;

/// <summary>
/// The panel over the board for a whole round: score, best score, coins, the bobbing preview of the
/// next character, the strip of every level of the theme, and the round's buttons.
/// </summary>
public sealed partial class GamePlayPanel : BasePopup
{
    public Button? addGemBtn;
    public Button? watchAdBtn;
    public Text? highScoreTxt;
    public Text? scoreTxt;
    public Text? gemTxt;
    public Image? nextChar;
    public LevelBadge? nextBadge;
    public Button? closeBtn;
    public Button? menuBtn;
    public Button? downBtn;
    public Button? settingBtn;
    public Button? rankBtn;
    public SceneObject? menuObj;
    public Transform? content;
    public Prefab? cell;
    public CoinEC? CoinEC;
    public GameData? gameData;
    public ThemeData? currentTheme;
    public Tween? nextCharTween;
    public List<BoostSO> boostList = new();
    public Prefab? boostButtonPrefab;
    public Transform? buttonParent;
    public float moveAmount = 20f;
    public float duration = 0.8f;
    public Button? cheatBtn;
    /// <summary>
    /// Kept in a field because Bobbing.Restart takes it by ref, so the value carries over from one
    /// restart to the next. NaN stands for no height yet, as 0 could be a real one.
    /// </summary>
    float nextRestY = float.NaN;

    protected override void Start()
    {
        addGemBtn?.OnClick.AddListener(OnAddGem);
        watchAdBtn?.OnClick.AddListener(OnWatchAd);
        settingBtn?.OnClick.AddListener(OpenSettings);
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        menuBtn?.OnClick.AddListener(OnMenuBtn);
        downBtn?.OnClick.AddListener(OnDownBtn);
        rankBtn?.OnClick.AddListener(OnRankBtn);
        GenerateButtons();
        cheatBtn?.OnClick.AddListener(OnCheatBtn);
    }

    protected override void OnEnable()
    {
        AdManager.Instance?.ShowAOA();
        AdManager.Instance?.ShowBanner();
        gameData = SaveSystem.Instance?.Data;
        if (highScoreTxt != null && gameData != null) highScoreTxt.Value = gameData.highScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateScore();
        // The argument is ignored; this direct call fills the coin text before any change has been
        // reported.
        OnCoinChange(0);
        var game = GameManager.Instance;
        if (game != null) game.OnPointChange += UpdateScore;
        FindThemeSave();
        SpawnListChar();
        AnimateNextChar();
        CoinEC?.Register(OnCoinChange);
        PlayerOptions.Changed += OnOptionsChanged;
    }

    protected override void OnDisable()
    {
        // Pairs with the subscription in OnEnable. Without it, reopening the panel would make
        // UpdateScore run twice for each point change.
        if (GameManager.Exists) GameManager.Instance!.OnPointChange -= UpdateScore;
        CoinEC?.Unregister(OnCoinChange);
        nextCharTween?.Kill();
        PlayerOptions.Changed -= OnOptionsChanged;
        SettlePops();
    }

    void OnOptionsChanged()
    {
        // The bob restarts only when it no longer fits the options, so other option changes leave
        // it running undisturbed.
        if (Bobbing.OutOfStep(nextCharTween)) AnimateNextChar();
    }

    /// <summary>
    /// The pause, from the settings button or the menu key. Not while a scene transition runs: the frozen
    /// time would hold the transition, and its cover would hide the panel.
    /// </summary>
    public void OpenSettings()
    {
        if (GameManager.Exists && GameManager.Instance!.InTransition) return;
        HUDSystem.Instance?.Show<SettingPanel>();
    }

    public void UpdateNextChar(Sprite? charImage)
    {
        if (nextChar != null) nextChar.Sprite = charImage;
    }

    /// <summary>
    /// Called from Start alone, so a boost put into boostList after that gets no button. Null
    /// entries are skipped.
    /// </summary>
    void GenerateButtons()
    {
        if (boostButtonPrefab == null || buttonParent == null) return;
        foreach (var boost in boostList)
        {
            if (boost == null) continue;
            var button = Instantiate(boostButtonPrefab, buttonParent);
            button.GetComponent<BoostButtonUI>()?.Setup(boost);
        }
    }

    void UpdateScore()
    {
        if (scoreTxt != null) ScoreAnimHelper.StartAnimation(scoreTxt, GameManager.Instance?.currentScore ?? 0, 0.5f, null);
    }

    /// <summary>
    /// Reads the saved balance instead of adding up reported amounts, so the text heads for the
    /// true total even when changes come close together.
    /// </summary>
    void OnCoinChange(int _)
    {
        if (gemTxt != null) ScoreAnimHelper.StartAnimation(gemTxt, SaveSystem.Instance?.Data.coin ?? 0, 0.5f, null);
    }

    /// <summary>
    /// Takes the first theme status marked as selected and looks its name up, case-sensitively,
    /// among the game's themes. The first theme is the fallback, or null when there are none.
    /// </summary>
    void FindThemeSave()
    {
        gameData = SaveSystem.Instance?.Data;
        var themes = GameManager.Instance?.allThemes;
        ThemeStatus? selected = null;
        if (gameData != null)
            foreach (var status in gameData.themeData.themes)
                if (status.isSelected) { selected = status; break; }
        // The old theme is cleared only when the save names one. A name that matches nothing then
        // falls to the default, while a save with no selection keeps the theme already set.
        if (selected != null)
        {
            currentTheme = null;
            if (themes != null)
                foreach (var theme in themes)
                    if (string.Equals(theme.themeName, selected.name, StringComparison.Ordinal)) { currentTheme = theme; break; }
        }
        if (currentTheme == null)
        {
            Debug.LogError("CharSelector: Selected theme not found. Using default theme.");
            currentTheme = themes is { Count: > 0 } ? themes[0] : null;
        }
    }

    void SpawnListChar()
    {
        if (content == null) return;
        // Destroy is deferred, so the old cells leave the hierarchy at once to keep indices right.
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            // Going from last to first keeps the remaining indices valid while SetParent(null)
            // removes children: three cells are visited as 2, 1, 0.
            var old = content.GetChild(i).SceneObject;
            old.SetActive(false);
            old.Transform.SetParent(null);
            Destroy(old);
        }
        // The old cells are gone by now, so a missing theme or prefab leaves the strip empty
        // instead of showing the previous theme.
        if (currentTheme?.characters == null || cell == null) return;
        // One cell per character, in list order, so a cell's child index equals its character's
        // index. AnimateCharAtIndex depends on this.
        foreach (var data in currentTheme.characters)
        {
            var c = Instantiate(cell, content);
            var image = c.GetComponentInChildren<Image>(true);
            if (image != null) image.Sprite = data.icon;
        }
    }

    /// <summary>
    /// Plays the merge effect and a pop on one cell of the strip. With 11 cells, indices 0 to 10
    /// are accepted and 11 only logs a warning.
    /// </summary>
    public void AnimateCharAtIndex(int index)
    {
        if (content == null || index < 0 || index >= content.ChildCount)
        {
            Debug.LogWarning($"Invalid index {index} for AnimateCharAtIndex.");
            return;
        }
        var target = content.GetChild(index);
        VfxManager.Instance?.Spawn(VfxManager.MERGEVFX, target.Position, 0f);
        // Ends a pop still running and restores full scale, or a quick second merge would start
        // its pop from a half-scaled cell.
        Tweens.Kill(target);
        target.LocalScale = Vector3.One;
        Pop(target);
    }

    void AnimateNextChar()
    {
        if (nextChar == null) return;
        nextCharTween = Bobbing.Restart(nextChar.RectTransform, nextCharTween, ref nextRestY, moveAmount, duration);
    }

    /// <summary>
    /// Common tail of the button handlers. A null button skips the tracking but still plays the
    /// sound.
    /// </summary>
    static void Click(Button? button, string? trackedName = null)
    {
        if (button != null) AnalyticsTracker.TrackFirstButtonClick(trackedName ?? button.Name);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    void OnAddGem()
    {
        HUDSystem.Instance?.Show<ShopPanel>();
        Click(addGemBtn);
    }

    void OnWatchAd()
    {
        // Coins are paid from the callback, and only on success; the payout is the same 100 coins
        // as OnCheatBtn.
        AdManager.Instance?.ShowReward(success => { if (success) OnCheatBtn(); }, "GamePlay");
        Click(watchAdBtn);
    }

    void OnCloseBtn()
    {
        HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("Coming soon");
        Click(closeBtn, "InGame_" + closeBtn?.Name);
    }

    void OnMenuBtn()
    {
        menuObj?.SetActive(true);
        Click(menuBtn);
    }

    void OnDownBtn()
    {
        menuObj?.SetActive(false);
        Click(downBtn);
    }

    void OnRankBtn()
    {
        HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("Coming soon");
        Click(rankBtn);
    }

    /// <summary>
    /// Passes along the channel on which OnEnable registered OnCoinChange.
    /// </summary>
    void OnCheatBtn() => Wallet.Add(100, CoinEC);
}
