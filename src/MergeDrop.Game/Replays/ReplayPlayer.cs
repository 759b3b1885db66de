using System.Globalization;
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// Plays a recorded round again in the play scene, frame by frame: each frame gets its recorded delta
/// and its recorded inputs, the devices reach the game not at all (the controls read them), and the
/// game starts from the record the round began with. While it plays, nothing is saved, no analytics
/// go out, no ad shows and nothing is recorded; leaving puts the player's own record back untouched.
/// At its end the score, the board and the owned levels are compared with the recorded ones.
/// </summary>
public sealed class ReplayPlayer : Singleton<ReplayPlayer>, IFramePacer
{
    public enum Phase { Idle, Starting, Playing, Ended, Leaving }

    ReplayData? data;
    float[] deltas = Array.Empty<float>();
    // elapsed[f]: seconds before recorded frame f, summed once per playback instead of on every read.
    double[] elapsed = { 0 };
    int nextEvent;
    int recordedToRun;
    bool inRecordedFrame;
    float dropperX;
    float clock;
    GameData? ownRecord;
    IFramePacer? ownPacer;
    Action<bool>? pendingReward;
    bool subscribed;

    /// <summary>Whether a playback holds the game now (from its start until the player is back home).</summary>
    public static bool IsPlaying => Exists && Instance!.data != null;

    public Phase State { get; private set; }
    public string ReplayName { get; private set; } = "";
    public int Speed { get; private set; } = 1;
    public bool Paused { get; set; }
    /// <summary>The next recorded frame to play.</summary>
    public int Frame { get; private set; }
    public int FrameCount => data?.FrameCount ?? 0;
    public int RecordedScore => data?.FinalScore ?? 0;
    public int Seed => data?.Seed ?? 0;
    /// <summary>Null while playing or after a faithful end; else what went another way.</summary>
    public string? Mismatch { get; private set; }
    /// <summary>The score the playback ended with.</summary>
    public int FinalScore { get; private set; }

    /// <summary>Raised once when the recorded frames are played out or the playback went another way.</summary>
    public event Action<ReplayPlayer>? Ended;

