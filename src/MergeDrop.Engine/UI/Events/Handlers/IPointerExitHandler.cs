namespace MergeDrop.Engine;

/// <summary>Called when the pointer left the object that got <see cref="IPointerEnterHandler.OnPointerEnter"/>, while that object is still active.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
