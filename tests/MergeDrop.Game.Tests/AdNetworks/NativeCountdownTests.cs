/*
 * Checks the two countdowns that delay a close control: CircleDelay on ordinary native ads and
 * NativeAoaCloser on the app-open one. Both are built on an inactive object, given their parts,
 * and started by activating it. The tests then step the rig's clock in 1/16 s frames and compare
 * the text, the ring's fill and the visibility of the close control.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class NativeCountdownTests
{
    static (CircleDelay Delay, SceneObject Close, Image Circle) BuildCircle(NetworkRig rig, int seconds)
    {
        // The object stays inactive until its fields are set, because activation starts the
        // countdown and reads them.
        var so = SceneObject.CreateUI("Closer");
        so.SetActive(false);
        var delay = so.AddComponent<CircleDelay>();
        delay.timeDelay = seconds;
        delay.timeText = UIBuilder.CreateText("Time", so.Transform, "");
        delay.circleImg = UIBuilder.CreateImage("Circle", so.Transform);
        delay.closeObject = SceneObject.CreateUI("Close", so.Transform);
        so.SetActive(true);
        return (delay, delay.closeObject, delay.circleImg);
    }

    [Fact]
    public void The_circle_counts_4_3_2_1_0_and_then_shows_the_close_control()
    {
        using var rig = new NetworkRig();
        var (delay, close, circle) = BuildCircle(rig, 4);
        // The first text is taken before any frame runs, so "4" must be written by the activation
        // itself.
        var shown = new List<string> { delay.timeText!.Value };
        Assert.False(close.ActiveSelf);

        for (int s = 0; s < 4; s++)
        {
            rig.RunFor(1f);
            shown.Add(delay.timeText.Value);
        }

        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, shown);
        Assert.True(close.ActiveSelf);
        Assert.False(circle.SceneObject.ActiveSelf);
        Assert.Equal(1f, circle.FillAmount, 3);
    }

    [Fact]
    public void The_close_control_is_hidden_until_the_fourth_second()
    {
        using var rig = new NetworkRig();
        var (_, close, circle) = BuildCircle(rig, 4);
        // Runs 63 of the 64 frames in four seconds. The ring should be about 3.94 / 4 = 0.98 full
        // while the close control is still hidden.
        rig.RunFor(4f - NetworkRig.Frame);

        Assert.False(close.ActiveSelf);
        Assert.InRange(circle.FillAmount, 0.9f, 1f);
    }

    [Fact]
    public void A_circle_of_zero_seconds_shows_the_close_control_at_once()
    {
        using var rig = new NetworkRig();
        // No frame is stepped here, so a zero delay has to finish during activation.
        var (_, close, circle) = BuildCircle(rig, 0);

        Assert.True(close.ActiveSelf);
        Assert.False(circle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_app_open_closer_counts_down_from_5_and_shows_its_button_after_four_and_a_half_seconds()
    {
        using var rig = new NetworkRig();
        var view = rig.First.Banners[0];
        var so = SceneObject.CreateUI("AoaCloser");
        so.SetActive(false);
        var closer = so.AddComponent<NativeAoaCloser>();
        closer.countdownText = UIBuilder.CreateText("Count", so.Transform, "");
        closer.filledImage = UIBuilder.CreateImage("Ring", so.Transform);
        // The button has no parent, so it can stay visible when the closer switches its own object
        // off.
        closer.closeButton = SceneObject.CreateUI("CloseButton");
        closer.closeButton.SetActive(false);
        float start = rig.Host.UnscaledTime;
        so.SetActive(true);
        // Activation hides the banner once; the matching Show is expected when the countdown ends.
        Assert.Equal(1, view.Hides);
        Assert.Equal("5", closer.countdownText.Value);

        var seen = new List<(float At, string Shown)>();
        // The closer ends the loop by deactivating its object. An entry is added only when the
        // text changes, so each time is the frame in which that number first appeared.
        while (so.ActiveSelf && seen.Count < 200)
        {
            rig.Step();
            if (seen.Count == 0 || seen[^1].Shown != closer.countdownText.Value) seen.Add((rig.Host.UnscaledTime, closer.countdownText.Value));
        }

        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, seen.ConvertAll(s => s.Shown));
        // The first count runs in the frame of activation, as a routine started there does.
        Assert.InRange(seen[^1].At - start, 4.5f - NetworkRig.Frame, 4.5f);
        Assert.True(closer.closeButton.ActiveSelf);
        Assert.Equal(1, view.Shows);
        Assert.InRange(closer.filledImage.FillAmount, 0f, 0.1f);
    }
}
