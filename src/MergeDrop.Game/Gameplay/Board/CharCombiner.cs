/*
 * Turns contact between two pieces of equal charIndex into one piece of the next level. Both
 * pieces can receive the collision, so the static set of merging objects and an InstanceId
 * comparison leave one to run DoCombine. That scores and registers the merge, calls CreateNext
 * unless the level is the last, then destroys both pieces. Entries stay in the set until each
 * piece's OnDestroy.
 */
namespace MergeDrop.Game;

/// <summary>Merges a character with an equal one it touches; of the two, exactly one acts.</summary>
public sealed class CharCombiner : Behaviour, IRecycled
{
    public const int CharacterLayer = 8;

    static readonly HashSet<SceneObject> combiningObjects = new();

    static CharCombiner() => GameStatics.OnReset(combiningObjects.Clear);

    public int layerIndex;
    public CharInfo? charInfo;
    public bool isDestroyed;

    /// <summary>
    /// A recycled piece must start with the flag cleared, or it would refuse every later merge.
    /// </summary>
    void IRecycled.Recycle() => isDestroyed = false;

    protected override void Awake()
    {
        charInfo = GetComponent<CharInfo>();
        layerIndex = SceneObject.Layer;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var game = GameManager.Instance;
        if (game == null || game.NotMerge) return;
        var other = collision.SceneObject;
        if (other.Layer != layerIndex) return;
        if (isDestroyed) return;
        // A piece touching two equals in the same step merges with one only, since both partners
        // are claimed before DoCombine runs.
        if (combiningObjects.Contains(SceneObject) || combiningObjects.Contains(other)) return;
        var otherInfo = other.GetComponent<CharInfo>();
        if (otherInfo == null || charInfo?.data == null || otherInfo.data == null) return;
        if (charInfo.data.charIndex != otherInfo.data.charIndex) return;
        // With ids 12 and 15, the call on 12 goes on and the call on 15 stops here.
        if (SceneObject.InstanceId >= other.InstanceId) return;
        combiningObjects.Add(SceneObject);
        combiningObjects.Add(other);
        DoCombine(otherInfo, other.Transform.Position);
    }

    // A torn-down character can touch nothing again; letting it go keeps long runs from holding every merged object.
    protected override void OnDestroy() => combiningObjects.Remove(SceneObject);

    void DoCombine(CharInfo otherInfo, Vector3 otherPos)
    {
        // Points come from the level being merged, not from the one it creates.
        int points = charInfo!.Point;
        GameManager.Instance!.AddScore(points);
        var mid = (otherPos + Transform.Position) / 2f;
        FloatingTextSpawner.Instance?.SpawnFromWorld(LabelTexts.Points(points), mid, Camera.Main, FloatingTextType.Heal, 100, 1);
        // Must run before PlayMergeRise below, which reads a ComboCount that already includes this
        // merge.
        MergeComboSystem.Instance?.RegisterMerge(mid);
        int level = charInfo.data!.charIndex;
        if (RoundRecorder.Recording) RoundRecorder.Instance!.NoteMerge(level + 1);
        SoundManager.Instance?.PlayMergeRise(level + 1, MergeComboSystem.Instance?.ComboCount ?? 1);
        var selector = CharSelector.Instance;
        // With 10 characters, two of index 8 make index 9, while two of index 9 score and vanish
        // without a successor.
        if (selector != null && level < selector.GetCharListLength() - 1)
            CreateNext(selector, level + 1, mid);
        isDestroyed = true;
        Destroy(SceneObject);
        Destroy(otherInfo.SceneObject);
    }

    static void CreateNext(CharSelector selector, int nextLevel, Vector3 mid)
    {
        var prefab = selector.GetCharPrefabByIndex(nextLevel);
        if (prefab == null)
        {
            Debug.LogWarning($"CharCombiner: Prefab not found for index {nextLevel}");
            return;
        }
        var created = Instantiate(prefab, mid, 0f);
        var newData = selector.GetCharDataIndex(nextLevel)!;
        created.GetComponent<CharInfo>()?.Init(newData);
        if (!PlayerCharData.Instance.HasChar(nextLevel))
        {
            PlayerCharData.Instance.RegisterChar(nextLevel);
            HUDSystem.Instance?.Show<GotNewPanel>()?.ShowInfo(newData);
        }
        SoundManager.Instance?.PlayByClip(newData.sound?.clip);
        HUDSystem.Instance?.GetActive<GamePlayPanel>()?.AnimateCharAtIndex(nextLevel);
        // A merged piece was not dropped by the player, so its first contact must not ready
        // another held character.
        var info = created.GetComponent<ColliderInfomation>();
        if (info != null) info.WasCombinedIn = true;
    }

    /// <summary>True once <paramref name="piece"/> has started a merge; it goes at the end of the frame.</summary>
    internal static bool IsCombining(SceneObject piece) => combiningObjects.Contains(piece);

    /// <summary>How many characters have started a merge (for tests and dumps).</summary>
    internal static int CombiningCount => combiningObjects.Count;
}
