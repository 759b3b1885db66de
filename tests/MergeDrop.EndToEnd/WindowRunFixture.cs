namespace MergeDrop.EndToEnd;

/// <summary>The test scene: screenshots and dumps before and after the script clicks the button.</summary>
public sealed class WindowRunFixture : ScriptedWindowRun
{
    const string Script =
        """
        {"at":0.5,"do":"screenshot","file":"before.png"}
        {"at":0.5,"do":"dump","file":"before.json"}
        {"at":0.6,"do":"click","button":"TestButton"}
        {"at":1.2,"do":"screenshot","file":"after.png"}
        {"at":1.2,"do":"dump","file":"after.json"}
        {"at":1.4,"do":"quit"}
        """;

    public WindowRunFixture() : base(Script, "--test-scene", "--quit-after", "30", "--window", "540x960") { }
}
