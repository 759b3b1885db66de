using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// Records every round as it is played (never a playback): from the load of the play scene to the
/// game over, to leaving the round, or to quitting. The frame's delta and the dropper's position are
/// read at the end of each frame; drops, clicks on the panels, choices for a boost, the menu key and
/// the answers of rewarded ads are noted by the code they pass through. At the end the round goes
/// to the replay folder and its line to the history.
/// </summary>
public sealed class RoundRecorder : Singleton<RoundRecorder>
{
    ReplayEventWriter? inputs;
    int rounds;
    int startFrame;
    int seed;
    string startSave = "";
    int startFlags;
    DateTime startedAt;
    float lastDelta;
    float lastX;
    int merges;
    int drops;
    int topLevel;
    double seconds;
    bool subscribed;
    bool reducedMotion;

    /// <summary>Whether a round is being recorded now.</summary>
    public static bool Recording => Exists && Instance!.inputs != null;

    /// <summary>The file the last finished round was written to, or null.</summary>
    public string? LastFile { get; private set; }

    // The rounds handed to the background, in order.
    static Task keeping = Task.CompletedTask;
    // Writers of rounds already kept, with the buffers they grew to: a long round grows none in play.
    // Taken on the game thread, given back by the writer thread.
    static readonly Stack<ReplayEventWriter> spareWriters = new();
    bool quitting;

