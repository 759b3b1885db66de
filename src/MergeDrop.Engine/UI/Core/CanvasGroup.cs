namespace MergeDrop.Engine;

/// <summary>
/// Fades and gates a whole subtree. Alphas of nested groups multiply; a subtree is interactable
/// and hit by pointer rays only if every group above agrees, up to a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;
    bool interactable = true;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Button.RefreshStates(Transform);
        }
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Product of the alphas of the enabled groups at and above <paramref name="t"/>.</summary>
    public static float GetEffectiveAlpha(Transform t)
    {
        float a = 1f;
        for (Transform? p = t; p != null; p = p.Parent)
        {
            var comps = p.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                a *= g.alpha;
                if (g.IgnoreParentGroups) return a;
            }
        }
        return a;
    }

    /// <summary>False when a group at or above <paramref name="t"/> is not interactable.</summary>
    public static bool IsInteractable(Transform t)
    {
        for (Transform? p = t; p != null; p = p.Parent)
        {
            var comps = p.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>False when a group at or above <paramref name="t"/> lets pointer rays through.</summary>
    public static bool AllowsRaycasts(Transform t)
    {
        for (Transform? p = t; p != null; p = p.Parent)
        {
            var comps = p.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.BlocksRaycasts) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    protected internal override void OnEnable() => Button.RefreshStates(Transform);

    protected internal override void OnDisable() => Button.RefreshStates(Transform);
}
