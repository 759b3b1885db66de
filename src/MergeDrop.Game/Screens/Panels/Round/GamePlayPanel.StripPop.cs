namespace MergeDrop.Game;

// The strip's pop on a merge runs on the panel's own clock: a merge makes no tween and no closure.
public sealed partial class GamePlayPanel
{
    const float PopUp = 1f, PopDown = 0.2f, PopScale = 2f;

    // Cells popping and the time into each one's pop.
    readonly List<(Transform Cell, float Elapsed)> pops = new(4);

    void Pop(Transform cell)
    {
        for (int i = 0; i < pops.Count; i++)
        {
            if (pops[i].Cell != cell) continue;
            pops[i] = (cell, 0f);
            return;
        }
        pops.Add((cell, 0f));
    }

    protected override void Update()
    {
        for (int i = pops.Count - 1; i >= 0; i--)
        {
            var (cell, elapsed) = pops[i];
            elapsed += Time.DeltaTime;
            if (!cell.IsAlive() || elapsed >= PopUp + PopDown)
            {
                if (cell.IsAlive()) cell.LocalScale = Vector3.One;
                pops.RemoveAt(i);
                continue;
            }
            pops[i] = (cell, elapsed);
            cell.LocalScale = new Vector3(PopSize(elapsed));
        }
    }

    static float PopSize(float elapsed) => elapsed < PopUp
        ? 1f + (PopScale - 1f) * EaseFunctions.Evaluate(Ease.OutBack, elapsed / PopUp)
        : PopScale + (1f - PopScale) * EaseFunctions.Evaluate(Ease.InSine, (elapsed - PopUp) / PopDown);

    /// <summary>A panel going away leaves no cell half popped.</summary>
    void SettlePops()
    {
        foreach (var (cell, _) in pops)
            if (cell.IsAlive()) cell.LocalScale = Vector3.One;
        pops.Clear();
    }
}
