/*
 * Checks that interpolated log calls give the same text as ordinary string formatting and can run
 * without allocating. Lines go through the static Debug methods to the host's log, which may keep
 * them, raise LineWritten and write them to a file. FileText closes the log before reading, so a
 * test calls it only after its last line is logged.
 */
using System.Globalization;

namespace MergeDrop.Engine.Tests;

public class LogTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    string FileText()
    {
        // Closing the log first makes sure that the written lines are in the file and that it can
        // be opened for reading.
        host.Log.Dispose();
        return File.ReadAllText(Path.Combine(host.DataPath, "log.txt"));
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void An_interpolated_line_is_written_kept_and_heard_as_the_same_text_made_into_a_string(LogLevel level)
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 0.5 as "0,50", so the test shows that the current culture is
        // used.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            host.Log.OpenFile(host.DataPath);
            var heard = new List<LogEntry>();
            host.Log.LineWritten += heard.Add;
            long micros = 1234;
            double share = 0.5;
            // The same text is spelled out again in each call below, because passing this finished
            // string would skip the interpolated path under test.
            string expected = $"Paid {micros} {"USD"} at {share:F2}, {level,-8}|";
            switch (level)
            {
                case LogLevel.Info: Debug.Log($"Paid {micros} {"USD"} at {share:F2}, {level,-8}|"); break;
                case LogLevel.Warning: Debug.LogWarning($"Paid {micros} {"USD"} at {share:F2}, {level,-8}|"); break;
                default: Debug.LogError($"Paid {micros} {"USD"} at {share:F2}, {level,-8}|"); break;
            }
            // Pins the expected text itself: the level is padded to eight characters, so Info is
            // followed by four spaces before the bar.
            Assert.Equal("Paid 1234 USD at 0,50, " + level.ToString().PadRight(8) + "|", expected);
            var kept = Assert.Single(host.Log.Lines);
            Assert.Equal((level, expected), (kept.Level, kept.Message));
            Assert.Equal(kept, Assert.Single(heard));
            // The space before the text allows for whatever the file puts ahead of the message.
            Assert.EndsWith(" " + expected + Environment.NewLine, FileText());
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void With_nothing_keeping_lines_an_interpolated_line_reaches_the_file_without_allocating()
    {
        // With capture off and no listener added, the file is the only place this test sends lines
        // to.
        host.Log.Capture = false;
        host.Log.OpenFile(host.DataPath);
        long micros = 400;
        // Past the runtime's own first-call work.
        for (int i = 0; i < 300; i++) Debug.Log($"Banner view paid {micros + i} {"USD"}.");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Debug.Log($"Banner view paid {micros + i} {"USD"}.");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The last line has i = 999, and 400 + 999 = 1399, so the measured lines did reach the
        // file.
        Assert.EndsWith("Banner view paid 1399 USD." + Environment.NewLine, FileText());
    }
}
