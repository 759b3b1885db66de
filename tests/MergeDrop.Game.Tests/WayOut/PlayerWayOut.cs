namespace MergeDrop.Game.Tests.WayOut;

/// <summary>
/// What a player does to get back to the round: Escape, or the top panel's way on when Escape has none
/// (the claim of an announcement, the tutorial's drop, the home screen's new game), a few seconds each,
/// until a drop changes the board.
/// </summary>
static class PlayerWayOut
{
    /// <summary>Buttons a player presses on a panel that Escape does not close, in order of preference.</summary>
    static readonly string[] WayOn =
    {
        "ClaimButton", "TutorialDropButton", "NewGameButton", "RestartButton", "ContinueButton", "NoButton", "BoostCloseButton",
    };

    /// <summary>Ways on wherever they are: an ad's own close, the consent form's answer.</summary>
    static readonly string[] Anywhere =
    {
        "SimulatedAdCloseButton", "SimulatedAdSkipButton", "SimulatedConsentButton", "SimulatedDebuggerCloseButton",
    };

    static readonly List<Button> reachable = new();

    /// <summary>True once a drop changed the board, within <paramref name="tries"/> rounds of Escape and a way on.</summary>
    public static bool BackToPlay(GameHarness game, int tries = 8)
    {
        for (int i = 0; i < tries; i++)
        {
            if (InPlay(game) && DropChangesBoard(game)) return true;
            game.Host.PressKey(Key.Escape);
            game.Host.RunFor(1.5f);
            if (InPlay(game)) continue;
            var button = WayOnButton(game);
            if (button != null) game.Host.Tap(button.RectTransform.WorldRect.Center);
            game.Host.RunFor(2f);
        }
        return InPlay(game) && DropChangesBoard(game);
    }

    /// <summary>The play scene with nothing but the gameplay panel (and maybe a passing notice) taking input,
    /// and no ad over the window.</summary>
    public static bool InPlay(GameHarness game) =>
        SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene && game.Hud.GetTopInputPopup() is GamePlayPanel
        && !game.Services.AdCoversScreen;

    /// <summary>Drops at the middle of the box once the dropper may throw; true when a piece came or went because of it.</summary>
    public static bool DropChangesBoard(GameHarness game)
    {
        if (!game.Host.RunUntil(() => ThrowCharController.Instance?.canThrow ?? false, 3f)) return false;
        var before = new HashSet<int>();
        foreach (var piece in game.Pieces) before.Add(piece.InstanceId);
        game.DropAt(game.Host.ScreenWidth / 2f);
        return game.Host.RunUntil(() =>
        {
            foreach (var piece in game.Pieces)
                if (!before.Contains(piece.InstanceId)) return true;
            return false;
        }, 3f);
    }

    static Button? WayOnButton(GameHarness game)
    {
        UINavigation.FindReachable(reachable);
        foreach (var name in Anywhere)
            foreach (var button in reachable)
                if (button.Name == name) return button;
        var top = game.Hud.GetTopInputPopup();
        if (top == null) return null;
        foreach (var name in WayOn)
            foreach (var button in top.SceneObject.GetComponentsInChildren<Button>())
                if (button.Name == name && UINavigation.IsReachable(button)) return button;
        // At home with a shop tab open, the home tab leads to the new game.
        foreach (var button in reachable)
            if (button.Name == "HomeTab") return button;
        return null;
    }
}
