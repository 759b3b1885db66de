/*
 * Covers how a replay is turned into bytes and which replay files stay on disk. The first test
 * sends events and round data through ReplayFile.Encode and TryDecode and compares what comes
 * back, then checks that a cleared ReplayEventWriter can be used again. The second saves several
 * replays through ReplayLibrary and checks which ones its list still holds.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Replays;

public class ReplayFileTests
{
    [Fact]
    public void Every_kind_of_input_reads_back_as_written()
    {
        // Frames never go down, and the cases include two events on one frame, a long gap from 300
        // to 70000, negative and very small positions, and a click text that comes back after
        // another one. The last event, on frame 70000, fits the FrameCount of 70001 below.
        var events = new List<ReplayEvent>
        {
            new(0, ReplayEventKind.Delta, 1f / 30f),
            new(0, ReplayEventKind.DropperX, -2.75f),
            new(3, ReplayEventKind.Drop, 1.5f),
            new(3, ReplayEventKind.DropperX, -0.001f),
            new(40, ReplayEventKind.Click, Text: "GotNewPanel/Card/ClaimButton"),
            new(41, ReplayEventKind.Click, Text: "Panel/Row#2/Button"),
            new(90, ReplayEventKind.Click, Text: "GotNewPanel/Card/ClaimButton"),
            new(91, ReplayEventKind.Select, 4, 17),
            new(200, ReplayEventKind.AdReward, Number: 1),
            new(201, ReplayEventKind.AdReward, Number: 0),
            new(300, ReplayEventKind.Flag, Number: (int)ReplayFlag.ReducedMotion * 2 + 1),
            new(70000, ReplayEventKind.Menu),
        };
        var inputs = new ReplayEventWriter(8);
        foreach (var e in events) inputs.Add(e);
        var data = new ReplayData
        {
            ContentVersion = "r1-abc", Seed = -123456, RecordedAt = new DateTime(2026, 12, 30, 7, 0, 0, DateTimeKind.Utc),
            StartSave = "{\"coin\": 3}", StartFlags = 2, FrameCount = 70001, FinalScore = 812, Merges = 40, Drops = 99, TopLevel = 7,
            PiecesKnown = true, Pieces = { new ReplayPiece(2, -1.25f, -4.5f) }, OwnedLevels = { 0, 1, 2, 7 },
        };

        Assert.True(ReplayFile.TryDecode(ReplayFile.Encode(data, inputs), out var read, out var error), error);
        Assert.Equal(events, read.Events);
        Assert.Equal((data.ContentVersion, data.Seed, data.RecordedAt, data.StartSave, data.FrameCount, data.FinalScore),
            (read.ContentVersion, read.Seed, read.RecordedAt, read.StartSave, read.FrameCount, read.FinalScore));
        Assert.Equal((40, 99, 7, true, 2), (read.Merges, read.Drops, read.TopLevel, read.PiecesKnown, read.StartFlags));
        Assert.Equal(data.Pieces, read.Pieces);
        Assert.Equal(data.OwnedLevels, read.OwnedLevels);

        // A writer cleared for the next round writes as a new one does.
        var encoded = ReplayFile.Encode(data, inputs);
        inputs.Clear();
        // An event is added and cleared again so that anything the writer carried over, such as
        // the last frame or known texts, would change the bytes compared below.
        inputs.Add(new ReplayEvent(0, ReplayEventKind.Menu));
        inputs.Clear();
        foreach (var e in events) inputs.Add(e);
        Assert.Equal(encoded, ReplayFile.Encode(data, inputs));
    }

    [Fact]
    public void The_best_round_and_the_latest_five_are_kept()
    {
        using var host = HeadlessHost.ForTest();
        var start = new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
        // Saved a minute apart, so the latest five are 20, 30, 40, 60 and 70. The 900 is older but
        // stays as the best, while 50 and 10 go. The list runs from newest to oldest, which puts
        // 900 last.
        int[] scores = { 50, 900, 10, 20, 30, 40, 60, 70 };
        // The content is the same single byte each time, so the scores in the list cannot come
        // from it.
        for (int i = 0; i < scores.Length; i++) ReplayLibrary.Save(new byte[] { 1 }, start.AddMinutes(i), scores[i]);
        File.WriteAllText(Path.Combine(ReplayLibrary.Folder, "notes.txt"), "mine");

        var kept = ReplayLibrary.List();
        Assert.Equal(new[] { 70, 60, 40, 30, 20, 900 }, kept.Select(e => e.Score));
        Assert.Equal(900, kept.Single(e => e.IsBest).Score);
        Assert.True(File.Exists(Path.Combine(ReplayLibrary.Folder, "notes.txt")));
    }
}
