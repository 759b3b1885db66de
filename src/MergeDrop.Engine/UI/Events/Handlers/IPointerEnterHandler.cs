namespace MergeDrop.Engine;

/// <summary>Called when the pointer came over this object (or a child without its own handler) without a press.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
