using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class HomePanel
{
    public static Prefab Template() => Ui.Panel<HomePanel>("HomePanel", p =>
    {
        var t = p.Transform;
        Ui.Icon(t, "Logo", Skin.LogoSprite, new Vector2(0, 560), 700);
        var card = Ui.Card(t, "BestCard", new Vector2(620, 200), new Vector2(0, 250));
        // The best score opens the replays, where the best round waits to be watched again.
        p.bestBtn = card.SceneObject.AddComponent<Button>();
        p.bestBtn.Transition = SelectionTransition.Scale;
        // Keys reach the replays through their own button; the card stays out of the focus order.
        p.bestBtn.Navigable = false;
        Ui.Label(card.Transform, "BestLabel", "BEST SCORE", 44, Palette.InkSoft, new Vector2(0, 45), new Vector2(560, 60));
        p.highScore = Ui.Label(card.Transform, "BestValue", "0", 80, Palette.Ink, new Vector2(0, -35), new Vector2(560, 100));
        Ui.Icon(t, "Mascot", CharacterArt.Icon(0, 9, 320), new Vector2(0, -110), 360);
        p.newGameBtn = Ui.TextButton(t, "NewGameButton", "PLAY", Palette.Green, new Vector2(0, -430), new Vector2(560, 170), 80);
        p.replaysBtn = Ui.TextButton(t, "ReplaysButton", "REPLAYS", Palette.Blue, new Vector2(-145, -610), new Vector2(270, 110), 46);
        p.historyBtn = Ui.TextButton(t, "HistoryButton", "HISTORY", Palette.Orange, new Vector2(145, -610), new Vector2(270, 110), 46);
    });
}
