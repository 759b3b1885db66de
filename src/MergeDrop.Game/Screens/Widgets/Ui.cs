using MergeDrop.Game.Content;
namespace MergeDrop.Game;

/// <summary>
/// The game's styled building blocks for panels written in code: a panel shell, cards, labels and
/// buttons in the house look. Sizes are in reference canvas units (1080×1920). Every element is
/// placed by <see cref="Place"/>: an anchor point of the parent and the element's centre relative to it.
/// </summary>
public static class Ui
{
    /// <summary>Anchors at a point of the parent (0..1 per axis) and puts the element's centre at <paramref name="center"/> from it.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 center, Vector2 size)
    {
        rect.Anchor(anchor, center, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>An inactive, full-screen panel template with a canvas group for its fade.</summary>
    public static Prefab Panel<T>(string name, Action<T> build) where T : BasePopup, new() =>
        Prefab.CreateUI<T>(name, panel =>
        {
            panel.SceneObject.RectTransform.Stretch();
            panel.canvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
            build(panel);
        }, active: false);

    /// <summary>A dim layer over everything below a modal panel; it also stops touches reaching the board.</summary>
    public static Image Shade(Transform parent)
    {
        var shade = UIBuilder.CreateImage("Shade", parent, null, Palette.Shade);
        shade.RectTransform.Stretch();
        return shade;
    }

    /// <summary>The shade and the centred card of a modal panel; returns the card, where its content goes.</summary>
    public static Transform ModalCard(BasePopup panel, Vector2 size, Vector2 position = default)
    {
        Shade(panel.Transform);
        return Card(panel.Transform, "Card", size, position).Transform;
    }

    public static Image Card(Transform parent, string name, Vector2 size, Vector2 position, Color? color = null)
    {
        var card = UIBuilder.CreateImage(name, parent, Skin.CardSprite, color ?? Palette.PanelBody);
        Place(card.RectTransform, new Vector2(0.5f, 0.5f), position, size);
        return card;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true, Vector2? anchor = null)
    {
        var text = UIBuilder.CreateText(name, parent, value, size, color, alignment);
        Place(text.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, box);
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 3);
        text.ResizeTextMaxSize = size;
        return text;
    }

    /// <summary>A label with a dark outline, readable over any background.</summary>
    public static Text OutlinedLabel(Transform parent, string name, string value, int size, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Label(parent, name, value, size, Color.White, position, box, alignment, true, anchor);
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.16f, 0.08f, 0.3f, 0.9f);
        outline.EffectDistance = new Vector2(3, -3);
        return text;
    }

    /// <summary>A wide button with a label; its scene-object name is its analytics name.</summary>
    public static Button TextButton(Transform parent, string name, string label, Color color, Vector2 position, Vector2 size,
        int fontSize = 56, Vector2? anchor = null)
    {
        var (sprite, tint) = Skin.Button(color, round: false);
        var button = UIBuilder.CreateButton(name, parent, sprite, tint);
        button.Transition = SelectionTransition.Scale;
        Place(button.SceneObject.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var text = OutlinedLabel(button.Transform, "Label", label, fontSize, Vector2.Zero, size - new Vector2(40, 24));
        text.RectTransform.Stretch(20, 16, 20, 16);
        return button;
    }

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite? icon, Color color, Vector2 position, float size,
        Vector2? anchor = null)
    {
        var (sprite, tint) = Skin.Button(color, round: true);
        var button = UIBuilder.CreateButton(name, parent, sprite, tint);
        button.Transition = SelectionTransition.Scale;
        Place(button.SceneObject.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = UIBuilder.CreateImage("Icon", button.Transform, icon, Color.White, raycastTarget: false);
        image.PreserveAspect = true;
        image.RectTransform.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        return button;
    }

    public static Image Icon(Transform parent, string name, Sprite? sprite, Vector2 position, float size, Vector2? anchor = null)
    {
        var image = UIBuilder.CreateImage(name, parent, sprite, Color.White, raycastTarget: false);
        image.PreserveAspect = true;
        Place(image.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        return image;
    }

    /// <summary>A card's blue header ribbon with its title, centred <paramref name="y"/> above the card's middle.</summary>
    public static void Header(Transform card, string title, float y)
    {
        var ribbon = UIBuilder.CreateImage("Header", card, Skin.CardSprite, Palette.Blue, raycastTarget: false);
        ribbon.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(620, 130));
        OutlinedLabel(ribbon.Transform, "Title", title, 72, Vector2.Zero, new Vector2(580, 110));
    }

    /// <summary>A counter pill: an icon at its left and a number, like the coin balance.</summary>
    public static Text Counter(Transform parent, string name, Sprite? icon, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var pill = UIBuilder.CreateImage(name, parent, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.45f), raycastTarget: false);
        Place(pill.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var iconImage = Icon(pill.Transform, "Icon", icon, new Vector2(size.Y * 0.5f, 0), size.Y * 1.1f, new Vector2(0, 0.5f));
        var value = OutlinedLabel(pill.Transform, "Value", "0", (int)(size.Y * 0.62f), Vector2.Zero, size);
        value.RectTransform.Stretch(size.Y * 1.05f, 0, 16, 0);
        return value;
    }
}
