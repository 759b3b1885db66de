using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// A five-second closer for a native app-open screen: it hides the banner, counts 5, 4, ... 0 with a
/// draining ring, then shows the close button, puts the banner back and switches itself off.
/// </summary>
public sealed class NativeAoaCloser : Behaviour
{
    const float Seconds = 5f;
    static readonly string[] Numbers = { "0", "1", "2", "3", "4", "5" };

    public SceneObject? closeButton;
    public Text? countdownText;
    public Image? filledImage;

    protected override void OnEnable() => StartCoroutine(CountDown());

    IEnumerator CountDown()
    {
        float remaining = Seconds;
        int shown = (int)Seconds;
        AdLayer.HideBanner();
        while (true)
        {
            remaining -= Time.DeltaTime;
            int rounded = (int)MathF.Round(remaining, MidpointRounding.ToEven);
            if (rounded < shown) shown = rounded;
            if (shown <= 0)
            {
                shown = 0;
                closeButton?.SetActive(true);
                SceneObject.SetActive(false);
                AdLayer.ShowBanner();
            }
            if (countdownText != null) countdownText.Value = Numbers[shown];
            if (filledImage != null) filledImage.FillAmount = Math.Clamp(remaining / Seconds, 0f, 1f);
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
