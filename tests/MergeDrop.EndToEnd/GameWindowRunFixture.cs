namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run of the real game, shared by the tests that look at it: the loading bar twice, the
/// first round with its tutorial, a drop, then the home frame reached through the in-game menu.
/// </summary>
public sealed class GameWindowRunFixture : ScriptedWindowRun
{
    const string Script =
        """
        {"at":0.8,"do":"screenshot","file":"loading-early.png"}
        {"at":2.4,"do":"screenshot","file":"loading-late.png"}
        {"at":8.5,"do":"screenshot","file":"tutorial.png"}
        {"at":8.6,"do":"dump","file":"tutorial.json"}
        {"at":9.0,"do":"click","button":"TutorialDropButton"}
        {"at":11.0,"do":"screenshot","file":"play.png"}
        {"at":11.1,"do":"dump","file":"play.json"}
        {"at":12.0,"do":"click","button":"MenuButton"}
        {"at":13.0,"do":"click","button":"HomeButton"}
        {"at":19.0,"do":"screenshot","file":"home.png"}
        {"at":19.1,"do":"dump","file":"home.json"}
        {"at":19.5,"do":"quit"}
        """;

    public GameWindowRunFixture() : base(Script, "--seed", "5", "--quit-after", "60", "--window", "540x960", "--mute") { }
}
