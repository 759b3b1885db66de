namespace MergeDrop.Game;

/// <summary>
/// The popup stack: creates each panel type once from its template, keeps the open panels on a
/// stack and opens, closes and reaches them by exact type. A panel closed while others lie above it
/// closes where it stands: its own timer or callback is often the only thing that would ever close it.
/// </summary>
public sealed class HUDSystem : Singleton<HUDSystem>
{
    public List<Prefab> popupPrefabs = new();
    public Transform? popupRoot;
    // Bottom first, top last.
    readonly List<BasePopup> popupStack = new();
    readonly Dictionary<Type, BasePopup> popupMap = new();
    // Made ahead and never shown yet: to everyone else they do not exist until their first showing.
    readonly Dictionary<Type, BasePopup> prepared = new();

    protected override void Awake()
    {
        base.Awake();
        if (popupRoot == null) Debug.LogWarning("HUDSystem: PopupRoot is not assigned!");
    }

    public T? Show<T>() where T : BasePopup
    {
        var popup = Made(typeof(T));
        if (popup == null) return null;
        if (!popupStack.Contains(popup))
        {
            popupStack.Add(popup);
            popup.Transform.SetAsLastSibling();
            popup.Show();
            popup.OnOpen();
        }
        return (T)popup;
    }

    /// <summary>
    /// Makes the panel of <paramref name="type"/> ahead of its first showing, closed: made then, with the
    /// round under way, it took a frame.
    /// </summary>
    public void Prepare(Type type)
    {
        if (popupMap.ContainsKey(type) || prepared.ContainsKey(type)) return;
        if (Instantiated(type) is { } popup) prepared[type] = popup;
    }

    BasePopup? Made(Type type)
    {
        if (popupMap.TryGetValue(type, out var popup)) return popup;
        if (prepared.Remove(type, out popup) || (popup = Instantiated(type)) != null) popupMap[type] = popup;
        return popup;
    }

    BasePopup? Instantiated(Type type)
    {
        Prefab? template = null;
        foreach (var p in popupPrefabs)
        {
            if (p.RootComponentTypes.Count > 0 && p.RootComponentTypes[0] == type) { template = p; break; }
        }
        if (template == null)
        {
            Debug.LogError("HUDSystem: No prefab found for popup type " + type.Name);
            return null;
        }
        // Templates are stored inactive: activation belongs to the push in Show, so panels that open
        // further panels when they become active land beneath them on the stack.
        return Instantiate(template, popupRoot ?? Transform).GetComponent<BasePopup>();
    }

    public void Hide<T>() where T : BasePopup
    {
        if (!popupMap.TryGetValue(typeof(T), out var popup)) return;
        // The panels above keep their places and their order.
        if (popupStack.Contains(popup))
        {
            popup.OnClose();
            popup.Hide();
            popupStack.Remove(popup);
            return;
        }
        Debug.LogWarning("HUDSystem: Trying to hide " + typeof(T).Name + " but it's not the top popup or stack is empty.");
    }

    public void HideTopPopup()
    {
        if (popupStack.Count == 0) return;
        var top = Pop();
        top.OnClose();
        top.Hide();
    }

    public void HideAll()
    {
        while (popupStack.Count > 0)
        {
            var top = Pop();
            top.OnClose();
            top.Hide();
        }
    }

    public void HideAllExcept<T>() where T : BasePopup
    {
        for (int i = popupStack.Count - 1; i >= 0; i--)
        {
            var panel = popupStack[i];
            if (panel.GetType() == typeof(T)) continue;
            popupStack.RemoveAt(i);
            panel.OnClose();
            panel.Hide();
        }
    }

    BasePopup Pop()
    {
        var top = popupStack[^1];
        popupStack.RemoveAt(popupStack.Count - 1);
        return top;
    }

    public T? GetActive<T>() where T : BasePopup => popupMap.TryGetValue(typeof(T), out var p) ? (T)p : null;

    public bool IsAnyPopupOpen() => popupStack.Count > 0;

    public BasePopup? GetTopPopup() => popupStack.Count > 0 ? popupStack[^1] : null;

    /// <summary>The topmost open panel that takes input: a passing notice lies over a panel without taking its keys.</summary>
    public BasePopup? GetTopInputPopup()
    {
        for (int i = popupStack.Count - 1; i >= 0; i--)
            if (popupStack[i] is not NotifPanel) return popupStack[i];
        return null;
    }

    /// <summary>Whether an open panel dims what lies under it with a shade.</summary>
    public bool IsShadedPanelOpen()
    {
        foreach (var popup in popupStack)
            if (popup.HasShade) return true;
        return false;
    }

    /// <summary>The open panels from bottom to top (for the state dump).</summary>
    public IReadOnlyList<BasePopup> StackBottomToTop() => new List<BasePopup>(popupStack);
}
