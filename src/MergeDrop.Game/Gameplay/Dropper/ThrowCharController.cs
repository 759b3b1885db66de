namespace MergeDrop.Game;

/// <summary>
/// Holds the next character and drops it: the display-only character is replaced by a physical one
/// of the same level of the current theme, and throwing waits until the dropped one first touches something.
/// </summary>
public sealed class ThrowCharController : Singleton<ThrowCharController>
{
    public const float EXTRA_WIDTH = 0.02f;
    /// <summary>
    /// Widest sideways nudge of a drop, in world units: far below a pixel, but enough that a circle
    /// dropped on a circle rolls off it instead of balancing there for ever.
    /// </summary>
    public const float DROP_NUDGE = 0.002f;

    public SceneObject? currentChar { get; set; }
    public Transform? charPos;
    public Transform? parentAfterThow;
    public CharSelector? charSelector;
    public PlayerController? playerController;
    public CircleCollider2D? circleCollider;
    public Rect bounds { get; private set; }
    public bool canThrow { get; set; } = true;
    /// <summary>The frame of the latest drop, whoever asked for it (-1 before the first).</summary>
    public int lastDropFrame { get; private set; } = -1;
    // Once a process: start-up is timed from the log.
    static bool announcedReady;

    protected override void Start()
    {
        playerController = GetComponent<PlayerController>();
        SpawnAChar(charSelector?.PickRandomChar());
    }

    public void SpawnAChar(Prefab? character)
    {
        if (character == null) return;
        currentChar = Instantiate(character, charPos);
        circleCollider = currentChar.GetComponentInChildren<CircleCollider2D>(true);
        bounds = circleCollider?.Bounds ?? default;
        playerController?.ChangeBound(EXTRA_WIDTH);
        if (announcedReady) return;
        announcedReady = true;
        Debug.Log($"First character ready to drop, {Application.SecondsSinceProcessStart:0.000} s after the process started.");
    }

    protected override void Update()
    {
        if (UserInput.IsThrowPressed && canThrow) Throw();
    }

    /// <summary>A drop the player asked for (finger, keys, the built-in player): the input a recorded round keeps.</summary>
    public void Throw()
    {
        float x = Transform.Position.X;
        int level = currentChar.IsAlive() ? currentChar!.GetComponent<SpriteIndex>()?.index ?? -1 : -1;
        if (LogicSpawnObj() && RoundRecorder.Recording) RoundRecorder.Instance!.NoteDrop(x, level);
    }

    /// <summary>Drops the held character; false when there was none to drop.</summary>
    public bool LogicSpawnObj()
    {
        if (!currentChar.IsAlive()) return false;
        Debug.Log("Spawn Obj");
        SoundManager.Instance?.Play(SoundManager.DROP);
        var held = currentChar!;
        int level = held.GetComponent<SpriteIndex>()?.index ?? -1;
        float rotation = held.Transform.Rotation;
        var selector = CharSelector.Instance;
        var prefab = selector?.GetCharPrefabByIndex(level);
        var data = selector?.GetCharDataIndex(level);
        if (prefab == null || data == null)
        {
            Debug.LogError("Prefab or CharData is null! Index = " + level);
            return false;
        }
        // From the round's own source, so a seeded run and a replay drop to the same places again.
        var at = held.Transform.Position + new Vector3(RoundRandom.Range(-DROP_NUDGE, DROP_NUDGE), 0, 0);
        var dropped = Instantiate(prefab, at, rotation);
        dropped.Transform.SetParent(parentAfterThow, true);
        var info = dropped.GetComponent<CharInfo>();
        if (info != null)
        {
            info.Init(data);
            if (level == 0) SoundManager.Instance?.PlayByClip(data.sound?.clip);
        }
        else Debug.LogError("Spawned object missing CharInfo component.");
        Destroy(held);
        currentChar = null;
        canThrow = false;
        lastDropFrame = Time.FrameCount;
        MergeComboSystem.Instance?.StartThrow();
        return true;
    }
}
