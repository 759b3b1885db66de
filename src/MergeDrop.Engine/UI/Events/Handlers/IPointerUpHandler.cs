namespace MergeDrop.Engine;

/// <summary>Called when the pointer that went down over this object was released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
