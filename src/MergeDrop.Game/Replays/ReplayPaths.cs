namespace MergeDrop.Game;

/// <summary>
/// Names a button of the panels by its path under the popup root ("LastChangePanel/Window/ReviveButton",
/// "#2" after a name for the third of equal siblings), so a playback finds the same button again. Buttons
/// outside the panels have no path, nor those of the ad panels (a playback shows no ads) and of the
/// options (they set this computer up, not the round; a change of reduced motion is recorded apart).
/// </summary>
public static class ReplayPaths
{
    public static string? Of(Button button)
    {
        if (!HUDSystem.Exists || button.Name == "OptionsButton") return null;
        var root = HUDSystem.Instance!.popupRoot;
        if (root == null) return null;
        var segments = new List<string>();
        for (var t = button.Transform; t != root; t = t.Parent)
        {
            if (t == null) return null;
            if (t.GetComponent<AdBreak>() != null || t.GetComponent<NativeInter>() != null
                || t.GetComponent<OptionsPanel>() != null || t.GetComponent<KeysPanel>() != null) return null;
            segments.Add(Segment(t));
        }
        segments.Reverse();
        return string.Join('/', segments);
    }

    public static Button? Find(string path)
    {
        if (!HUDSystem.Exists) return null;
        var t = HUDSystem.Instance!.popupRoot;
        foreach (var segment in path.Split('/'))
        {
            if (t == null) return null;
            t = Child(t, segment);
        }
        return t?.GetComponent<Button>();
    }

    static string Segment(Transform t)
    {
        var parent = t.Parent;
        if (parent == null) return t.SceneObject.Name;
        int same = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (c == t) break;
            if (c.SceneObject.Name == t.SceneObject.Name) same++;
        }
        return same == 0 ? t.SceneObject.Name : $"{t.SceneObject.Name}#{same}";
    }

    static Transform? Child(Transform parent, string segment)
    {
        string name = segment;
        int wanted = 0;
        int hash = segment.LastIndexOf('#');
        if (hash > 0 && int.TryParse(segment.AsSpan(hash + 1), out int n))
        {
            name = segment[..hash];
            wanted = n;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.SceneObject.Name != name) continue;
            if (wanted-- == 0) return c;
        }
        return null;
    }
}
