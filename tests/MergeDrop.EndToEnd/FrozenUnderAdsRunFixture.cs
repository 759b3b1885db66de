namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run with short simulated ads: the tutorial's piece dropped, a rewarded ad asked for while
/// it falls and dumped twice under the ad (with a drop and the menu key pressed meanwhile), a dump once the
/// ad has gone, and a last one later, when the timed interstitial has usually come too.
/// </summary>
public sealed class FrozenUnderAdsRunFixture : ScriptedWindowRun
{
    const string Services = """{ "ads": { "network": "first", "first": { "watchSeconds": 2, "loadSeconds": 1 } } }""";

    const string Script =
        """
        {"at":10.0,"do":"click","button":"TutorialDropButton"}
        {"at":11.15,"do":"click","button":"WatchAdButton"}
        {"at":11.6,"do":"dump","file":"under-ad-1.json"}
        {"at":12.0,"do":"key","key":"Space"}
        {"at":12.2,"do":"key","key":"Escape"}
        {"at":12.6,"do":"dump","file":"under-ad-2.json"}
        {"at":17.5,"do":"dump","file":"after.json"}
        {"at":28.5,"do":"dump","file":"late.json"}
        {"at":29.0,"do":"quit"}
        """;

    public FrozenUnderAdsRunFixture() : base(Script, (Services, AdRemoteConfig(10, nativeInter: false)), "--seed", "7", "--quit-after", "60", "--window", "540x960", "--mute") { }
}
