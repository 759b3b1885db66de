/*
 * Hands the state dump one function per named section, so each value is read when its function is
 * called, not when Register runs. The sections only read the game: they test that a singleton
 * exists before touching its Instance, so a dump in a scene without it gets null, zero or false
 * instead of failing. Results are dictionaries, lists and anonymous objects, with positions and
 * rectangles passed through Round.
 */
namespace MergeDrop.Game;

/// <summary>The game's sections of the state dump: what a player could see and what is saved.</summary>
public static class GameDump
{
    public static void Register()
    {
        DumpSections.Add("game", Game);
        DumpSections.Add("popups", Popups);
        DumpSections.Add("board", Board);
        DumpSections.Add("playLayout", PlayLayoutRects);
        // Returns the live save record, not a copy, so a caller that keeps the result sees later
        // changes to it.
        DumpSections.Add("saved", () => SaveSystem.Exists ? SaveSystem.Instance!.Data : null);
        DumpSections.Add("boosts", () => BoostManager.Exists ? BoostManager.Instance!.DumpState() : null);
        DumpSections.Add("ads", () => AdManager.Exists() ? AdManager.Instance!.DumpState() : null);
        // Null here has two causes, no HUD at all or a HUD without this panel active; the shop and
        // history sections behave the same way.
        DumpSections.Add("themes", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<ThemePanel>()?.DumpState() : null);
        DumpSections.Add("shop", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<ShopPanel>()?.DumpState() : null);
        DumpSections.Add("options", Options);
        DumpSections.Add("replay", () => ReplayPlayer.Exists ? ReplayPlayer.Instance!.DumpState() : null);
        DumpSections.Add("history", () => HUDSystem.Exists ? HUDSystem.Instance!.GetActive<HistoryPanel>()?.DumpState() : null);
    }

