using MergeDrop.Game.Tests.Ads;

namespace MergeDrop.Game.Tests.Screens;

/// <summary>Steps the screens' tests share: a round under way, a rewarded-ad back-end, open panels.</summary>
static class ScreenSteps
{
    /// <summary>Into the play scene, the tutorial's drop made and the next character held.</summary>
    public static void StartRound(this GameHarness game)
    {
        game.RunIntoPlay();
        game.Click("TutorialDropButton");
        Assert.True(game.Host.RunUntil(() => ThrowCharController.Instance!.canThrow, 5f), "the first drop never landed");
        game.Host.RunFor(0.5f);
    }

    /// <summary>Wires a back-end whose reward requests answer <paramref name="answer"/> (null: never).</summary>
    public static RecordingMediation InstallAds(this GameHarness game, bool? answer)
    {
        var ads = AdManager.Instance!;
        Assert.True(game.Host.RunUntil(() => ads.IsConfigured, 10f), "the ad manager was never configured");
        var back = new SceneObject("TestAds").AddComponent<RecordingMediation>();
        Object.DontDestroyOnLoad(back.SceneObject);
        back.RewardAnswer = answer;
        ads.admobMediation = back;
        ads.AdController = back;
        return back;
    }

    public static bool IsOpen<T>(this GameHarness game) where T : BasePopup
    {
        foreach (var popup in game.Hud.StackBottomToTop())
            if (popup is T) return true;
        return false;
    }

    /// <summary>Opens a panel through the stack and lets its first frame run.</summary>
    public static T Open<T>(this GameHarness game) where T : BasePopup
    {
        var panel = game.Hud.Show<T>();
        Assert.NotNull(panel);
        game.Host.Step(2);
        return panel!;
    }

    /// <summary>How many first-click reports name exactly <paramref name="buttonName"/>.</summary>
    public static int Reports(this GameHarness game, string buttonName)
    {
        int n = 0;
        foreach (var line in game.Host.Log.Lines)
            if (line.Message == "[Tracking] Behavior_firstclick_btn: " + buttonName) n++;
        return n;
    }
}
