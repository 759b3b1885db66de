/*
 * Puts buttons and a status display over a running playback and turns taps and keys into calls on
 * its ReplayPlayer. ReplayPlayer opens the controls in Play and closes them in Leave; a static
 * field holds the one open copy. Template builds the layout and fills the public fields, and Open
 * makes a copy and gives it the player. From then on Update polls the devices, acts on what was
 * newly pressed, and lets Refresh bring the display in line with the player. The player holds the
 * playback's state; here only what was last shown and last held down is remembered.
 */
using System.Globalization;
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// The controls over a playback, on a canvas of their own above everything, kept across the scene
/// loads of the playback: a badge, play/pause, 1×/2×/4×, the time played, and leave. The game gets no
/// device input meanwhile, so these read the devices themselves: a tap is a press and release on the
/// same control; Space pauses, 1, 2 and 4 set the speed, Escape leaves. At the end a card says how the
/// playback ended.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    const int SortingOrder = 40;
    /// <summary>
    /// Runs parallel to speedBtns: button i sets speed i. Template makes a button for each entry,
    /// but the number keys are listed apart in HandleKeys.
    /// </summary>
    static readonly int[] speedValues = { 1, 2, 4 };

    public Button? pauseBtn;
    public Image? pauseIcon;
    public Button[] speedBtns = Array.Empty<Button>();
    public Button? leaveBtn;
    public Text? timeTxt;
    public Image? progressFill;
    public Text? badgeTxt;
    public SceneObject? endCard;
    public Text? endTitle;
    public Text? endTxt;

    static ReplayControls? open;
    ReplayPlayer? player;
    /// <summary>
    /// The control the pointer went down on, or null when it went down beside them; kept until the
    /// release.
    /// </summary>
    Button? pressed;
    bool wasDown;
    readonly HashSet<Key> keysBefore = new();
    /// <summary>
    /// -1 matches no real second or speed, so the first Refresh writes the time, the badge and the
    /// button colours.
    /// </summary>
    int shownSecond = -1;
    int shownSpeed = -1;
    bool shownPaused;
    bool shownEnd;

    /// <summary>The controls now over a playback, or null.</summary>
    public static ReplayControls? Current => open.IsAlive() ? open : null;

    /// <summary>
    /// Closes earlier controls first, so two sets never answer the same tap. Until player is set,
    /// Update does nothing.
    /// </summary>
    public static void Open(ReplayPlayer player)
    {
        Close();
        var so = Instantiate(Template());
        DontDestroyOnLoad(so);
        open = so.GetComponent<ReplayControls>();
        open!.player = player;
    }

    public static void Close()
    {
        if (open.IsAlive()) Destroy(open!.SceneObject);
        open = null;
    }

    protected override void Update()
    {
        var p = player;
        if (p == null || !ReplayPlayer.IsPlaying) return;
        var host = EngineHost.Current;
        if (host == null) return;
        // The raw devices, not the game's input: Play has put NoInput in the game's way, which
        // reports nothing pressed.
        var devices = host.DeviceInput;
        HandlePointer(devices);
        HandleKeys(devices, p);
        Refresh(p);
    }

    /// <summary>
    /// Acts on changes between two frames, not on the held state. Down on 2x and up on 4x does
    /// nothing, nor does a press begun outside and slid onto a button.
    /// </summary>
    void HandlePointer(RawInputState devices)
    {
        bool down = devices.PointerDown;
        if (down && !wasDown) pressed = Hit(devices.PointerPosition);
        else if (!down && wasDown)
        {
            var released = Hit(devices.PointerPosition);
            // The null test matters: when press and release both miss the controls, the two are
            // equal, both null.
            if (released != null && released == pressed) Press(released);
            pressed = null;
        }
        wasDown = down;
    }

    void HandleKeys(RawInputState devices, ReplayPlayer p)
    {
        foreach (var key in devices.KeysDown)
        {
            // A key counts only in the frame it goes down, so holding Space does not flip the
            // pause again and again.
            if (keysBefore.Contains(key)) continue;
            switch (key)
            {
                case Key.Space: TogglePause(p); break;
                case Key.Digit1: p.SetSpeed(1); break;
                case Key.Digit2: p.SetSpeed(2); break;
                case Key.Digit4: p.SetSpeed(4); break;
                // Leave closes these controls, so the keys need not be remembered for another
                // frame.
                case Key.Escape: p.Leave(); return;
            }
        }
        keysBefore.Clear();
        // Copied, not kept by reference: the set belongs to the input state, and a source may
        // clear it in place, as NoInput does.
        keysBefore.UnionWith(devices.KeysDown);
    }

    /// <summary>
    /// The first match wins, in the order leave, pause, speeds. The pointer position is compared
    /// with WorldRect as it is, so both must be in the same units.
    /// </summary>
    Button? Hit(Vector2 screen)
    {
        if (leaveBtn != null && Contains(leaveBtn, screen)) return leaveBtn;
        if (pauseBtn != null && Contains(pauseBtn, screen)) return pauseBtn;
        foreach (var b in speedBtns)
            if (Contains(b, screen)) return b;
        return null;
    }

    static bool Contains(Button b, Vector2 screen) => b.SceneObject.ActiveInHierarchy && b.SceneObject.RectTransform.WorldRect.Contains(screen);

    /// <summary>What a tap on a control does (also what scripts and tests press).</summary>
    public void Press(Button button)
    {
        var p = player;
        if (p == null) return;
        if (button == leaveBtn) p.Leave();
        else if (button == pauseBtn) TogglePause(p);
        else
        {
            // IndexOf gives -1 for a button that is not one of these, and the press is then
            // ignored.
            int i = Array.IndexOf(speedBtns, button);
            if (i >= 0) p.SetSpeed(speedValues[i]);
        }
    }

    static void TogglePause(ReplayPlayer p)
    {
        // Ignored while starting and after the end. Hit does not look at Interactable, so this
        // test is what stops a tap on the disabled pause button.
        if (p.State == ReplayPlayer.Phase.Playing) p.Paused = !p.Paused;
    }

    /// <summary>
    /// Texts and sprites are set only when their value changed; the progress bar is set each time.
    /// </summary>
    void Refresh(ReplayPlayer p)
    {
        int second = (int)p.PlayedSeconds;
        if (second != shownSecond)
        {
            shownSecond = second;
            if (timeTxt != null) timeTxt.Value = Clock(second) + " / " + Clock((int)p.TotalSeconds);
        }
        // The cast keeps the fraction, which integer division would drop: frame 300 of 1200 gives
        // 0.25. A replay without frames shows an empty bar.
        if (progressFill != null) progressFill.FillAmount = p.FrameCount > 0 ? p.Frame / (float)p.FrameCount : 0;
        if (p.Speed != shownSpeed || p.Paused != shownPaused)
        {
            shownSpeed = p.Speed;
            shownPaused = p.Paused;
            // A speed that is not in speedValues matches no button: all turn grey and only the
            // badge tells it.
            for (int i = 0; i < speedBtns.Length; i++)
            {
                var image = speedBtns[i].GetComponent<Image>();
                if (image != null) image.Sprite = Skin.Button(speedValues[i] == p.Speed ? Palette.Green : Palette.Grey, round: false).Sprite;
            }
            if (pauseIcon != null) pauseIcon.Sprite = p.Paused ? Skin.PlayIcon : Skin.PauseIcon;
            if (badgeTxt != null) badgeTxt.Value = p.Paused ? "REPLAY  paused" : "REPLAY  " + p.Speed.ToString(CultureInfo.InvariantCulture) + "x";
        }
        bool ended = p.State == ReplayPlayer.Phase.Ended;
        if (ended != shownEnd)
        {
            shownEnd = ended;
            endCard?.SetActive(ended);
            if (ended)
            {
                // Written once, at the change: ReplayPlayer.End sets the state, FinalScore and
                // Mismatch in one call, so they are final when Ended is seen here.
                if (endTitle != null) endTitle.Value = p.Mismatch == null ? "Replay over" : "Not as recorded";
                if (endTxt != null)
                    endTxt.Value = p.Mismatch == null
                        ? $"Final score {p.FinalScore}, as it was played."
                        : $"This replay went another way: {p.Mismatch}.";
                if (pauseBtn != null) pauseBtn.Interactable = false;
            }
        }
    }

    /// <summary>
    /// Minutes are not carried into hours: 125 gives "2:05" and 3725 gives "62:05".
    /// </summary>
    static string Clock(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

    /// <summary>The controls' layout, in reference canvas units (1080×1920): a badge under the top bar, the bar along the bottom edge.</summary>
    public static Prefab Template() => Prefab.Create("ReplayControls", so =>
    {
        var scaler = so.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;
        so.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var c = so.AddComponent<ReplayControls>();
        var t = so.Transform;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        var badge = UIBuilder.CreateImage("Badge", t, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.8f), raycastTarget: false);
        Ui.Place(badge.RectTransform, top, new Vector2(0, -262), new Vector2(420, 78));
        c.badgeTxt = Ui.OutlinedLabel(badge.Transform, "BadgeText", "REPLAY  1x", 44, Vector2.Zero, new Vector2(390, 66));

        var bar = UIBuilder.CreateImage("Bar", t, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.88f));
        Ui.Place(bar.RectTransform, bottom, new Vector2(0, 104), new Vector2(1040, 176));
        var b = bar.Transform;
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        c.pauseBtn = Ui.IconButton(b, "ReplayPauseButton", Skin.PauseIcon, Palette.Blue, new Vector2(86, 8), 128, left);
        // Counts on the icon being the button's first child; without an Image there the field is
        // null and Refresh leaves the icon alone.
        c.pauseIcon = c.pauseBtn.Transform.GetChild(0).GetComponent<Image>();
        var speeds = new Button[speedValues.Length];
        for (int i = 0; i < speedValues.Length; i++)
        {
            string label = speedValues[i].ToString(CultureInfo.InvariantCulture) + "x";
            // Steps of 132 with a width of 120 leave gaps of 12: the buttons sit at 236, 368 and
            // 500. The first is green because a playback starts at speed 1.
            speeds[i] = Ui.TextButton(b, $"ReplaySpeed{speedValues[i]}Button", label, i == 0 ? Palette.Green : Palette.Grey,
                new Vector2(236 + i * 132, 8), new Vector2(120, 104), 44, left);
        }
        c.speedBtns = speeds;
        c.timeTxt = Ui.OutlinedLabel(b, "ReplayTime", "0:00 / 0:00", 38, new Vector2(-290, 30), new Vector2(230, 56), anchor: right);
        var track = UIBuilder.CreateImage("ReplayProgress", b, Skin.BarFrameSprite, new Color(1f, 1f, 1f, 0.25f), raycastTarget: false);
        Ui.Place(track.RectTransform, right, new Vector2(-290, -28), new Vector2(230, 26));
        var fill = UIBuilder.CreateImage("Fill", track.Transform, Skin.BarFillSprite, Palette.Gold, raycastTarget: false);
        fill.RectTransform.Stretch(4, 4, 4, 4);
        // Refresh moves the bar through FillAmount, so the image has to be of the filled type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        c.progressFill = fill;
        c.leaveBtn = Ui.TextButton(b, "ReplayLeaveButton", "LEAVE", Palette.Red, new Vector2(-96, 8), new Vector2(170, 112), 44, right);

        var card = Ui.Card(t, "ReplayEndCard", new Vector2(820, 420), new Vector2(0, 120));
        c.endTitle = Ui.Label(card.Transform, "Title", "Replay over", 72, Palette.Ink, new Vector2(0, 110), new Vector2(720, 100));
        c.endTxt = Ui.Label(card.Transform, "Text", "", 44, Palette.InkSoft, new Vector2(0, -50), new Vector2(720, 200), bold: false);
        c.endCard = card.SceneObject;
        // Must start hidden, to agree with shownEnd: Refresh touches the card only when that value
        // changes.
        c.endCard.SetActive(false);
    }, ui: true);
}
