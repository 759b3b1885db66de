/*
 * Checks how the desktop remote config service turns text into booleans, and when it logs a
 * warning about it. The text is supplied through SetDefaults, so no fetch is involved.
 */
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class RemoteConfigBooleanReadingTests
{
    /// <summary>
    /// Case does not matter, and of the numbers here only 1 and 0 are understood: "2" reads as
    /// false with a warning, just like "maybe".
    /// </summary>
    [Theory]
    [InlineData("true", true, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("1", true, false)]
    [InlineData("Yes", true, false)]
    [InlineData("on", true, false)]
    [InlineData("false", false, false)]
    [InlineData("False", false, false)]
    [InlineData("0", false, false)]
    [InlineData("NO", false, false)]
    [InlineData("off", false, false)]
    [InlineData("maybe", false, true)]
    [InlineData("2", false, true)]
    [InlineData("", false, true)]
    public void Values_read_as_booleans(string text, bool expected, bool warns)
    {
        using var host = HeadlessHost.ForTest();
        using var service = new DesktopRemoteConfigService(new RemoteConfigSettings(), host.DataPath);
        service.SetDefaults(new Dictionary<string, string> { ["flag"] = text });

        Assert.Equal(expected, service.GetBoolean("flag"));
        // The warning must name the key in quotes, so that the bad entry can be found.
        Assert.Equal(warns, host.Log.Contains("\"flag\"", LogLevel.Warning));
    }

    /// <summary>
    /// Text that cannot be read warns, but a key that was never set gives false and leaves the log
    /// empty.
    /// </summary>
    [Fact]
    public void A_key_without_a_value_reads_false_quietly()
    {
        using var host = HeadlessHost.ForTest();
        using var service = new DesktopRemoteConfigService(new RemoteConfigSettings(), host.DataPath);

        Assert.False(service.GetBoolean("absent"));
        Assert.Empty(host.Log.Lines);
    }
}
