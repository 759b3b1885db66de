namespace MergeDrop.Game;

/// <summary>
/// The popup stack: creates each panel type once from its template, keeps the open panels on a
/// stack and opens, closes and reaches them by exact type.
/// </summary>
public sealed class HUDSystem : Singleton<HUDSystem>
{
    public List<Prefab> popupPrefabs = new();
    public Transform? popupRoot;
    readonly Stack<BasePopup> popupStack = new();
    readonly Dictionary<Type, BasePopup> popupMap = new();

    protected override void Awake()
    {
        base.Awake();
        if (popupRoot == null) Debug.LogWarning("HUDSystem: PopupRoot is not assigned!");
    }

    public T? Show<T>() where T : BasePopup
    {
        if (!popupMap.TryGetValue(typeof(T), out var popup))
        {
            Prefab? template = null;
            foreach (var p in popupPrefabs)
            {
                if (p.RootComponentTypes.Count > 0 && p.RootComponentTypes[0] == typeof(T)) { template = p; break; }
            }
            if (template == null)
            {
                Debug.LogError("HUDSystem: No prefab found for popup type " + typeof(T).Name);
                return null;
            }
            // Templates are stored inactive: activation belongs to the push below, so panels that open
            // further panels when they become active land beneath them on the stack.
            var instance = Instantiate(template, popupRoot ?? Transform);
            popup = instance.GetComponent<T>()!;
            popupMap[typeof(T)] = popup;
        }
        if (!popupStack.Contains(popup))
        {
            popupStack.Push(popup);
            popup.Transform.SetAsLastSibling();
            popup.Show();
            popup.OnOpen();
        }
        return (T)popup;
    }

    public void Hide<T>() where T : BasePopup
    {
        if (!popupMap.TryGetValue(typeof(T), out var popup)) return;
        if (popupStack.Count > 0 && popupStack.Peek() == popup)
        {
            popup.OnClose();
            popup.Hide();
            popupStack.Pop();
            return;
        }
        Debug.LogWarning("HUDSystem: Trying to hide " + typeof(T).Name + " but it's not the top popup or stack is empty.");
    }

    public void HideTopPopup()
    {
        if (popupStack.Count == 0) return;
        var top = popupStack.Pop();
        top.OnClose();
        top.Hide();
    }

    public void HideAll()
    {
        while (popupStack.Count > 0)
        {
            var top = popupStack.Pop();
            top.OnClose();
            top.Hide();
        }
    }

    public void HideAllExcept<T>() where T : BasePopup
    {
        var kept = new Stack<BasePopup>();
        while (popupStack.Count > 0)
        {
            var top = popupStack.Pop();
            if (top.GetType() == typeof(T)) kept.Push(top);
            else
            {
                top.OnClose();
                top.Hide();
            }
        }
        while (kept.Count > 0) popupStack.Push(kept.Pop());
    }

    public T? GetActive<T>() where T : BasePopup => popupMap.TryGetValue(typeof(T), out var p) ? (T)p : null;

    public bool IsAnyPopupOpen() => popupStack.Count > 0;

    public BasePopup? GetTopPopup() => popupStack.Count > 0 ? popupStack.Peek() : null;

    /// <summary>The topmost open panel that takes input: a passing notice lies over a panel without taking its keys.</summary>
    public BasePopup? GetTopInputPopup()
    {
        foreach (var popup in popupStack)
            if (popup is not NotifPanel) return popup;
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
    public IReadOnlyList<BasePopup> StackBottomToTop()
    {
        var list = new List<BasePopup>(popupStack);
        list.Reverse();
        return list;
    }
}