    static object Game()
    {
        // Without a save the high score and coins are null, while the score falls back to 0, so a
        // null tells "no record" from a real zero.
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
        // Null means there is no HUD; an empty list means the HUD exists with nothing on its
        // stack.
        if (!HUDSystem.Exists) return null;
        var list = new List<object>();
        // Entries keep the stack's order, so the last one in the list is the panel on top.
        foreach (var popup in HUDSystem.Instance!.StackBottomToTop())
        {
            var buttons = new List<object>();
            foreach (var b in popup.SceneObject.GetComponentsInChildren<Button>())
            {
                // Hidden buttons are left out, but visible ones that cannot be pressed stay in and
                // are told apart by the interactable value.
                if (!b.IsActiveAndEnabled) continue;
                var r = b.SceneObject.RectTransform.WorldRect;
                buttons.Add(new { name = b.Name, rect = new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) }, interactable = b.IsInteractable() });
            }
            var texts = new List<object>();
            foreach (var t in popup.SceneObject.GetComponentsInChildren<Text>())
            {
                if (!t.IsActiveAndEnabled || t.PlainText.Length == 0) continue;
                // Texts are measured by DrawnWorldRect and buttons by WorldRect, so the two kinds
                // of rectangle are not interchangeable.
                var r = t.DrawnWorldRect;
                texts.Add(new { name = t.Name, text = t.PlainText, size = t.ResolvedFontSize, rect = new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) } });
            }
            list.Add(new { panel = popup.GetType().Name, buttons, texts });
        }
        return list;
    }

    /// <summary>
    /// Reads static members only, so unlike the other sections it needs no existence check and is
    /// never null.
    /// </summary>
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
        // Without a tracker the whole section is null; the other sources below are optional and
        // fall back one by one.
        if (!CharTracker.Exists) return null;
        var pieces = new List<object>();
        foreach (var c in CharTracker.Instance!.Chars)
        {
            var p = c.Transform.Position;
            pieces.Add(new { level = c.CharIndex, x = Round(p.X), y = Round(p.Y) });
        }
        var thrower = ThrowCharController.Exists ? ThrowCharController.Instance : null;
        var selector = CharSelector.Exists ? CharSelector.Instance : null;
        // Held, next and theme are null when their source is missing, but comboCount, lossTimer
        // and danger become 0, which looks the same as an idle value. The next piece is looked up
        // only when its prefab has root components; a null selector or prefab fails that
        // comparison, so NextLevel always gets a real selector.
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

    /// <summary>Screen rectangles (pixels from the bottom left: x, y, width, height) of what the play screen
    /// must keep clear of each other: the round's panel parts, the box's inside, the dropper's lane and
    /// the band a banner takes.</summary>
    static object? PlayLayoutRects()
    {
        var panel = HUDSystem.Exists ? HUDSystem.Instance!.GetActive<GamePlayPanel>() : null;
        var camera = Camera.Main;
        // The box edges used below are static values that exist in any scene, so the build index
        // check keeps them from being projected when the play scene is not the active one.
        if (panel == null || !panel.SceneObject.ActiveInHierarchy || camera == null || SceneManager.ActiveScene.BuildIndex != GameManager.PlayScene) return null;
        // Box and lane share the Rim edge: the lane starts where the box's inside ends, so the two
        // touch without overlapping. A missing panel part keeps its key with a null value.
        var rects = new Dictionary<string, double[]?>
        {
            ["ScoreCard"] = UiRect(panel.scoreTxt?.Transform.Parent),
            ["Coins"] = UiRect(panel.gemTxt?.Transform.Parent),
            ["NextFrame"] = UiRect(panel.nextChar?.Transform.Parent),
            ["Strip"] = UiRect(panel.content),
            ["Boosts"] = UiRect(panel.buttonParent),
            ["BoxInterior"] = WorldRect(camera, -PlayScene.InnerHalfWidth, PlayScene.FloorTop, PlayScene.InnerHalfWidth, PlayScene.Rim),
            ["DropperLane"] = WorldRect(camera, -PlayScene.InnerHalfWidth, PlayScene.Rim, PlayScene.InnerHalfWidth, PlayLayout.WorldTop),
        };
        // Stays null when no banner band is reported, and the key is still written. As y counts
        // from the bottom, a top banner starts at the screen height less its own: 150 pixels on a
        // 1920 high screen gives y 1770, while a bottom one gives 0.
        double[]? band = null;
        if (AdManager.Exists() && AdManager.Instance!.TryGetBannerBand(out bool top, out float pixels))
            band = new[] { 0, top ? Round(Screen.Height - pixels) : 0, Screen.Width, Round(pixels) };
        rects["BannerBand"] = band;
        return rects;
    }

    /// <summary>
    /// Null for a missing part and also for a transform that is not a RectTransform.
    /// </summary>
    static double[]? UiRect(Transform? t)
    {
        if (t is not RectTransform rect) return null;
        var r = rect.WorldRect;
        return new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) };
    }

    /// <summary>
    /// Projects two opposite corners at z 0 and takes the size from their difference: corners at
    /// (100, 200) and (500, 900) give 100, 200, 400, 700. This describes the area only while the
    /// camera views it unrotated.
    /// </summary>
    static double[] WorldRect(Camera camera, float left, float bottom, float right, float top)
    {
        var a = camera.WorldToScreenPoint(new Vector3(left, bottom, 0));
        var b = camera.WorldToScreenPoint(new Vector3(right, top, 0));
        return new[] { Round(a.X), Round(a.Y), Round(b.X - a.X), Round(b.Y - a.Y) };
    }

    /// <summary>
    /// Finds the level by comparing the selector's next prefab with each character's
    /// NophysicsPrefab; the first match wins. Null when there is no theme or the prefab is not
    /// among the current theme's characters.
    /// </summary>
    static int? NextLevel(CharSelector selector)
    {
        var theme = selector.currentTheme;
        if (theme == null) return null;
        foreach (var c in theme.characters)
            if (c.NophysicsPrefab == selector._nextChar) return c.charIndex;
        return null;
    }

    /// <summary>
    /// Rounds after widening to double, which drops the float's stray digits: 0.1f widens to about
    /// 0.10000000149 and comes out as 0.1.
    /// </summary>
    static double Round(float v) => Math.Round(v, 3);
}
