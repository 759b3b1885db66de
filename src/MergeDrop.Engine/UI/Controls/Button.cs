namespace MergeDrop.Engine;

/// <summary>
/// A clickable element: <see cref="OnClick"/> runs when the pointer is pressed and released over
/// it while it is interactable (its own flag and every canvas group above). Feedback is a colour
/// tint of <see cref="TargetGraphic"/> or a scale, per <see cref="Transition"/>: pressed over
/// hovered (the mouse over it) over normal; a disabled button shows neither.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IRequiresRectTransform
{
    bool interactable = true;
    bool pressed;
    bool hovered;
    bool scaled;
    Vector3 restScale = Vector3.One;
    // The scale transition's current factor of the rest scale, and the ease it is on.
    float scaleFactor = 1f;
    float easeFrom = 1f;
    float easeTo = 1f;
    float easeTime = -1f;
    Graphic? targetGraphic;

    public UIEvent OnClick { get; } = new();

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) pressed = false;
            ApplyState();
        }
    }

    /// <summary>The graphic tinted by the transition; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set { targetGraphic?.CrossFadeColor(Color.White); targetGraphic = value; ApplyState(); }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>Whether keyboard and gamepad navigation may focus it; taps reach it either way.</summary>
    public bool Navigable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>
    /// Tint while the pointer is over it. Tints multiply the graphic's colour and the result is
    /// clamped at white, so a tint above 1 brightens only graphics coloured below white.
    /// </summary>
    public Color HighlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);
    public Color DisabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);

    /// <summary>Scale applied while pressed, for the Scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Scale while the pointer is over it, for the Scale transition.</summary>
    public float HoverScale { get; set; } = 1.04f;

    /// <summary>Real seconds the Scale transition takes to ease between rest, hover and back from pressed.</summary>
    public float ScaleFadeSeconds { get; set; } = 0.08f;

    /// <summary>The transform scaled by the Scale transition; the button's own unless set.</summary>
    public Transform? ScaleTarget { get; set; }

    public bool IsPressed => pressed;

    /// <summary>True while the pointer is over it (whether or not it is interactable).</summary>
    public bool IsHovered => hovered;

    /// <summary>Its own flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.IsInteractable(Transform);

    /// <summary>How long a submit shows the pressed look, in real seconds.</summary>
    public const float SubmitPressSeconds = 0.12f;

    /// <summary>
    /// Clicks as a tap would, for keys and pads: the pressed look for a moment, then <see cref="OnClick"/>
    /// at once. False (and nothing happens) when the button is inactive or not interactable.
    /// </summary>
    public bool Submit()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return false;
        if (!pressed)
        {
            pressed = true;
            ApplyState();
            StartCoroutine(ReleaseAfterSubmit());
        }
        Click();
        return true;
    }

    System.Collections.IEnumerator ReleaseAfterSubmit()
    {
        // Real time: a submit can happen while the game clock is stopped.
        yield return new WaitForSecondsRealtime(SubmitPressSeconds);
        pressed = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed) return;
        pressed = false;
        ApplyState();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Click();
    }

    /// <summary>
    /// Runs <see cref="OnClick"/> without any check or feedback, as code that presses for a player does;
    /// taps and submits end here too, so the host's <see cref="EngineHost.ButtonClicked"/> sees every click.
    /// </summary>
    public void Click()
    {
        EngineHost.Current?.NotifyButtonClicked(this);
        OnClick.Invoke();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ApplyState();
    }

    protected internal override void OnEnable()
    {
        // Back under a pointer that never left it: no new enter event will come.
        hovered = EventSystem.Current?.PointerData.PointerEnter == SceneObject;
        ApplyState();
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        ApplyState();
        TargetGraphic?.CrossFadeColor(Color.White);
    }

    /// <summary>Shows the current state (normal, hovered, pressed or disabled).</summary>
    public void ApplyState()
    {
        if (!Alive) return;
        bool canInteract = IsInteractable();
        if (!canInteract) pressed = false;
        var tint = !canInteract ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;
        var graphic = TargetGraphic;
        if (Transition == SelectionTransition.ColorTint) graphic?.CrossFadeColor(tint);
        else if (Transition == SelectionTransition.Scale) graphic?.CrossFadeColor(canInteract ? Color.White : DisabledColor);
        else graphic?.CrossFadeColor(Color.White);

        bool scales = Transition == SelectionTransition.Scale && IsActiveAndEnabled;
        float want = !scales ? 1f : pressed ? PressedScale : hovered && canInteract ? HoverScale : 1f;
        if (!scales || pressed) SetScaleFactor(want);
        else if (want != easeTo)
        {
            easeFrom = scaleFactor;
            easeTo = want;
            easeTime = 0f;
            if (ScaleFadeSeconds <= 0f) SetScaleFactor(want);
        }
    }

    protected internal override void Update()
    {
        if (easeTime < 0f) return;
        // Real time: panels with buttons stay open while the game clock is stopped.
        easeTime += Time.UnscaledDeltaTime;
        float t = ScaleFadeSeconds > 0f ? MathF.Min(1f, easeTime / ScaleFadeSeconds) : 1f;
        float eased = 1f - (1f - t) * (1f - t);
        SetScaleFactor(t >= 1f ? easeTo : easeFrom + (easeTo - easeFrom) * eased, keepEase: t < 1f);
    }

    /// <summary>Scales the target to <paramref name="factor"/> of its rest scale, giving the rest scale back exactly at 1.</summary>
    void SetScaleFactor(float factor, bool keepEase = false)
    {
        if (!keepEase)
        {
            easeTime = -1f;
            easeFrom = easeTo = factor;
        }
        scaleFactor = factor;
        var target = ScaleTarget ?? Transform;
        if (factor == 1f)
        {
            if (scaled) target.LocalScale = restScale;
            scaled = false;
            return;
        }
        if (!scaled)
        {
            restScale = target.LocalScale;
            scaled = true;
        }
        target.LocalScale = restScale * factor;
    }

    /// <summary>Re-applies the state of every button in a subtree (after a canvas group changed).</summary>
    internal static void RefreshStates(Transform root)
    {
        var comps = root.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button b && b.IsActiveAndEnabled) b.ApplyState();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) RefreshStates(children[i]);
    }
}
