namespace MergeDrop.Engine;

/// <summary>
/// The host's top-level tweens, advanced in step 6 of the frame. It owns every tween that is not
/// inside a sequence. Tweens created during the walk join after it (they first move next frame);
/// killed ones and ones taken into a sequence are dropped after it. The walk allocates nothing.
/// </summary>
internal sealed class TweenRunner
{
    readonly EngineHost host;
    readonly List<Tween> tweens = new(64);
    readonly List<Tween> joining = new(16);
    bool walking;

    public TweenRunner(EngineHost host) => this.host = host;

    /// <summary>Live top-level tweens.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (IsOwned(t)) n++;
            foreach (var t in joining) if (IsOwned(t)) n++;
            return n;
        }
    }

    public void Add(Tween tween) => (walking ? joining : tweens).Add(tween);

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        walking = true;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (!IsOwned(t)) continue;
                if (t.TargetDestroyed)
                {
                    t.KillNow(false);
                    continue;
                }
                try { t.Tick(t.ignoreTimeScale ? unscaledDeltaTime : deltaTime); }
                catch (Exception e)
                {
                    Debug.LogException(e);
                    t.KillNow(false);
                }
            }
        }
        finally { walking = false; }
        for (int i = 0; i < joining.Count; i++) tweens.Add(joining[i]);
        joining.Clear();
        Compact();
    }

    /// <summary>Kills the live top-level tweens of <paramref name="target"/> (or all); tweens created by their callbacks are spared.</summary>
    public int Kill(object? target, bool all, bool complete)
    {
        int killed = KillIn(tweens, target, all, complete);
        return killed + KillIn(joining, target, all, complete);
    }

    static int KillIn(List<Tween> list, object? target, bool all, bool complete)
    {
        int killed = 0;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!IsOwned(t) || (!all && !Equals(t.target, target))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target, bool alsoCheckIfPlaying)
    {
        foreach (var t in tweens)
            if (Matches(t, target) && (!alsoCheckIfPlaying || t.IsPlaying())) return true;
        foreach (var t in joining)
            if (Matches(t, target) && (!alsoCheckIfPlaying || t.IsPlaying())) return true;
        return false;
    }

    /// <summary>Runs <paramref name="action"/> on every live top-level tween of <paramref name="target"/>; returns how many.</summary>
    public int ForTarget(object target, Action<Tween> action)
    {
        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
            if (Matches(tweens[i], target)) { action(tweens[i]); n++; }
        count = joining.Count;
        for (int i = 0; i < count && i < joining.Count; i++)
            if (Matches(joining[i], target)) { action(joining[i]); n++; }
        return n;
    }

    static bool IsOwned(Tween t) => t.IsActive() && t.Owner == null;

    static bool Matches(Tween t, object target) => IsOwned(t) && Equals(t.target, target);

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsOwned(t)) tweens[kept++] = t;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
