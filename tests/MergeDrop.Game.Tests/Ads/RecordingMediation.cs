namespace MergeDrop.Game.Tests.Ads;

/// <summary>An ad back-end that records what it is asked, with the scaled time of each call.</summary>
sealed class RecordingMediation : AdMediation
{
    public readonly List<(string Call, float At)> Calls = new();

    /// <summary>What a reward request answers at once; null answers nothing (the player closed the ad).</summary>
    public bool? RewardAnswer { get; set; } = true;

    public override void Initialize() => Record("Initialize");
    public override void ShowInterstitial(string adsID) => Record("ShowInterstitial:" + adsID);
    public override void ShowAoa() => Record("ShowAoa");
    public override void ShowBanner() => Record("ShowBanner");
    public override void HideBanner() => Record("HideBanner");

    public override void ShowReward(Action<bool>? success, string place)
    {
        base.ShowReward(success, place);
        Record("ShowReward:" + place);
        if (RewardAnswer is { } answer) success?.Invoke(answer);
    }

    public List<string> Names()
    {
        var names = new List<string>();
        foreach (var c in Calls) names.Add(c.Call);
        return names;
    }

    public int Count(string call)
    {
        int n = 0;
        foreach (var c in Calls)
            if (c.Call == call) n++;
        return n;
    }

    void Record(string call) => Calls.Add((call, Time.ScaledTime));
}