    /// <summary>Raised when the player is back home after leaving.</summary>
    public event Action? Left;

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        SceneManager.SceneLoaded += OnSceneLoaded;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Reads a replay file; false with a reason a player can read when it cannot be played here.</summary>
    public static bool TryLoad(string path, out ReplayData replay, out string error)
    {
        replay = new ReplayData();
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"it cannot be read ({e.Message})";
            return false;
        }
        if (!ReplayFile.TryDecode(bytes, out replay, out error)) return false;
        var here = GameBoot.Content != null ? ContentVersion.Of(GameBoot.Content) : "";
        if (replay.ContentVersion != here)
        {
            error = $"it was recorded with other game content ({replay.ContentVersion}; this game has {here})";
            return false;
        }
        if (SaveSwap.Parse(replay.StartSave) == null)
        {
            error = "it is damaged (the record it starts from cannot be read)";
            return false;
        }
        return true;
    }

    /// <summary>Starts playing <paramref name="replay"/> (checked by <see cref="TryLoad"/>); false when the game cannot start one now.</summary>
    public bool Play(ReplayData replay, string name)
    {
        var host = EngineHost.Current;
        var start = SaveSwap.Parse(replay.StartSave);
        if (host == null || data != null || start == null || !SaveSystem.Exists || !GameManager.Exists) return false;
        data = replay;
        ReplayName = name;
        deltas = DeltasOf(replay);
        elapsed = ElapsedOf(deltas);
        nextEvent = 0;
        Frame = 0;
        recordedToRun = 0;
        inRecordedFrame = false;
        clock = 0;
        Speed = 1;
        Paused = false;
        Mismatch = null;
        FinalScore = 0;
        pendingReward = null;
        State = Phase.Starting;

        var save = SaveSystem.Instance!;
        ownRecord = new GameData();
        SaveSwap.Into(ownRecord, save.Data);
        SaveSwap.Into(save.Data, start);
        ownPacer = host.Pacer;
        host.Pacer = this;
        host.InputOverride = new NoInput();
        PlayerOptions.PlaybackReducedMotion = (replay.StartFlags & (1 << (int)ReplayFlag.ReducedMotion)) != 0;
        // The banner of the round being left goes: a playback shows no ads.
        if (AdManager.Exists()) AdManager.Instance!.HideBanner();
        ReplayControls.Open(this);
        Debug.Log($"Replay {name}: {replay.FrameCount} frames, recorded score {replay.FinalScore}.");
        GameManager.Instance!.GameState(false);
        return true;
    }

    static float[] DeltasOf(ReplayData replay)
    {
        var result = new float[replay.FrameCount];
        float delta = ReplayFile.DefaultDelta;
        int next = 0;
        for (int f = 0; f < result.Length; f++)
        {
            while (next < replay.Events.Count && replay.Events[next].Frame == f)
            {
                if (replay.Events[next].Kind == ReplayEventKind.Delta) delta = replay.Events[next].Value;
                next++;
            }
            result[f] = delta;
        }
        return result;
    }

    public void SetSpeed(int speed) => Speed = Math.Clamp(speed, 1, IFramePacer.MaxFrames);

    /// <summary>Seconds of the recorded round played so far, and in all.</summary>
    public float PlayedSeconds => SecondsUpTo(Frame);
    public float TotalSeconds => SecondsUpTo(FrameCount);

    float SecondsUpTo(int frame) => (float)elapsed[Math.Clamp(frame, 0, elapsed.Length - 1)];

    static double[] ElapsedOf(float[] deltas)
    {
        var result = new double[deltas.Length + 1];
        for (int f = 0; f < deltas.Length; f++) result[f + 1] = result[f] + deltas[f];
        return result;
    }

    // ---- Pacing: the display frame becomes recorded frames (or one still frame) ----

    public int Plan(float realDelta, Span<float> planned)
    {
        if (State is Phase.Starting or Phase.Leaving)
        {
            recordedToRun = 0;
            if (ownPacer != null) return ownPacer.Plan(realDelta, planned);
            planned[0] = realDelta;
            return 1;
        }
        if (State != Phase.Playing || Paused)
        {
            recordedToRun = 0;
            planned[0] = 0;
            return 1;
        }
        clock = MathF.Min(clock + realDelta * Speed, 0.25f);
        int count = 0;
        while (count < planned.Length && Frame + count < deltas.Length)
        {
            float d = deltas[Frame + count];
            // Half a tick of slack: a display a little off 60 Hz still plays one frame each.
            if (d > clock + 0.5f / 60f) break;
            clock -= d;
            planned[count++] = d;
        }
        recordedToRun = count;
        if (count > 0) return count;
        planned[0] = 0;
        return 1;
    }

    // ---- Driving: the recorded inputs of the frame, at the start of its update ----

    protected override void Update()
    {
        if (State != Phase.Playing || recordedToRun <= 0) return;
        recordedToRun--;
        inRecordedFrame = true;
        var events = data!.Events;
        while (Mismatch == null && nextEvent < events.Count && events[nextEvent].Frame == Frame)
        {
            Apply(events[nextEvent]);
            nextEvent++;
        }
    }

    protected override void LateUpdate()
    {
        if (!inRecordedFrame) return;
        inRecordedFrame = false;
        if (State != Phase.Playing) return;
        Frame++;
        if (Mismatch != null) End();
        else if (Frame >= FrameCount) End();
    }

    void Apply(in ReplayEvent e)
    {
        switch (e.Kind)
        {
            case ReplayEventKind.DropperX:
                dropperX = e.Value;
                MoveDropper(dropperX);
                break;
            case ReplayEventKind.Drop:
                var thrower = ThrowCharController.Exists ? ThrowCharController.Instance! : null;
                if (thrower == null || !thrower.canThrow || !thrower.currentChar.IsAlive())
                {
                    Diverged("a drop came when the dropper held nothing to drop");
                    return;
                }
                MoveDropper(e.Value);
                thrower.LogicSpawnObj();
                MoveDropper(dropperX);
                break;
            case ReplayEventKind.Click:
                var button = ReplayPaths.Find(e.Text ?? "");
                if (button == null || !button.SceneObject.ActiveInHierarchy)
                {
                    Diverged($"the button {e.Text} was not there to press");
                    return;
                }
                button.Click();
                break;
            case ReplayEventKind.Select:
                var clicks = InputClickHandler.Exists ? InputClickHandler.Instance : null;
                var chars = CharTracker.Exists ? CharTracker.Instance!.Chars : null;
                if (clicks == null || chars == null || !clicks.isWaiting || e.Number >= chars.Count || chars[e.Number].CharIndex != (int)e.Value)
                {
                    Diverged("a character was chosen that was not there");
                    return;
                }
                clicks.Select(chars[e.Number]);
                break;
            case ReplayEventKind.AdReward:
                var answer = pendingReward;
                if (answer == null)
                {
                    Diverged("an ad answer came that nothing had asked for");
                    return;
                }
                pendingReward = null;
                bool earned = e.Number != 0;
                // Ad answers arrive with the frame's continuations, after the updates.
                MainThread.Post(() => answer(earned));
                break;
            case ReplayEventKind.Menu:
                var play = HUDSystem.Instance?.GetActive<GamePlayPanel>();
                if (play != null) play.OpenSettings();
                else HUDSystem.Instance?.Show<SettingPanel>();
                break;
            case ReplayEventKind.Flag:
                bool on = (e.Number & 1) != 0;
                switch ((ReplayFlag)(e.Number >> 1))
                {
                    // Ads open and close with the frame's continuations, after the updates.
                    case ReplayFlag.AdOnScreen: MainThread.Post(() => GamePause.ByAd = on); break;
                    case ReplayFlag.ReducedMotion: PlayerOptions.PlaybackReducedMotion = on; break;
                }
                break;
        }
    }

    static void MoveDropper(float x)
    {
        if (!ThrowCharController.Exists) return;
        var t = ThrowCharController.Instance!.Transform;
        var p = t.Position;
        t.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>A rewarded ad asked for during the playback: the recorded answer will be given instead.</summary>
    public void AwaitReward(Action<bool>? answer) => pendingReward = answer ?? (_ => { });

    void Diverged(string what)
    {
        Mismatch ??= string.Create(CultureInfo.InvariantCulture, $"at {PlayedSeconds:0.0} s {what}");
    }

    void OnSceneLoaded(Scene scene)
    {
        if (data == null) return;
        if (State == Phase.Starting && scene.BuildIndex == GameManager.PlayScene)
        {
            // The round began under the conditions it was recorded with.
            GamePause.ByAd = (data.StartFlags & (1 << (int)ReplayFlag.AdOnScreen)) != 0;
            State = Phase.Playing;
            clock = 0;
            return;
        }
        if (State == Phase.Playing)
        {
            // The recorded round left the play scene, as the player did.
            End();
            return;
        }
        if (State == Phase.Leaving && scene.BuildIndex == GameManager.HomeScene) Finish();
    }

    void End()
    {
        if (State != Phase.Playing) return;
        State = Phase.Ended;
        FinalScore = GameManager.Exists ? GameManager.Instance!.currentScore : 0;
        if (Mismatch == null) Mismatch = Compare();
        if (Mismatch == null) Debug.Log($"Replay {ReplayName} ended as recorded: score {FinalScore}.");
        else Debug.LogWarning($"Replay {ReplayName} went another way: {Mismatch}.");
        Ended?.Invoke(this);
    }

    string? Compare()
    {
        var d = data!;
        if (FinalScore != d.FinalScore) return $"the score is {FinalScore}, the recorded round ended with {d.FinalScore}";
        if (Frame < d.FrameCount) return $"it ended after {Frame} of {d.FrameCount} frames";
        if (d.PiecesKnown)
        {
            var pieces = ReplayBoard.Pieces();
            if (pieces.Count != d.Pieces.Count) return $"{pieces.Count} characters are on the board, the recorded round had {d.Pieces.Count}";
            for (int i = 0; i < pieces.Count; i++)
                if (pieces[i] != d.Pieces[i]) return $"character {i} is {pieces[i]}, the recorded one was {d.Pieces[i]}";
        }
        var owned = SaveSystem.Exists ? ReplayBoard.Owned(SaveSystem.Instance!.Data) : new List<int>();
        if (!owned.SequenceEqual(d.OwnedLevels)) return $"the owned levels are {string.Join(",", owned)}, the recorded ones {string.Join(",", d.OwnedLevels)}";
        return null;
    }

    /// <summary>Back home at once: the player's own record is put back before the home panels read it.</summary>
    public void Leave()
    {
        if (data == null || State == Phase.Leaving) return;
        if (State == Phase.Playing) End();
        State = Phase.Leaving;
        Restore();
        ReplayControls.Close();
        if (GameManager.Exists) GameManager.Instance!.HomeState(true);
        else Finish();
    }

    void Restore()
    {
        var host = EngineHost.Current;
        if (host != null)
        {
            host.Pacer = ownPacer;
            host.InputOverride = null;
        }
        // The round's score is not the player's: nothing may save it as a high score.
        if (GameManager.Exists) GameManager.Instance!.currentScore = 0;
        if (ownRecord != null && SaveSystem.Exists) SaveSwap.Into(SaveSystem.Instance!.Data, ownRecord);
        PlayerOptions.PlaybackReducedMotion = null;
        GamePause.ByAd = FullScreenAd.OnScreen;
        ownRecord = null;
        pendingReward = null;
    }

    void Finish()
    {
        data = null;
        State = Phase.Idle;
        deltas = Array.Empty<float>();
        elapsed = new double[] { 0 };
        Left?.Invoke();
    }

    /// <summary>The playback for the state dump: null when none runs.</summary>
    internal object? DumpState() => data == null ? null : new Dictionary<string, object?>
    {
        ["name"] = ReplayName,
        ["state"] = State.ToString(),
        ["speed"] = Speed,
        ["paused"] = Paused,
        ["frame"] = Frame,
        ["frames"] = FrameCount,
        ["recordedScore"] = RecordedScore,
        ["finalScore"] = State == Phase.Ended ? FinalScore : null,
        ["mismatch"] = Mismatch,
    };

    protected override void OnApplicationQuit()
    {
        // Quitting mid-playback: the player's record goes back before anything saves at quit.
        if (data != null) Restore();
    }
}
