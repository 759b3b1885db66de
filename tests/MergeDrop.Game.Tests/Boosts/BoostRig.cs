using MergeDrop.Game.Content;
using MergeDrop.Game.Tests.Ads;

namespace MergeDrop.Game.Tests.Boosts;

/// <summary>
/// The real game in a round with the tutorial put away and merging switched off, so tests place
/// pieces where they like. Placed pieces count as made by a merge: they never hand the dropper a
/// character. Frames are 1/60 s.
/// </summary>
sealed class BoostRig : IDisposable
{
    public BoostRig(int coins = 0)
    {
        Game = new GameHarness();
        Game.RunIntoPlay();
        if (Game.Hud.GetTopPopup() is TutorialPanel) Game.Hud.Hide<TutorialPanel>();
        Game.Game.NotMerge = true;
        SetCoins(coins);
        Host.Step(20);
    }

    public GameHarness Game { get; }

    public HeadlessHost Host => Game.Host;

    public BoostManager Manager => BoostManager.Instance!;

    public InputClickHandler Clicks => InputClickHandler.Instance!;

    public ThrowCharController Thrower => ThrowCharController.Instance!;

    public TriggerLoss Zone => TriggerLoss.Instance!;

    public CharSelector Selector => CharSelector.Instance!;

    public BoostSO Asset(BoostType type) => BoostContent.Find(GameBoot.Content!.boosts, type)!;

    public T Action<T>(BoostType type) where T : IBoostAction => (T)Manager.GetAction(type);

    public int Coins => Game.Save.Data.coin;

    public void SetCoins(int coins)
    {
        Game.Save.Data.coin = coins;
        Game.Save.Save();
    }

    /// <summary>A piece of <paramref name="level"/> of the current theme at a world point.</summary>
    public CharInfo Place(int level, float x, float y, bool floating = false) => Board.BoardKit.Place(level, x, y, floating);

    /// <summary>Lets placed pieces fall and come to rest.</summary>
    public void Settle() => Host.RunFor(2f);

    public Vector2 ScreenOf(CharInfo piece)
    {
        var s = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ScreenOfWorld(float x, float y)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Tap(CharInfo piece) => Host.Tap(ScreenOf(piece));

    public void Buy(BoostType type) => Game.Click(type + "Button");

    /// <summary>Runs a boost the way a purchase does, without the price.</summary>
    public void Run(BoostType type)
    {
        Manager.SelectBoost(Asset(type));
        Manager.UseCurrentBoost();
    }

    public BasePopup? Top => Game.Hud.GetTopPopup();

    public BoostPanel? Prompt => Game.Hud.GetActive<BoostPanel>();

    /// <summary>A rewarded-ad back-end that answers at once, wired as the first network.</summary>
    public RecordingMediation InstallAds(bool? answer)
    {
        var ads = AdManager.Instance!;
        var back = new SceneObject("TestAds").AddComponent<RecordingMediation>();
        Object.DontDestroyOnLoad(back.SceneObject);
        back.RewardAnswer = answer;
        ads.adNetwork = AdNetwork.GOOGLE_ADMOB;
        ads.admobMediation = back;
        ads.SetConfig(false, 45f, 15f);
        return back;
    }

    public void Dispose() => Game.Dispose();
}
