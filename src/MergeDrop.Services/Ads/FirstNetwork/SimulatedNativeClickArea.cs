using MergeDrop.Game;
namespace MergeDrop.Services;

/// <summary>Put on a view registered with a simulated native ad: a tap on it (or on its children) is a click of that ad.</summary>
internal sealed class SimulatedNativeClickArea : Behaviour, IPointerClickHandler
{
    public SimulatedNativeAd? Ad;

    public void OnPointerClick(PointerEventData eventData) => Ad?.Click();
}
