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
            var label = spawner?.SpawnFromWorld("Combo x" + n, pos, Camera.Main, GetComboTextType(n), 0, 2, offset, comboLabel, comboLabelShow);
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

    void PlayGemBurst(Vector3 worldPos)
    {
        var camera = Camera.Main;
        if (gemPrefab == null || uiCanvas == null || endPos == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(worldPos);
        screen.Z = 0;
        for (int i = 0; i < gemCount; i++)
        {
            var gem = Instantiate(gemPrefab, uiCanvas.Transform).Transform;
            gem.Position = screen;
            var u = Random.InsideUnitCircle;
            // The whole flight is made now, so the frames after the merge make nothing.
            Tweens.Sequence()
                .Append(gem.DoMove(screen + new Vector3(u.X * 100, u.Y * 100, 0), 0.2f).SetEase(Ease.OutCubic))
                .Append(gem.DoMove(endPos.Position, 1f).SetEase(Ease.InCubic).SetDelay(Random.Range(0f, 0.2f)))
                .SetTarget(gem)
                .OnComplete(() => Destroy(gem.SceneObject));
        }
    }
}
