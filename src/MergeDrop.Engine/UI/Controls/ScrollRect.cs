/*
 * Moves a content rectangle by drag, wheel, inertia and elastic spring, and reads or sets its
 * place as a normalised position. The pointer handlers move the content at once; LateUpdate glides
 * or springs it while no drag is on, measures the drag velocity and raises OnValueChanged.
 * UpdateBounds fills viewBounds and contentBounds, which CalculateOffset and the normalised
 * positions read, so it has to run after a move and before either of them. OnDrag does nothing
 * until OnBeginDrag has succeeded.
 */
namespace MergeDrop.Engine;

/// <summary>
/// A scroll view: drags (and the wheel) move <see cref="Content"/> inside <see cref="Viewport"/>,
/// which should carry a <see cref="Mask"/> or <see cref="RectMask2D"/>. Clamped stops at the ends,
/// Elastic lets the content be pulled past them and springs back; with inertia the content keeps
/// gliding after release. Runs on unscaled time, so it works while the game is paused.
/// Normalised positions: 0 = left / bottom, 1 = right / top.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IRequiresRectTransform
{
    RectTransform? viewport;
    Vector2 pointerStartLocal;
    Vector2 contentStartPosition;
    /// <summary>
    /// Content position at the last LateUpdate that saw a move; both the drag velocity and the
    /// change event are measured against it.
    /// </summary>
    Vector2 prevPosition;
    bool dragging;
    /// <summary>
    /// Both bounds are in the viewport's local space and go stale as soon as the content moves.
    /// </summary>
    Rect viewBounds;
    Rect contentBounds;
    Vector2 velocity;

    public RectTransform RectTransform => (RectTransform)Transform;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform Viewport { get => viewport ?? (RectTransform)Transform; set => viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>
    /// Canvas units per second. A value set from outside glides only with Inertia on; otherwise
    /// LateUpdate zeroes it.
    /// </summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? OnValueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        // From the press point, so the content follows the finger exactly despite the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.PressPosition, null, out pointerStartLocal)) return;
        contentStartPosition = Content.AnchoredPosition;
        velocity = Vector2.Zero;
        // Set last, so a failed point conversion leaves no drag running with an unset start point.
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !IsActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, null, out var local)) return;
        UpdateBounds();
        // Measured from the drag start rather than added up per event, so errors don't accumulate
        // and the content returns when the pointer does.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset has just put the content at its end; the rubber part, which has the offset's
        // sign, is subtracted to let it stick out again. Pulled 100 past the end of a 400 view, it
        // shows about 48 past.
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so the next LateUpdate carries on with the glide.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away from the user shows what is above: the content moves down.
        delta.Y *= -1;
        // A view that scrolls on one axis takes whichever wheel axis turned more, so a sideways
        // wheel still moves a vertical list.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is corrected here; an Elastic view may pass its end and is sprung back by
        // LateUpdate.
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected internal override void OnEnable() => velocity = Vector2.Zero;

    protected internal override void OnDisable()
    {
        // A drag cut off by disabling does not resume on enabling; it takes a new OnBeginDrag.
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A non-zero offset is enough to enter, so content left past an end without any velocity
        // still comes back.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollMovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a velocity of 1000 is about 367 after half a second. Below 1 unit per second
                    // it is cut to zero, which ends the glide.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                // The offset is taken again for the new position, and an axis that hit its end
                // loses its velocity so it doesn't keep pushing.
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
                if (offset.X != 0) velocity.X = 0;
                if (offset.Y != 0) velocity.Y = 0;
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.AnchoredPosition - prevPosition) / dt;
            // Smooths the jitter of single frames: at dt 0.016 the new reading weighs 16%, and
            // from 0.1 seconds up it replaces the old one.
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        // Comparing positions here catches moves from any source and raises at most one event per
        // frame. The new position is stored first, so a move made by a handler is reported in the
        // next LateUpdate.
        if (Content.AnchoredPosition != prevPosition)
        {
            prevPosition = Content.AnchoredPosition;
            UpdateBounds();
            OnValueChanged?.Invoke(NormalizedPosition);
        }
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        // A switched-off axis keeps its current value, whatever the caller worked out for it.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) content.AnchoredPosition = position;
    }

    float GetNormalizedPosition(int axis)
    {
        if (Content == null) return 0;
        UpdateBounds();
        float contentSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float viewSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        float contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        float viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        // Content that fits has no hidden part to divide by, so the answer is just one end or the
        // other. Otherwise the result isn't clamped and leaves 0 to 1 while the content is pulled
        // past an end.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        // Has to come before the measuring, so that sizes changed by the canvas update are
        // counted.
        Canvas.ForceUpdateCanvases();
        UpdateBounds();
        float contentSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float viewSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        float hidden = contentSize - viewSize;
        float contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        float viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        // The inverse of GetNormalizedPosition: with the view's minimum at -200, a view of 400 and
        // content of 1000, a value of 0.5 puts the content's minimum at -500.
        float target = viewMin - value * hidden;
        float delta = target - contentMin;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += delta; else position.Y += delta;
        if (MathF.Abs(delta) > 0.001f)
        {
            Content.AnchoredPosition = position;
            // Stops the glide on this axis only; the other one carries on.
            velocity = axis == 0 ? new Vector2(0, velocity.Y) : new Vector2(velocity.X, 0);
            UpdateBounds();
        }
    }

    /// <summary>Content bounds in the viewport's local space; a content smaller than the view counts as view-sized about its pivot.</summary>
    void UpdateBounds()
    {
        var view = Viewport;
        viewBounds = view.Rect;
        if (Content == null) { contentBounds = viewBounds; return; }
        // A view matrix without an inverse, such as one scaled to zero, leaves the previous
        // content bounds in place.
        if (!Matrix3x2.Invert(view.WorldMatrix, out var toView)) return;
        var m = Content.WorldMatrix * toView;
        var b = RectTransform.TransformRect(Content.Rect, m);
        var size = b.Size;
        var pos = b.Center;
        var pivot = Content.Pivot;
        var excess = viewBounds.Size - size;
        // Padding keeps the pivot's edge where it is. Content 100 high in a 400 view with pivot Y
        // 1 has its centre moved down 150, so the top stays and the added 300 lies below.
        if (excess.X > 0) { pos.X -= excess.X * (pivot.X - 0.5f); size.X = viewBounds.Width; }
        if (excess.Y > 0) { pos.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewBounds.Height; }
        contentBounds = new Rect(pos - size / 2, size);
    }

    /// <summary>
    /// Returns the correction that brings the content, once moved by delta, back over the view, or
    /// zero if no gap shows. For a view top at 200 and a content top at 100, Y is 100. The 0.001
    /// margin keeps rounding noise from counting as a gap.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = contentBounds.Min;
        var max = contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X; max.X += delta.X;
            float maxOffset = viewBounds.XMax - max.X, minOffset = viewBounds.XMin - min.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            min.Y += delta.Y; max.Y += delta.Y;
            float maxOffset = viewBounds.YMax - max.Y, minOffset = viewBounds.YMin - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly with the pull and approaches viewSize as its limit, keeping the sign
    /// of the pull.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>
    /// One step of a damped spring towards target, which also updates velocity; dt must be above
    /// zero. At smoothTime 0.1 and dt 0.016, a resting content 100 away ends the step about 96
    /// away.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or passed the target; it then lands exactly there and the
        // velocity becomes zero, so the spring doesn't swing.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
