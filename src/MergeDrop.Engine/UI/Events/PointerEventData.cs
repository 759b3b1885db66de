namespace MergeDrop.Engine;

/// <summary>The primary pointer as the event system reports it to handlers. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame (y positive when turned away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object that received the press (the down handler, or the click handler when none).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object actually hit by the press.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object under the pointer that got the last enter event (null when none).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that receives drag events for the current press.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public bool Dragging { get; set; }

    /// <summary>False once a drag of another object took the press over.</summary>
    public bool EligibleForClick { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
