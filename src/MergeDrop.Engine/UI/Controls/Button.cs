namespace MergeDrop.Engine;

/// <summary>
/// A clickable element: <see cref="OnClick"/> runs when the pointer is pressed and released over
/// it while it is interactable (its own flag and every canvas group above). Press feedback is a
/// colour tint of <see cref="TargetGraphic"/> or a scale punch, per <see cref="Transition"/>.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IRequiresRectTransform
{
    bool interactable = true;
    bool pressed;
    bool scaled;
    Vector3 restScale = Vector3.One;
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
    public Color PressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);
    public Color DisabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);

    /// <summary>Scale applied while pressed, for the Scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The transform scaled by the Scale transition; the button's own unless set.</summary>
    public Transform? ScaleTarget { get; set; }

    public bool IsPressed => pressed;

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
        OnClick.Invoke();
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
        OnClick.Invoke();
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        pressed = false;
        ApplyState();
        TargetGraphic?.CrossFadeColor(Color.White);
    }

    /// <summary>Shows the current state (normal, pressed or disabled).</summary>
    public void ApplyState()
    {
        if (!Alive) return;
        bool canInteract = IsInteractable();
        if (!canInteract) pressed = false;
        var tint = !canInteract ? DisabledColor : pressed ? PressedColor : NormalColor;
        var graphic = TargetGraphic;
        if (Transition == SelectionTransition.ColorTint) graphic?.CrossFadeColor(tint);
        else if (Transition == SelectionTransition.Scale) graphic?.CrossFadeColor(canInteract ? Color.White : DisabledColor);
        else graphic?.CrossFadeColor(Color.White);

        var target = ScaleTarget ?? Transform;
        bool wantScaled = Transition == SelectionTransition.Scale && pressed && IsActiveAndEnabled;
        if (wantScaled && !scaled)
        {
            restScale = target.LocalScale;
            target.LocalScale = restScale * PressedScale;
            scaled = true;
        }
        else if (!wantScaled && scaled)
        {
            target.LocalScale = restScale;
            scaled = false;
        }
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
