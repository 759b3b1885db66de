namespace MergeDrop.Engine;

/// <summary>
/// A timeline of tweens and callbacks, itself a tween (loops, delay, clock, callbacks). Tweens added
/// to it are owned by it: they stop running on their own and are driven, and killed (without their
/// OnKill), through it.
/// Build it before it starts; a nested tween's delay shifts it along the timeline and endless loops
/// inside a sequence play once. A sequence eases linearly unless told otherwise; incremental loops
/// restart. Inner callbacks run whenever the playhead passes them, in either direction of a yoyo.
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public float Time;
        public Tween? Tween;
        public Action? Callback;
        public int Order;
    }

    readonly List<Entry> entries = new();
    float lastInsertTime;
    // Where the timeline was last shown; below zero before the first show (so callbacks at 0 run).
    float lastTimeline = -1f;
    int lastLoop;

    internal Sequence() : base(0f) => ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Add(lastInsertTime, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds of the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Add(MathF.Max(0f, time), tween);

    /// <summary>Adds <paramref name="tween"/> at the start, pushing everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(tween.delay + tween.FullDuration);
        return Add(0f, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanBuild()) return this;
        lastInsertTime = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (!CanBuild()) return this;
        Shift(MathF.Max(0f, seconds));
        lastInsertTime = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        if (!CanBuild()) return this;
        time = MathF.Max(0f, time);
        entries.Add(new Entry { Time = time, Callback = callback, Order = entries.Count });
        lastInsertTime = time;
        if (time > duration) duration = time;
        return this;
    }

    Sequence Add(float time, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        tween.Owner = this;
        float start = time + tween.delay;
        entries.Add(new Entry { Time = start, Tween = tween, Order = entries.Count });
        lastInsertTime = time;
        duration = MathF.Max(duration, start + tween.FullDuration);
        return this;
    }

    void Shift(float seconds)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Time += seconds;
            entries[i] = e;
        }
        duration += seconds;
        lastInsertTime += seconds;
    }

    bool CanBuild()
    {
        if (!IsActive()) { Debug.LogWarning("This sequence was killed; nothing can be added to it."); return false; }
        if (StartupDone) { Debug.LogWarning("A sequence cannot change once it has started; the addition was ignored."); return false; }
        return true;
    }

    bool CanAdd(Tween? tween)
    {
        if (!CanBuild()) return false;
        string? problem = null;
        if (tween == null) problem = "a null tween";
        else if (!tween.IsActive()) problem = "a killed tween";
        else if (tween.Owner != null) problem = "a tween that is already in a sequence";
        else if (tween.StartupDone) problem = "a tween that has already started";
        else if (IsSelfOrAncestor(tween)) problem = "a sequence into itself";
        if (problem != null)
        {
            Debug.LogWarning($"Cannot add {problem}; ignored.");
            return false;
        }
        if (tween!.loops < 0)
        {
            Debug.LogWarning("Endless loops inside a sequence play once.");
            tween.loops = 1;
        }
        return true;
    }

    bool IsSelfOrAncestor(Tween tween)
    {
        for (Tween? s = this; s != null; s = s.Owner)
            if (s == tween) return true;
        return false;
    }

    private protected override void Startup()
    {
        // Earlier first; ties keep the order they were added in.
        entries.Sort(EntryOrder.Instance);
    }

    private protected override void Render(float local, int loop, bool callbacks)
    {
        float timeline = local;
        if ((ease != Ease.Linear || customEase != null) && duration > 0f) timeline = duration * EaseAt(local / duration);
        if (loopType == LoopType.Yoyo)
        {
            if ((loop & 1) == 1) timeline = duration - timeline;
        }
        else if (loop > lastLoop)
        {
            RewindChildren();
            lastTimeline = -1f;
        }
        lastLoop = loop;
        float from = lastTimeline;
        lastTimeline = timeline;
        if (timeline >= from) Forward(from, timeline, callbacks);
        else Backward(from, timeline, callbacks);
    }

    void Forward(float from, float to, bool callbacks)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Tween == null)
            {
                if (!callbacks || e.Time <= from || e.Time > to) continue;
                Fire(e.Callback);
                if (!IsActive()) return;
                continue;
            }
            float full = e.Tween.FullDuration;
            if (to < e.Time || from >= e.Time + full) continue;
            float local = to - e.Time;
            e.Tween.MoveTo(MathF.Min(local, full), callbacks);
            if (!IsActive()) return;
            if (local > full) e.Tween.PassedEnd();
        }
    }

    void Backward(float from, float to, bool callbacks)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Tween == null)
            {
                if (!callbacks || e.Time < to || e.Time >= from) continue;
                Fire(e.Callback);
                if (!IsActive()) return;
                continue;
            }
            if (from <= e.Time || to >= e.Time + e.Tween.FullDuration) continue;
            float local = to - e.Time;
            e.Tween.MoveTo(MathF.Max(local, 0f), callbacks);
            if (!IsActive()) return;
            if (local < 0f) e.Tween.PassedStart();
        }
    }

    void RewindChildren()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween?.RewindSilently();
    }

    // The parent went on beyond this sequence's end: coming back must pass the callbacks at that end again.
    internal override void PassedEnd()
    {
        if (lastTimeline >= duration) lastTimeline = duration + 1f;
        else if (lastTimeline <= 0f) lastTimeline = -1f;
    }

    internal override void PassedStart() => lastTimeline = -1f;

    private protected override void Rewound()
    {
        lastTimeline = -1f;
        lastLoop = 0;
    }

    private protected override void Killed()
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i].Tween?.KillNow(false);
    }

    sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b)
        {
            int c = a.Time.CompareTo(b.Time);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }
}
