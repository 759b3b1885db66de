using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// A countdown circle in front of a close control: each time it becomes active the close control hides,
/// the circle fills over <see cref="timeDelay"/> seconds while the number counts down each second, and at
/// zero the close control comes back in place of the circle.
/// </summary>
public sealed class CircleDelay : Behaviour
{
    static readonly string[] Numbers = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" };

    public int timeDelay = 4;
    public Text? timeText;
    public Image? circleImg;
    public SceneObject? closeObject;
    public int currentTime;
    readonly WaitForSeconds oneSecond = new(1f);
    Tween? fill;

    protected override void OnEnable()
    {
        closeObject?.SetActive(false);
        circleImg?.SceneObject.SetActive(true);
        currentTime = timeDelay;
        ShowTime();
        if (circleImg != null)
        {
            circleImg.FillAmount = 0f;
            fill = circleImg.DoFillAmount(1f, timeDelay).SetEase(Ease.Linear);
        }
        StartCoroutine(CountDown());
    }

    protected override void OnDisable()
    {
        fill?.Kill();
        fill = null;
    }

    IEnumerator CountDown()
    {
        while (currentTime > 0)
        {
            yield return oneSecond;
            currentTime--;
            ShowTime();
        }
        closeObject?.SetActive(true);
        circleImg?.SceneObject.SetActive(false);
    }

    void ShowTime()
    {
        if (timeText != null) timeText.Value = currentTime >= 0 && currentTime < Numbers.Length ? Numbers[currentTime] : currentTime.ToString();
    }
}
