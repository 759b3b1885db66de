using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// What the two shop tabs of the home screen share, in reference canvas units (1080×1920): both sit
/// inside the home frame, between its coin bar at the top and its tab bar at the bottom.
/// </summary>
public static class ShopFrame
{
    /// <summary>
    /// The home frame's bars, which a tab keeps clear of: the coins at the top; the 220-tall tab bar at the
    /// bottom, with the selected tab's icon rising over it.
    /// </summary>
    const float FrameTop = 150f;
    const float FrameBottom = 260f;
    const float Margin = 20f;

    public static readonly Color CellBody = Color.White;
    public static readonly Color IconBack = new(0.43f, 0.83f, 1f, 0.3f);

    /// <summary>The tab's card, filling the space between the frame's bars, with its title at the top.</summary>
    public static Image Card(Transform t, string title)
    {
        var card = UIBuilder.CreateImage("Card", t, Skin.CardSprite, Palette.PanelBody);
        card.RectTransform.Stretch(40, FrameBottom + Margin, 40, FrameTop + Margin);
        Ui.Label(card.Transform, "Title", title, 72, Palette.Ink, new Vector2(0, -80), new Vector2(700, 100), anchor: new Vector2(0.5f, 1f));
        return card;
    }
}
