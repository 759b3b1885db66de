namespace MergeDrop.Game;

/// <summary>
/// A volume from 0 to 100: its bar takes a press or a drag at any point, its − and + buttons step it
/// for keys and gamepads. Shows the value as a filled bar and a percentage.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    public Image? fill;
    public Text? valueText;
    public Button? downBtn;
    public Button? upBtn;
    /// <summary>Called with the new value whenever the player moves it.</summary>
    public Action<int>? changed;

    int value = -1;

    public int Value => value;

    protected override void Start()
    {
        downBtn?.OnClick.AddListener(() => Step(-PlayerOptions.VolumeStep));
        upBtn?.OnClick.AddListener(() => Step(PlayerOptions.VolumeStep));
    }

    /// <summary>Shows <paramref name="newValue"/> without reporting it.</summary>
    public void Show(int newValue)
    {
        newValue = Math.Clamp(newValue, 0, 100);
        if (newValue == value) return;
        value = newValue;
        if (fill != null) fill.FillAmount = value / 100f;
        if (valueText != null) valueText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    public void OnPointerDown(PointerEventData eventData) => MoveTo(eventData.Position);

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    void MoveTo(Vector2 screen)
    {
        var rect = SceneObject.RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, null, out var local)) return;
        var area = rect.Rect;
        if (area.Width <= 0) return;
        float t = Math.Clamp((local.X - area.XMin) / area.Width, 0f, 1f);
        // Whole percents from a press; the buttons keep their round steps.
        Move((int)MathF.Round(t * 100f));
    }

    // A click at the new level, so the player hears where the sound now is.
    void Step(int by)
    {
        Move(value + by);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    void Move(int newValue)
    {
        int before = value;
        Show(newValue);
        if (value != before) changed?.Invoke(value);
    }
}
