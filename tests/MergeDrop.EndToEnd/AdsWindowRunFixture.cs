namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run of the game with the first ad network's simulation: the greeting app-open ad, the
/// bottom banner, a timed interstitial inside its ad break (clicked), the native panel after it, a loss
/// (the cheat key) revived by a rewarded ad watched to its reward, then a rewarded ad skipped early.
/// Every full-screen ad stops the round's clocks, the greeting one too: the times below allow for it.
/// Screenshots catch the overlays the simulation draws: the banner, the interstitial, the native panel.
/// </summary>
public sealed class AdsWindowRunFixture : ScriptedWindowRun
{
    const string Services = """{ "ads": { "network": "first", "first": { "watchSeconds": 3, "loadSeconds": 1 } } }""";

    const string Script =
        """
        {"at":10.0,"do":"click","button":"TutorialDropButton"}
        {"at":12.0,"do":"screenshot","file":"banner.png"}
        {"at":12.1,"do":"dump","file":"banner.json"}
        {"at":18.7,"do":"dump","file":"ad-break.json"}
        {"at":19.8,"do":"screenshot","file":"interstitial.png"}
        {"at":20.0,"do":"click","button":"SimulatedAdCta"}
        {"at":29.0,"do":"screenshot","file":"native.png"}
        {"at":29.0,"do":"dump","file":"native.json"}
        {"at":29.5,"do":"click","button":"CloseBtn"}
        {"at":31.0,"do":"key","key":"L"}
        {"at":31.8,"do":"dump","file":"revive.json"}
        {"at":32.0,"do":"click","button":"ReviveButton"}
        {"at":37.5,"do":"dump","file":"revived.json"}
        {"at":38.0,"do":"click","button":"BoostCloseButton"}
        {"at":39.0,"do":"dump","file":"before-early.json"}
        {"at":39.5,"do":"click","button":"WatchAdButton"}
        {"at":40.5,"do":"click","button":"SimulatedAdSkipButton"}
        {"at":42.0,"do":"dump","file":"after-early.json"}
        {"at":42.5,"do":"quit"}
        """;

    public AdsWindowRunFixture() : base(Script, (Services, AdRemoteConfig(14, nativeInter: true)), "--seed", "5", "--quit-after", "60", "--window", "540x960", "--mute", "--cheats") { }
}
