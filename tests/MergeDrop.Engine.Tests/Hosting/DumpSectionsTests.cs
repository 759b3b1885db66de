/*
 * Checks the named providers that DumpSections collects into a state dump: their order,
 * replacement by name, reset with each new host, and what a throwing provider leaves behind. The
 * sections are static, so they are tied to the host's life rather than to a test object.
 */
namespace MergeDrop.Engine.Tests;

public class DumpSectionsTests : IDisposable
{
    HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Sections_come_out_in_the_order_added_and_a_name_added_again_replaces_its_provider()
    {
        DumpSections.Add("score", () => 1);
        DumpSections.Add("board", () => "pieces");
        DumpSections.Add("score", () => 2);
        var sections = DumpSections.Collect();
        // Adding a name again moves it to the end; it does not keep its first place.
        Assert.Equal(new[] { "board", "score" }, sections.Select(s => s.Key));
        Assert.Equal(2, sections[1].Value);
    }

    [Fact]
    public void A_new_host_starts_without_sections()
    {
        DumpSections.Add("score", () => 1);
        host.Dispose();
        // Goes into the field so that Dispose ends this host and not the first one twice.
        host = HeadlessHost.ForTest();
        Assert.Empty(DumpSections.Collect());
    }

    [Fact]
    public void A_failing_provider_yields_its_error_and_a_log_line_instead_of_throwing()
    {
        DumpSections.Add("broken", () => throw new InvalidOperationException("no board"));
        var sections = DumpSections.Collect();
        Assert.Equal("error: no board", sections[0].Value);
        Assert.True(host.Log.Contains("Dump section 'broken' failed", LogLevel.Error));
    }
}
