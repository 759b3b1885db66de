using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

/// <summary>Steps shared by the board tests: getting into play, placing pieces by hand, screen and world points.</summary>
internal static class BoardKit
{
    public static ThrowCharController Thrower => ThrowCharController.Instance!;

    public static CharSelector Selector => CharSelector.Instance!;

    /// <summary>Boots into the play scene, drops the tutorial's character and waits until the dropper holds the next one.</summary>
    public static GameHarness Playing(GameOptions? options = null, Action<GameHarness>? beforePlay = null)
    {
        var game = new GameHarness(options);
        beforePlay?.Invoke(game);
        game.RunIntoPlay();
        game.Click("TutorialDropButton");
        Assert.True(game.Host.RunUntil(() => Thrower.canThrow && Thrower.currentChar.IsAlive(), 5f), "the tutorial's drop never landed");
        return game;
    }

    /// <summary>Boots into the play scene and stops there, the tutorial still open and nothing dropped.</summary>
    public static GameHarness AtPlay()
    {
        var game = new GameHarness();
        game.RunIntoPlay();
        return game;
    }

    /// <summary>
    /// A physical character of the current theme placed by hand, as the merge step places one: it
    /// readies no held character on landing. A floating one has no gravity and stays where it is put.
    /// </summary>
    public static CharInfo Place(int level, float x, float y, bool floating = false)
    {
        var data = Selector.GetCharDataIndex(level)!;
        var so = Object.Instantiate(data.prefab!, new Vector3(x, y, 0), 0f);
        var info = so.GetComponent<CharInfo>()!;
        info.Init(data);
        so.GetComponent<ColliderInfomation>()!.WasCombinedIn = true;
        if (floating) so.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        return info;
    }

    /// <summary>Replaces the held character by the held template of <paramref name="level"/> of the current theme.</summary>
    public static void Hold(int level)
    {
        var thrower = Thrower;
        if (thrower.currentChar.IsAlive()) Object.Destroy(thrower.currentChar!);
        thrower.SpawnAChar(Selector.currentTheme!.characters[level].NophysicsPrefab);
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static float ScreenXOf(float worldX) => ScreenOf(new Vector3(worldX, 0, 0)).X;

    /// <summary>A point over the open board, between the dropper and the loss line, clear of every panel element.</summary>
    public static Vector2 OverBoard(float worldX) => ScreenOf(new Vector3(worldX, 0.5f, 0));

    public static Vector2 CentreOf(string buttonName)
    {
        foreach (var b in SceneObject.FindAll<Button>())
            if (b.Name == buttonName && b.SceneObject.ActiveInHierarchy) return b.SceneObject.RectTransform.WorldRect.Center;
        throw new InvalidOperationException("no button " + buttonName);
    }

    /// <summary>The floating labels showing right now with this text.</summary>
    public static List<FloatingText> Labels(string content)
    {
        var found = new List<FloatingText>();
        foreach (var ft in SceneObject.FindAll<FloatingText>())
            if (ft.text != null && ft.text.Value == content) found.Add(ft);
        return found;
    }

    public static int CountPieces(int level)
    {
        int n = 0;
        foreach (var c in CharTracker.Instance!.GetAllChars())
            if (c.CharIndex == level) n++;
        return n;
    }
}
