using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// Plays a chain of merges on the board by hand, so what a long chain sounds like can be heard and
/// measured without a player: two of the smallest characters side by side, then, a moment after
/// each merge, an equal of the new character laid against it. Pieces float (no gravity) so the
/// chain runs the same on every run. Nothing else on the board is touched.
/// </summary>
public sealed class MergeChainStage : Behaviour
{
    public int merges = 5;
    public float interval = 0.12f;
    public Vector3 origin = new(0f, -1.5f, 0f);

    /// <summary>True once the last merge of the chain has happened (or the chain could not go on).</summary>
    public bool IsDone { get; private set; }

    protected override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        var selector = CharSelector.Instance;
        if (selector == null || selector.GetCharListLength() < 2)
        {
            Debug.LogWarning("MergeChainStage: no characters to merge");
            IsDone = true;
            yield break;
        }
        int last = Math.Min(merges, selector.GetCharListLength() - 1);
        float half = selector.GetCharDataIndex(0)!.sizeChar * 0.45f;
        Place(selector, 0, origin - new Vector3(half, 0, 0));
        Place(selector, 0, origin + new Vector3(half, 0, 0));
        for (int level = 1; level < last; level++)
        {
            CharInfo? made = null;
            float waited = 0f;
            while ((made = Newest(level)) == null && waited < 2f)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
            if (made == null) break;
            int life = made.InstanceId;
            yield return new WaitForSeconds(interval);
            if (!made.IsAlive(life)) break;
            // Laid toward the middle of the box, overlapping a little, so they touch on the next step.
            var at = made.Transform.Position;
            float side = at.X > 0 ? -1f : 1f;
            Place(selector, level, at + new Vector3(side * made.data!.sizeChar * 0.9f, 0, 0));
        }
        float end = 0f;
        while (Newest(last) == null && end < 2f)
        {
            end += Time.DeltaTime;
            yield return null;
        }
        IsDone = true;
    }

    static CharInfo? Newest(int level)
    {
        var tracker = CharTracker.Instance;
        if (tracker == null) return null;
        CharInfo? found = null;
        foreach (var c in tracker.Chars)
            if (c.IsAlive() && c.CharIndex == level && (found == null || c.InstanceId > found.InstanceId)) found = c;
        return found;
    }

    static void Place(CharSelector selector, int level, Vector3 position)
    {
        var data = selector.GetCharDataIndex(level);
        if (data?.prefab == null) return;
        var piece = Instantiate(data.prefab, position, 0f);
        piece.GetComponent<CharInfo>()?.Init(data);
        var info = piece.GetComponent<ColliderInfomation>();
        if (info != null) info.WasCombinedIn = true;
        var body = piece.GetComponent<Rigidbody2D>();
        if (body != null) body.GravityScale = 0f;
    }
}
