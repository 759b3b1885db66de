using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>
/// The play screen in a real window with no banner, the first network's bottom banner and the second
/// network's top banner, and in a wide and a small window: no banner lies over the score card, the coins,
/// the preview, the strip or the boost row, the boost row stays under the box, and the box and the
/// dropper's lane stay clear of the banner too.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayLayoutTests
{
    const string NoInGameAds = """{ "in_game_ads_enabled": "false" }""";
    const string FirstNetwork = """{ "ads": { "network": "first" } }""";
    const string SecondNetwork = """{ "ads": { "network": "second" } }""";

    static readonly string[] KeptClear = { "ScoreCard", "Coins", "NextFrame", "Strip", "Boosts", "BoxInterior", "DropperLane" };

    [SkippableTheory]
    [InlineData("none", "540x960", 540, 960)]
    [InlineData("first", "540x960", 540, 960)]
    [InlineData("second", "540x960", 540, 960)]
    [InlineData("first", "1280x720", 1280, 720)]
    // Smaller than the game's smallest window: it opens at the smallest height instead.
    [InlineData("second", "400x400", 400, 640)]
    public void Every_part_of_the_play_screen_keeps_its_own_room(string banner, string window, int width, int height)
    {
        var reason = GameProcess.WindowUnavailableReason;
        Skip.If(reason != null, reason);
        var dir = GameProcess.NewDataDir();
        var script = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(script,
            """
            {"at":11.0,"do":"dump","file":"play-1.json"}
            {"at":13.0,"do":"screenshot","file":"play.png","window":true}
            {"at":13.0,"do":"dump","file":"play-2.json"}
            {"at":15.0,"do":"dump","file":"play-3.json"}
            {"at":17.0,"do":"dump","file":"play-4.json"}
            {"at":17.5,"do":"quit"}
            """);
        var services = Path.Combine(dir, "services.json");
        File.WriteAllText(services, banner == "second" ? SecondNetwork : FirstNetwork);
        if (banner == "none") File.WriteAllText(Path.Combine(dir, "remote-config.json"), NoInGameAds);
        var run = GameProcess.Start(true, new[] { "--script", script, "--services", services, "--autoplay", "--seed", "4", "--quit-after", "45", "--window", window, "--mute" }, dir);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");

        // A full-screen ad hides the banner for a while, so the run looks at several moments; at each the
        // parts keep their room, and at one at least the banner is on screen.
        int withBanner = 0, seen = 0;
        for (int i = 1; i <= 4; i++)
        {
            var dump = JsonDocument.Parse(File.ReadAllText(run.File($"play-{i}.json"))).RootElement;
            // Before the round is on screen (the loading bar waits under a greeting ad) there is no layout yet.
            if (dump.GetProperty("playLayout").ValueKind != JsonValueKind.Object) continue;
            seen++;
            var layout = dump.GetProperty("playLayout");
            var banners = BannerRects(dump);
            if (banner == "none") Assert.Empty(banners);
            if (banners.Count > 0) withBanner++;
            foreach (var b in banners)
            {
                // The first network's banner stands at the bottom, the second's at the top.
                Assert.Equal(banner == "first", b.Y < dump.GetProperty("screen").GetProperty("height").GetDouble() / 2);
                foreach (var part in KeptClear)
                    Assert.False(Overlap(Rect(layout, part), b), $"{part} {Rect(layout, part)} lies under the banner {b}");
            }
            Assert.False(Overlap(Rect(layout, "Boosts"), Rect(layout, "BoxInterior")), "the boost row stands over the box");
            Assert.True(Rect(layout, "Boosts").Top <= Rect(layout, "BoxInterior").Y, "the boost row is not below the box floor");
        }
        Assert.True(seen >= 2, "the round was on screen at fewer than two of the moments");
        if (banner != "none") Assert.True(withBanner > 0, "the banner never showed");

        var shot = PngImage.Load(run.File("play.png"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        if (width * 16 > height * 9 + 16)
        {
            // Beside the play column the background art shows, dimmed: not black.
            var bar = shot.At(10, height / 2);
            Assert.True(bar.R + bar.G + bar.B > 60, $"the bar beside the column is black: {bar}");
        }
    }

    readonly record struct Box(double X, double Y, double W, double H)
    {
        public double Top => Y + H;
        public override string ToString() => $"[{X:F0}, {Y:F0}, {W:F0}, {H:F0}]";
    }

    static Box Rect(JsonElement layout, string name)
    {
        var r = layout.GetProperty(name);
        return new Box(r[0].GetDouble(), r[1].GetDouble(), r[2].GetDouble(), r[3].GetDouble());
    }

    static bool Overlap(Box a, Box b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    /// <summary>The banners on screen: the buttons of the ads' canvas whose name says Banner.</summary>
    static List<Box> BannerRects(JsonElement dump)
    {
        var list = new List<Box>();
        foreach (var canvas in dump.GetProperty("canvases").EnumerateArray())
            foreach (var b in canvas.GetProperty("buttons").EnumerateArray())
            {
                var name = b.GetProperty("name").GetString()!;
                if (!name.Contains("Banner", StringComparison.Ordinal) || name.EndsWith("Cta", StringComparison.Ordinal)) continue;
                var r = b.GetProperty("rect");
                list.Add(new Box(r[0].GetDouble(), r[1].GetDouble(), r[2].GetDouble(), r[3].GetDouble()));
            }
        return list;
    }
}
