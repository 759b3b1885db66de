/*
 * Checks who owns the keys during play: the dropper, or the buttons of the gameplay panel. Tab or
 * the pad's Select hands them to the panel, and Escape, Tab again or a mouse movement gives them
 * back. PanelNavigator.KeysOnPlayPanel tells which side has them, while the dropper's position and
 * the count of spawn lines in the log show whether a key also reached the dropper. Reach moves the
 * focus to a named button by arrow keys.
 */
using MergeDrop.Game.Tests.Boosts;

namespace MergeDrop.Game.Tests.Screens;

/// <summary>In play, Tab hands the keys to the gameplay panel's buttons and back takes them to the dropper.</summary>
public class PlayPanelKeyTests
{
    static PanelNavigator Navigator(BoostRig rig) => rig.Game.Hud.GetComponent<PanelNavigator>()!;

    static string? Focused(BoostRig rig) => Navigator(rig).Focused?.Name;

    static void Press(BoostRig rig, GamepadButton button)
    {
        rig.Host.InputDevice.SetButton(button, true);
        rig.Host.Step();
        rig.Host.InputDevice.SetButton(button, false);
        rig.Host.Step();
    }

    /// <summary>Walks the focus with arrows towards the button of that name, as a player would, and fails if it never gets there.</summary>
    static void Reach(BoostRig rig, string name)
    {
        var target = BoardKitCentre(name);
        for (int i = 0; i < 12 && Focused(rig) != name; i++)
        {
            var from = Navigator(rig).Focused!.RectTransform.WorldRect.Center;
            var d = target - from;
            // The longer way first; when that finds nothing, the other.
            var keys = MathF.Abs(d.X) > MathF.Abs(d.Y)
                ? new[] { d.X > 0 ? Key.Right : Key.Left, d.Y > 0 ? Key.Up : Key.Down }
                : new[] { d.Y > 0 ? Key.Up : Key.Down, d.X > 0 ? Key.Right : Key.Left };
            string? before = Focused(rig);
            foreach (var key in keys)
            {
                rig.Host.PressKey(key);
                // One move per round: the direction is worked out again from the new button.
                if (Focused(rig) != before) break;
            }
        }
        Assert.Equal(name, Focused(rig));
    }

    static Vector2 BoardKitCentre(string name) => Board.BoardKit.CentreOf(name);

    [Fact]
    public void Tab_puts_the_focus_on_the_panel_where_keys_reach_the_menu_and_the_rewarded_ad_and_back_returns_them_to_the_dropper()
    {
        using var rig = new BoostRig(7);
        rig.Host.RunFor(1f);
        var highlight = Navigator(rig).highlight!;
        // Kept as the reference for both halves: the dropper must stay here while the panel has
        // the keys and pass it once they are returned.
        var dropperX = rig.Thrower.Transform.Position.X;

        rig.Host.PressKey(Key.Tab);
        Assert.NotNull(Focused(rig));
        Assert.True(highlight.IsShown);
        Assert.True(PanelNavigator.KeysOnPlayPanel);

        // Arrows and Space are the focus's now: the dropper neither moves nor drops.
        Reach(rig, "MenuButton");
        // Held for 0.3 s instead of tapped, the way the dropper is steered below, so a dropper
        // still listening would visibly move.
        rig.Host.InputDevice.SetKey(Key.Right, true);
        rig.Host.RunFor(0.3f);
        rig.Host.InputDevice.SetKey(Key.Right, false);
        rig.Host.Step();
        Assert.Equal(dropperX, rig.Thrower.Transform.Position.X);
        // The held arrow may have moved the focus, so it is brought back before Space is pressed.
        Reach(rig, "MenuButton");
        rig.Host.PressKey(Key.Space);
        Assert.True(rig.Game.Hud.GetActive<GamePlayPanel>()!.menuObj!.ActiveSelf);
        // Space opened the menu and nothing else: no piece was spawned.
        Assert.Equal(0, rig.Host.Log.Count("Spawn Obj"));

        Reach(rig, "WatchAdButton");
        Assert.Same(Navigator(rig).Focused, highlight.Target);
        rig.Host.PressKey(Key.Enter);
        Assert.True(rig.Host.RunUntil(() => rig.Coins == 107, 20f), "the rewarded ad pressed by key paid nothing");
        rig.Game.SettleAds();
        // Back on the panel after the ad, the keys are still its own.
        Assert.True(PanelNavigator.KeysOnPlayPanel);

        rig.Host.PressKey(Key.Escape);
        Assert.False(PanelNavigator.KeysOnPlayPanel);
        Assert.False(highlight.IsShown);
        // Escape only leaves the panel's buttons; it does not open the settings on top.
        Assert.IsType<GamePlayPanel>(rig.Top);
        rig.Host.InputDevice.SetKey(Key.Right, true);
        rig.Host.RunFor(0.3f);
        rig.Host.InputDevice.SetKey(Key.Right, false);
        Assert.True(rig.Thrower.Transform.Position.X > dropperX, "the arrows do not steer the dropper again");
        // The same key that pressed a button before now drops one piece.
        rig.Host.PressKey(Key.Space);
        Assert.Equal(1, rig.Host.Log.Count("Spawn Obj"));
    }

    [Fact]
    public void The_pad_select_button_enters_the_panel_and_the_mouse_or_tab_leaves_it()
    {
        using var rig = new BoostRig();
        rig.Host.RunFor(1f);
        Press(rig, GamepadButton.Select);
        Assert.True(PanelNavigator.KeysOnPlayPanel);
        Assert.NotNull(Focused(rig));

        // Moving the mouse is enough to leave, without a click.
        rig.Host.PointerMove(new Vector2(20, 20));
        rig.Host.Step();
        Assert.False(PanelNavigator.KeysOnPlayPanel);
        Assert.Null(Focused(rig));

        rig.Host.PressKey(Key.Tab);
        Assert.True(PanelNavigator.KeysOnPlayPanel);
        // Tab works both ways: the second press gives the keys back and hides the highlight.
        rig.Host.PressKey(Key.Tab);
        Assert.False(PanelNavigator.KeysOnPlayPanel);
        Assert.False(Navigator(rig).highlight!.IsShown);
        Assert.IsType<GamePlayPanel>(rig.Top);
    }
}
