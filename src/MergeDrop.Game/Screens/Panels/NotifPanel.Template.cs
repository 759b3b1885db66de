using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class NotifPanel
{
    public static Prefab Template() => Ui.Panel<NotifPanel>("NotifPanel", p =>
    {
        p.canvasGroup!.BlocksRaycasts = false;
        var card = UIBuilder.CreateImage("Toast", p.Transform, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.88f), raycastTarget: false);
        Ui.Place(card.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(860, 150));
        p.infoTxt = Ui.OutlinedLabel(card.Transform, "Info", "", 52, Vector2.Zero, new Vector2(800, 130));
    });
}