    /// <summary>
    /// The frame of the running round this is, from 0; the load of the play scene ends frame -1. What
    /// happens between frames (a test's or a tool's call) reaches the game in the next one.
    /// </summary>
    int FrameIndex => Time.FrameCount - startFrame - ((EngineHost.Current?.InFrame ?? true) ? 1 : 0);

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        SceneManager.SceneLoaded += OnSceneLoaded;
        if (EngineHost.Current != null) EngineHost.Current.ButtonClicked += OnButtonClicked;
        PlayerOptions.Changed += OnOptionsChanged;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (EngineHost.Current != null) EngineHost.Current.ButtonClicked -= OnButtonClicked;
        PlayerOptions.Changed -= OnOptionsChanged;
    }

    void OnSceneLoaded(Scene scene)
    {
        // A round left before its end: the board is already gone, the score still stands.
        if (inputs != null) EndRound(piecesKnown: false, frameCount: Time.FrameCount - startFrame);
        if (scene.BuildIndex == GameManager.PlayScene && !ReplayPlayer.IsPlaying) BeginRound();
    }

    void BeginRound()
    {
        lock (spareWriters) inputs = spareWriters.TryPop(out var spare) ? spare : new ReplayEventWriter();
        rounds++;
        startFrame = Time.FrameCount;
        seed = RoundRandom.Seed;
        startSave = SaveSystem.Exists ? Json.ToJson(SaveSystem.Instance!.Data) : "";
        startFlags = (GamePause.ByAd ? 1 << (int)ReplayFlag.AdOnScreen : 0) | (PlayerOptions.ReducedMotion ? 1 << (int)ReplayFlag.ReducedMotion : 0);
        reducedMotion = PlayerOptions.ReducedMotion;
        startedAt = DateTime.UtcNow;
        lastDelta = ReplayFile.DefaultDelta;
        lastX = 0f;
        merges = drops = 0;
        topLevel = 0;
        seconds = 0;
    }

    protected override void LateUpdate()
    {
        if (inputs == null) return;
        int frame = FrameIndex;
        float delta = Time.UnscaledDeltaTime;
        seconds += delta;
        if (delta != lastDelta)
        {
            inputs.Add(new ReplayEvent(frame, ReplayEventKind.Delta, delta));
            lastDelta = delta;
        }
        if (!ThrowCharController.Exists) return;
        float x = ThrowCharController.Instance!.Transform.Position.X;
        if (x != lastX)
        {
            inputs.Add(new ReplayEvent(frame, ReplayEventKind.DropperX, x));
            lastX = x;
        }
    }

    /// <summary>A character of <paramref name="level"/> leaves the dropper standing at <paramref name="x"/>.</summary>
    public void NoteDrop(float x, int level)
    {
        if (inputs == null) return;
        inputs.Add(new ReplayEvent(FrameIndex, ReplayEventKind.Drop, x));
        drops++;
        topLevel = Math.Max(topLevel, level);
    }

    /// <summary>Two characters merged into <paramref name="level"/>.</summary>
    public void NoteMerge(int level)
    {
        if (inputs == null) return;
        merges++;
        topLevel = Math.Max(topLevel, level);
    }

    /// <summary>The character at <paramref name="index"/> of the tracker was chosen for a waiting boost.</summary>
    public void NoteSelect(int index, int level)
    {
        if (inputs == null || index < 0) return;
        inputs.Add(new ReplayEvent(FrameIndex, ReplayEventKind.Select, level, index));
    }

    /// <summary>A condition from outside the round turned on or off.</summary>
    public void NoteFlag(ReplayFlag flag, bool on)
    {
        if (inputs == null) return;
        inputs.Add(new ReplayEvent(FrameIndex, ReplayEventKind.Flag, Number: (int)flag * 2 + (on ? 1 : 0)));
    }

    void OnOptionsChanged()
    {
        if (inputs == null || PlayerOptions.ReducedMotion == reducedMotion) return;
        reducedMotion = PlayerOptions.ReducedMotion;
        NoteFlag(ReplayFlag.ReducedMotion, reducedMotion);
    }

    /// <summary>The menu key opened the settings over the round.</summary>
    public void NoteMenu()
    {
        if (inputs == null) return;
        inputs.Add(new ReplayEvent(FrameIndex, ReplayEventKind.Menu));
    }

    /// <summary>
    /// Wraps the answer of a rewarded ad so that it is noted in the frame it arrives in. Only the
    /// answer is kept: a playback shows no ad and gives the game the recorded one instead.
    /// </summary>
    public static Action<bool>? WrapReward(Action<bool>? answer)
    {
        if (!Recording) return answer;
        var recorder = Instance!;
        // By number, not by writer: a writer is used again by a later round.
        int round = recorder.rounds;
        return earned =>
        {
            if (recorder.rounds == round && recorder.inputs != null)
                recorder.inputs.Add(new ReplayEvent(recorder.FrameIndex, ReplayEventKind.AdReward, Number: earned ? 1 : 0));
            answer?.Invoke(earned);
        };
    }

    void OnButtonClicked(Button button)
    {
        if (inputs == null) return;
        var path = ReplayPaths.Of(button);
        if (path != null) inputs.Add(new ReplayEvent(FrameIndex, ReplayEventKind.Click, Text: path));
    }

    /// <summary>The round is over (the game-over panel opened): it is written down whole.</summary>
    public void EndRound() => EndRound(piecesKnown: true, frameCount: FrameIndex + 1);

    protected override void OnApplicationQuit()
    {
        // Rounds still being written go first; the one in play is then written here, whole, before the process ends.
        if (!keeping.Wait(TimeSpan.FromSeconds(5))) Debug.LogError("An earlier round was still being written when the game closed.");
        quitting = true;
        if (inputs != null) EndRound();
    }

    void EndRound(bool piecesKnown, int frameCount)
    {
        var round = inputs;
        if (round == null) return;
        inputs = null;
        var data = new ReplayData
        {
            ContentVersion = GameBoot.Content != null ? ContentVersion.Of(GameBoot.Content) : "",
            Seed = seed,
            RecordedAt = startedAt,
            StartSave = startSave,
            StartFlags = startFlags,
            FrameCount = Math.Max(frameCount, 1),
            FinalScore = GameManager.Exists ? GameManager.Instance!.currentScore : 0,
            Merges = merges,
            Drops = drops,
            TopLevel = topLevel,
            PiecesKnown = piecesKnown,
        };
        if (piecesKnown) data.Pieces.AddRange(ReplayBoard.Pieces());
        if (SaveSystem.Exists) data.OwnedLevels.AddRange(ReplayBoard.Owned(SaveSystem.Instance!.Data));
        var line = new RoundHistory.Round
        {
            at = data.RecordedAt,
            score = data.FinalScore,
            topLevel = topLevel,
            merges = merges,
            drops = drops,
            seconds = (float)Math.Round(seconds, 1),
        };
        void Keep()
        {
            try
            {
                LastFile = ReplayLibrary.Save(ReplayFile.Encode(data, round), data.RecordedAt, data.FinalScore);
                RoundHistory.Append(line);
            }
            catch (Exception e) { Debug.LogException(e); }
            round.Clear();
            lock (spareWriters) spareWriters.Push(round);
        }
        // The replay compressed, two files synced to disk and the history read and rewritten would stall the frame
        // the game-over panel opens on; where the host writes in the background, so does this, one round after the other.
        if (!quitting && EngineHost.Current?.Files.Background == true) keeping = keeping.ContinueWith(_ => Keep(), TaskScheduler.Default);
        else Keep();
    }
}
