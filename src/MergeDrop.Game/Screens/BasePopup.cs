namespace MergeDrop.Game;

/// <summary>
/// Every panel's way of appearing and disappearing: activation plus an optional fade of its canvas
/// group. Panels are opened and closed only through <see cref="HUDSystem"/>.
/// Fades run on the unscaled clock: the in-game settings panel stops the time scale as it opens and
/// must still fade in, and a fade is presentation, not game time.
/// </summary>
public abstract class BasePopup : Behaviour
{
    public bool useFadeEffect = true;
    public float fadeDuration = 0.25f;
    public CanvasGroup? canvasGroup;
    public Tween? fadeTween;
    bool? hasShade;

    /// <summary>The panel dims everything under it (its layout has a "Shade").</summary>
    public bool HasShade => hasShade ??= Transform.Find("Shade") != null;

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        if (canvasGroup == null) return;
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
        if (useFadeEffect)
        {
            fadeTween?.Kill();
            canvasGroup.Alpha = 0;
            fadeTween = canvasGroup.DoFade(1f, fadeDuration).SetUpdate(true);
        }
        else canvasGroup.Alpha = 1;
    }

    public virtual void Hide()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Interactable = false;
            canvasGroup.BlocksRaycasts = false;
            if (useFadeEffect)
            {
                fadeTween?.Kill();
                fadeTween = canvasGroup.DoFade(0f, fadeDuration).SetUpdate(true)
                    .OnComplete(() => SceneObject.SetActive(false));
                return;
            }
            canvasGroup.Alpha = 0;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>The button the keyboard focus starts on; null lets the navigator take the largest.</summary>
    public virtual Button? MainButton => null;

    public virtual void OnOpen() { }

    public virtual void OnClose() { }
}
