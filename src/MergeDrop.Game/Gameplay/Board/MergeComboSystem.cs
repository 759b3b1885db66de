namespace MergeDrop.Game;

/// <summary>Counts the merges caused by one drop and pays the combo table's gems.</summary>
public sealed class MergeComboSystem : Singleton<MergeComboSystem>
{
    public delegate void ComboEnded(int count);

    public RectTransform? endPos;
    public Prefab? gemPrefab;
    public Canvas? uiCanvas;
    public int gemCount = 5;
    public ComboRewardConfig? rewardConfig;
    public CoinEC? CoinEC;
    public int ComboCount { get; private set; }

    /// <summary>Where a combo label sits from its merge, in reference units: under the rising points.</summary>
    public static readonly Vector2 ComboOffset = new(0, -120);
    public static readonly Vector2 ComboOffsetAbove = new(0, 230);

    FloatingText? comboLabel;
    int comboLabelShow = -1;
    public event ComboEnded? OnComboEnded;

    public void StartThrow()
    {
        ComboCount = 0;
        // A new drop's chain gets its own label; the last one fades where it is.
        comboLabel = null;
    }

    public void RegisterMerge(Vector3 pos)
    {
        ComboCount++;
        int n = ComboCount;
        RewardCombo();
        if (n >= 2)
        {
            SoundManager.Instance?.Play(SoundManager.MERGE_COMBO);
            // One label per chain, below the merge so the rising points stay clear: each new count
            // takes it over where the latest merge is, instead of piling a label on the last one.
            // Near the floor there is no room below: then above, over where the points will have risen.
            var spawner = FloatingTextSpawner.Instance;
            var offset = spawner?.OffsetWithin(pos, Camera.Main, ComboOffset, ComboOffsetAbove) ?? ComboOffset;
            var label = spawner?.SpawnFromWorld(LabelTexts.Combo(n), pos, Camera.Main, GetComboTextType(n), 0, 2, offset, comboLabel, comboLabelShow);
            comboLabel = label;
            comboLabelShow = label?.Shows ?? -1;
        }
        else SoundManager.Instance?.Play(SoundManager.MERGE);
        if (n >= 3) PlayGemBurst(pos);
    }

    public void EndThrow()
    {
        if (ComboCount > 1) Debug.Log($"Combo {ComboCount} achieved!");
        OnComboEnded?.Invoke(ComboCount);
        ComboCount = 0;
    }

    void RewardCombo()
    {
        int reward = rewardConfig?.GetReward(ComboCount) ?? 0;
        if (!Wallet.Add(reward, CoinEC)) return;
        SoundManager.Instance?.Play(SoundManager.DOUBLE_GEM);
    }

    public static FloatingTextType GetComboTextType(int combo) => combo switch
    {
        2 => FloatingTextType.X2,
        3 => FloatingTextType.X3,
        4 => FloatingTextType.X4,
        5 => FloatingTextType.X5,
        _ => FloatingTextType.X6,
    };

    // The burst's gems fly on the system's own clock and are kept for the next burst: a combo makes no
    // objects, tweens or closures once the first bursts have been seen.
    struct Gem
    {
        public Transform Transform;
        public Vector3 From, To;
        public float Elapsed, Delay;
        public bool Homing;
    }

    const float BurstSeconds = 0.2f, HomeSeconds = 1f;
    // A flight leg ends as a tween's would, a hair before its length: the delay draw lands on the same frame.
    const float EndTolerance = 1e-5f;
    // Room for the gems of bursts in quick succession, so a long chain grows no list in play.
    const int GemRoom = 64;
    readonly List<Gem> flying = new(GemRoom);
    readonly Stack<Transform> idleGems = new(GemRoom);

    protected override void Awake()
    {
        base.Awake();
        // Idle gems wait under the system, switched off, and fly on the board's canvas.
        Transform.ReserveChildren(GemRoom);
        uiCanvas?.Transform.ReserveChildren(uiCanvas.Transform.ChildCount + GemRoom);
        if (gemPrefab == null) return;
        // As many as there is room for are made with the board, so a round's first long chain builds none.
        for (int i = 0; i < GemRoom; i++)
        {
            var gem = Instantiate(gemPrefab, Transform).Transform;
            gem.SceneObject.SetActive(false);
            idleGems.Push(gem);
        }
    }

    void PlayGemBurst(Vector3 worldPos)
    {
        var camera = Camera.Main;
        if (gemPrefab == null || uiCanvas == null || endPos == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(worldPos);
        screen.Z = 0;
        for (int i = 0; i < gemCount; i++)
        {
            var gem = TakeGem(uiCanvas.Transform);
            gem.Position = screen;
            var u = Random.InsideUnitCircle;
            flying.Add(new Gem { Transform = gem, From = screen, To = screen + new Vector3(u.X * 100, u.Y * 100, 0) });
        }
    }

    Transform TakeGem(Transform canvas)
    {
        while (idleGems.Count > 0)
        {
            var kept = idleGems.Pop();
            if (!kept.IsAlive()) continue;
            kept.SetParent(canvas, false);
            kept.SceneObject.SetActive(true);
            return kept;
        }
        return Instantiate(gemPrefab!, canvas).Transform;
    }

    // Just after the frame's tweens, where the gems' tweens used to run: the shared random source
    // (the built-in player draws from it too) is drawn in the same order as before.
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        // In launch order, so each gem's delay is drawn in the order the gems land their burst.
        for (int i = 0; i < flying.Count; i++)
        {
            var g = flying[i];
            if (!g.Transform.IsAlive())
            {
                flying.RemoveAt(i--);
                continue;
            }
            g.Elapsed += dt;
            if (!g.Homing)
            {
                bool landed = g.Elapsed >= BurstSeconds - EndTolerance;
                float t = landed ? 1f : g.Elapsed / BurstSeconds;
                g.Transform.Position = Vector3.Lerp(g.From, g.To, EaseFunctions.Evaluate(Ease.OutCubic, t));
                if (landed)
                {
                    g.Homing = true;
                    g.From = g.Transform.Position;
                    g.To = endPos.IsAlive() ? endPos!.Position : g.From;
                    g.Delay = Random.Range(0f, 0.2f);
                    g.Elapsed = 0f;
                }
                flying[i] = g;
                continue;
            }
            float home = Math.Min(1f, Math.Max(0f, g.Elapsed - g.Delay) / HomeSeconds);
            g.Transform.Position = Vector3.Lerp(g.From, g.To, EaseFunctions.Evaluate(Ease.InCubic, home));
            if (home < 1f)
            {
                flying[i] = g;
                continue;
            }
            flying.RemoveAt(i--);
            g.Transform.SceneObject.SetActive(false);
            g.Transform.SetParent(Transform, false);
            idleGems.Push(g.Transform);
        }
    }
}
