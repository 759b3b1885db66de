/*
 * Checks that a notice closes 1.5 s after its latest text, counted in game time, so that a frozen
 * game holds it open.
 */
namespace MergeDrop.Game.Tests.Screens;

public class NoticeTests
{
    [Fact]
    public void A_second_notice_replaces_the_text_and_restarts_the_time_to_close()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        var notice = game.Hud.Show<NotifPanel>()!;
        notice.ShowPopUp("First");
        game.Host.RunFor(1f);
        game.Hud.Show<NotifPanel>()!.ShowPopUp("Second");

        Assert.Equal("Second", notice.infoTxt!.Value);
        // 1.4 s after the second text is 2.4 s after the first, so an unrestarted timer would have
        // closed it.
        game.Host.RunFor(1.4f);
        Assert.True(game.IsOpen<NotifPanel>(), "closed before 1.5 s after the second notice");
        game.Host.RunFor(0.2f);
        Assert.False(game.IsOpen<NotifPanel>());
    }

    [Fact]
    public void The_notice_waits_while_the_game_is_frozen()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Hud.Show<NotifPanel>()!.ShowPopUp("Coming soon");
        Time.TimeScale = 0;
        // Twice the notice's normal life, yet none of it counts at scale 0.
        game.Host.RunFor(3f);
        Assert.True(game.IsOpen<NotifPanel>(), "the notice ran on real time");

        Time.TimeScale = 1;
        game.Host.RunFor(1.6f);
        Assert.False(game.IsOpen<NotifPanel>());
    }
}
