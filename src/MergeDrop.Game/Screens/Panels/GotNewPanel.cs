namespace MergeDrop.Game;

/// <summary>Announces a character level reached for the first time.</summary>
public sealed class GotNewPanel : BasePopup
{
    public CharData? charData;

    public void ShowInfo(CharData data) => charData = data;
}
