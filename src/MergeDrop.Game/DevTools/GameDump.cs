namespace MergeDrop.Game;

/// <summary>The game's sections of the state dump: what a player could see and what is saved.</summary>
public static class GameDump
{
    public static void Register()
    {
        DumpSections.Add("game", Game);
        DumpSections.Add("popups", Popups);
        DumpSections.Add("board", Board);
        DumpSections.Add("saved", () => SaveSystem.Exists ? SaveSystem.Instance!.Data : null);
        DumpSections.Add("boosts", () => BoostManager.Exists ? BoostManager.Instance!.DumpState() : null);
        DumpSections.Add("ads", () => AdManager.Exists() ? AdManager.Instance!.DumpState() : null);
        DumpSections.Add("themes", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<ThemePanel>()?.DumpState() : null);
        DumpSections.Add("shop", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<ShopPanel>()?.DumpState() : null);
        DumpSections.Add("options", Options);
        DumpSections.Add("replay", () => ReplayPlayer.Exists ? ReplayPlayer.Instance!.DumpState() : null);
        DumpSections.Add("history", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<HistoryPanel>()?.DumpState() : null);
    }

    static object Game()
    {
        var data = SaveSystem.Exists ? SaveSystem.Instance!.Data : null;
        return new Dictionary<string, object?>
        {
            ["score"] = GameManager.Exists ? GameManager.Instance!.currentScore : 0,
            ["highScore"] = data?.highScore,
            ["coins"] = data?.coin,
            ["timeScale"] = Time.TimeScale,
        };
    }

    static object? Popups()
    {
        if (!HUDSystem.Exists) return null;
        var list = new List<object>();
        foreach (var popup in HUDSystem.Instance!.StackBottomToTop())
        {
            var buttons = new List<object>();
            foreach (var b in popup.SceneObject.GetComponentsInChildren<Button>())
            {
                if (!b.IsActiveAndEnabled) continue;
                var r = b.SceneObject.RectTransform.WorldRect;
                buttons.Add(new { name = b.Name, rect = new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) }, interactable = b.IsInteractable() });
            }
            var texts = new List<object>();
            foreach (var t in popup.SceneObject.GetComponentsInChildren<Text>())
            {
                if (!t.IsActiveAndEnabled || t.PlainText.Length == 0) continue;
                var r = t.DrawnWorldRect;
                texts.Add(new { name = t.Name, text = t.PlainText, size = t.ResolvedFontSize, rect = new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) } });
            }
            list.Add(new { panel = popup.GetType().Name, buttons, texts });
        }
        return list;
    }

    static object Options() => new
    {
        levelBadges = PlayerOptions.LevelBadges,
        reducedMotion = PlayerOptions.ReducedMotion,
        largeText = PlayerOptions.LargeText,
        textScale = TextMetrics.Scale,
        fullScreen = Screen.FullScreen,
        soundVolume = PlayerOptions.SoundVolume,
        musicVolume = PlayerOptions.MusicVolume,
    };

    static object? Board()
    {
        if (!CharTracker.Exists) return null;
        var pieces = new List<object>();
        foreach (var c in CharTracker.Instance!.Chars)
        {
            var p = c.Transform.Position;
            pieces.Add(new { level = c.CharIndex, x = Round(p.X), y = Round(p.Y) });
        }
        var thrower = ThrowCharController.Exists ? ThrowCharController.Instance : null;
        var selector = CharSelector.Exists ? CharSelector.Instance : null;
        return new
        {
            theme = selector?.currentTheme?.themeName,
            held = thrower?.currentChar?.GetComponent<SpriteIndex>()?.index,
            next = selector?._nextChar?.RootComponentTypes.Count > 0 ? NextLevel(selector) : null,
            canThrow = thrower?.canThrow,
            pieces,
            comboCount = MergeComboSystem.Exists ? MergeComboSystem.Instance!.ComboCount : 0,
            lossTimer = TriggerLoss.Exists ? Round(TriggerLoss.Instance!.time) : 0,
            canLoss = TriggerLoss.Exists && TriggerLoss.Instance!.canLoss,
            danger = SceneObject.FindFirst<DangerLine>() is { } line ? Round(line.Danger) : 0,
        };
    }

    static int? NextLevel(CharSelector selector)
    {
        var theme = selector.currentTheme;
        if (theme == null) return null;
        foreach (var c in theme.characters)
            if (c.NophysicsPrefab == selector._nextChar) return c.charIndex;
        return null;
    }

    static double Round(float v) => Math.Round(v, 3);
}
