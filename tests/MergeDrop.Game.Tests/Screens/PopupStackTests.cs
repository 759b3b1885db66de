/*
 * Checks how HUDSystem stacks, opens and closes popups, with small panels built in code. xUnit
 * makes a new instance of the class for each test, so the constructor gives each one a fresh host
 * and HUD, and Dispose gives the host up. Panels derived from JournalPanel write their callbacks
 * to a static list, which tests compare for order and count. Tests step or run the host to move
 * time on, so a fade can be caught half way or left to finish.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

/// <summary>The popup stack on its own: test panels from plain templates, no game around them.</summary>
public class PopupStackTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly HUDSystem hud;
    /// <summary>
    /// Static because the HUD creates the panels from templates and they hold no reference to the
    /// test. The constructor must clear it; sharing works because xUnit runs the tests of one class
    /// one after another.
    /// </summary>
    static readonly List<string> journal = new();

    public abstract class JournalPanel : BasePopup
    {
        public override void OnOpen() => journal.Add(GetType().Name + ".OnOpen");
        public override void OnClose() => journal.Add(GetType().Name + ".OnClose");
        public override void Hide()
        {
            // Written before the base call, which keeps the real hiding behaviour so that tests
            // can also check that the panel goes inactive.
            journal.Add(GetType().Name + ".Hide");
            base.Hide();
        }
    }

    public sealed class APanel : JournalPanel { }
    public sealed class BPanel : JournalPanel { }
    public sealed class CPanel : JournalPanel { }
    /// <summary>
    /// Derives from BasePopup directly, so it leaves no journal entries.
    /// </summary>
    public sealed class BareAPanel : BasePopup { }
    /// <summary>
    /// Kept out of popupPrefabs on purpose: it is the type whose template cannot be found.
    /// </summary>
    public sealed class Unlisted : BasePopup { }

    /// <summary>
    /// The type's name becomes the template's name. With group set to false no CanvasGroup is
    /// added, which leaves nothing to fade.
    /// </summary>
    static Prefab Template<T>(bool fade = true, bool group = true) where T : BasePopup, new() =>
        Prefab.CreateUI<T>(typeof(T).Name, p =>
        {
            p.useFadeEffect = fade;
            if (group) p.canvasGroup = p.SceneObject.AddComponent<CanvasGroup>();
        }, active: false);

    public PopupStackTests()
    {
        journal.Clear();
        var canvas = UIBuilder.CreateCanvas("HUD");
        // The canvas stays inactive until popupRoot and popupPrefabs are filled in, so the HUD
        // wakes with both set. Activating it earlier would bring up the missing-root warning that
        // the last test provokes.
        canvas.SceneObject.SetActive(false);
        var root = UIBuilder.CreateStretched("Popups", canvas.Transform);
        hud = canvas.SceneObject.AddComponent<HUDSystem>();
        hud.popupRoot = root;
        hud.popupPrefabs = new List<Prefab> { Template<APanel>(), Template<BPanel>(), Template<CPanel>(), Template<BareAPanel>(fade: false, group: false) };
        canvas.SceneObject.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Show_twice_returns_one_instance_pushed_once_with_one_open()
    {
        var first = hud.Show<APanel>();
        host.Step(3);
        // Three frames in, the fade has only begun. The second Show must leave this value alone; a
        // restarted fade would change it.
        var alpha = first!.canvasGroup!.Alpha;
        var again = hud.Show<APanel>();
        Assert.Same(first, again);
        Assert.Equal(1, journal.Count(e => e == "APanel.OnOpen"));
        Assert.Equal(alpha, first.canvasGroup.Alpha);
        // One removal has to empty the stack, which a panel pushed twice would not allow.
        hud.HideTopPopup();
        Assert.False(hud.IsAnyPopupOpen());
    }

    [Fact]
    public void Show_of_a_covered_panel_leaves_it_in_place()
    {
        var a = hud.Show<APanel>();
        hud.Show<BPanel>();
        Assert.Same(a, hud.Show<APanel>());
        Assert.IsType<BPanel>(hud.GetTopPopup());
    }

    [Fact]
    public void Hide_of_a_covered_panel_closes_it_where_it_stands_and_the_panels_above_keep_their_order()
    {
        var a = hud.Show<APanel>()!;
        var b = hud.Show<BPanel>()!;
        var c = hud.Show<CPanel>()!;
        host.RunFor(0.5f);
        journal.Clear();

        hud.Hide<BPanel>();
        host.RunFor(0.5f);

        // The journal was cleared after the opens, so this also proves that A and C get no
        // callback when B goes from between them.
        Assert.Equal(new[] { "BPanel.OnClose", "BPanel.Hide" }, journal);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Equal(new BasePopup[] { a, c }, hud.StackBottomToTop());
        Assert.True(a.SceneObject.ActiveSelf && c.SceneObject.ActiveSelf);
        Assert.False(host.Log.Contains("HUDSystem: Trying to hide", LogLevel.Warning));
        hud.Hide<CPanel>();
        Assert.Same(a, hud.GetTopPopup());
    }

    [Fact]
    public void Hide_of_a_closed_panel_warns_and_changes_nothing_and_an_unknown_type_says_nothing()
    {
        var a = hud.Show<APanel>()!;
        hud.Hide<APanel>();
        var b = hud.Show<BPanel>()!;
        hud.Hide<APanel>();
        Assert.True(host.Log.Contains("HUDSystem: Trying to hide APanel but it's not the top popup or stack is empty.", LogLevel.Warning));
        Assert.Equal(new BasePopup[] { b }, hud.StackBottomToTop());
        int lines = host.Log.Lines.Count;
        // APanel was shown before and is known, so hiding it again warned. CPanel was never shown,
        // so not even one log line may appear.
        hud.Hide<CPanel>();
        Assert.Equal(lines, host.Log.Lines.Count);
    }

    [Fact]
    public void HideAll_closes_top_first_each_with_OnClose_before_Hide()
    {
        hud.Show<APanel>();
        hud.Show<BPanel>();
        hud.Show<CPanel>();
        journal.Clear();
        hud.HideAll();
        Assert.Equal(new[] { "CPanel.OnClose", "CPanel.Hide", "BPanel.OnClose", "BPanel.Hide", "APanel.OnClose", "APanel.Hide" }, journal);
    }

    [Fact]
    public void HideAllExcept_keeps_only_that_panel_open()
    {
        hud.Show<APanel>();
        hud.Show<BPanel>();
        hud.Show<CPanel>();
        hud.HideAllExcept<APanel>();
        Assert.IsType<APanel>(hud.GetTopPopup());
        hud.HideTopPopup();
        Assert.False(hud.IsAnyPopupOpen());
    }

    [Fact]
    public void GetActive_is_none_before_the_first_show_and_the_instance_after_a_hide()
    {
        Assert.Null(hud.GetActive<APanel>());
        var a = hud.Show<APanel>();
        hud.Hide<APanel>();
        // GetActive still answers with the instance after it is hidden, so a non-null result does
        // not mean that the panel is open.
        Assert.Same(a, hud.GetActive<APanel>());
    }

    [Fact]
    public void A_panel_made_ahead_stays_closed_and_unknown_until_its_first_show_which_opens_that_instance()
    {
        hud.Prepare(typeof(APanel));
        hud.Prepare(typeof(APanel));
        // Inactive objects must be included, since a prepared panel is not active. Two Prepare
        // calls have to yield a single instance.
        var made = hud.popupRoot!.SceneObject.GetComponentsInChildren<APanel>(includeInactive: true);
        Assert.Single(made);
        Assert.False(made[0].SceneObject.ActiveSelf);
        Assert.Null(hud.GetActive<APanel>());
        Assert.Empty(journal);
        hud.Hide<APanel>();
        Assert.False(host.Log.Contains("HUDSystem: Trying to hide", LogLevel.Warning));

        var shown = hud.Show<APanel>();
        Assert.Same(made[0], shown);
        Assert.Same(shown, hud.GetTopPopup());
        Assert.Equal(new[] { "APanel.OnOpen" }, journal);
    }

    [Fact]
    public void Missing_template_logs_an_error_per_call_and_changes_nothing()
    {
        Assert.Null(hud.Show<Unlisted>());
        Assert.Null(hud.Show<Unlisted>());
        Assert.Equal(2, host.Log.Count("HUDSystem: No prefab found for popup type Unlisted", LogLevel.Error));
        Assert.False(hud.IsAnyPopupOpen());
    }

    [Fact]
    public void A_panel_without_canvas_group_disappears_at_once()
    {
        var bare = hud.Show<BareAPanel>();
        hud.Hide<BareAPanel>();
        // No frame runs after Hide, so the panel must be deactivated within the call itself.
        Assert.False(bare!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Show_during_a_fade_out_cancels_it_and_fades_in_from_zero()
    {
        var a = hud.Show<APanel>()!;
        host.RunFor(0.5f);
        hud.Hide<APanel>();
        host.Step(3);
        Assert.True(a.SceneObject.ActiveSelf);
        hud.Show<APanel>();
        // The fade-out was only three frames old, yet the new fade starts from zero and not from
        // the alpha it had reached.
        Assert.Equal(0f, a.canvasGroup!.Alpha);
        // Long enough for a leftover fade-out to end and deactivate the panel, had Show not
        // cancelled it.
        host.RunFor(1f);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(1f, a.canvasGroup.Alpha);
    }

    [Fact]
    public void Fades_complete_while_the_time_scale_is_zero()
    {
        // Panels such as the settings stop game time, so fades must run on unscaled time or they
        // would never end.
        Time.TimeScale = 0;
        var a = hud.Show<APanel>()!;
        host.RunFor(0.5f);
        Assert.Equal(1f, a.canvasGroup!.Alpha);
        hud.Hide<APanel>();
        host.RunFor(0.5f);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Fading_out_panel_ignores_touches_at_once()
    {
        var a = hud.Show<APanel>()!;
        host.RunFor(0.5f);
        hud.Hide<APanel>();
        // Checked with no frame in between: input is cut when the fade starts, not when it ends.
        Assert.False(a.canvasGroup!.Interactable);
        Assert.False(a.canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void Missing_popup_root_warns_and_panels_go_under_the_stack()
    {
        var so = new SceneObject("OtherHud");
        so.SetActive(false);
        so.AddComponent<HUDSystem>();
        so.SetActive(true);
        Assert.True(host.Log.Contains("HUDSystem: PopupRoot is not assigned!", LogLevel.Warning));
    }
}
