using System.Globalization;

namespace MergeDrop.Game;

/// <summary>
/// One boost on sale under the board: its icon bobbing out of step with the others, its price, and
/// the purchase (compared with the balance as a float, charged without the fraction).
/// </summary>
public sealed class BoostButtonUI : Behaviour
{
    public Image? iconImage;
    public Text? costText;
    public Button? playBoost;
    public CoinEC? CoinEC;
    public Tween? iconTween;
    public float moveAmount = 10f;
    public BoostSO? boost;

    protected override void Start() => playBoost?.OnClick.AddListener(OnClickUseBoost);

    public void Setup(BoostSO boostData)
    {
        boost = boostData;
        // A stable name per boost, for scripts and the state dump.
        SceneObject.Name = boostData.boostType + "Button";
        if (iconImage != null) iconImage.Sprite = boostData.icon;
        if (costText != null) costText.Value = boostData.cost.ToString(CultureInfo.InvariantCulture);
        StartBob();
    }

    void StartBob()
    {
        if (iconImage == null) return;
        if (iconTween != null && iconTween.IsActive()) iconTween.Kill();
        if (PlayerOptions.ReducedMotion) return;
        var rect = iconImage.RectTransform;
        float time = Random.Range(1.2f, 1.8f);
        iconTween = rect.DoAnchorPosY(rect.AnchoredY + moveAmount, time).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        if (iconTween != null && iconTween.IsActive()) iconTween.Kill();
    }

    public void OnClickUseBoost()
    {
        if (boost == null || !SaveSystem.Exists) return;
        var save = SaveSystem.Instance!;
        var data = save.Data;
        if (boost.cost <= data.coin)
        {
            if (BoostManager.Exists)
            {
                var manager = BoostManager.Instance!;
                manager.SelectBoost(boost);
                manager.UseCurrentBoost();
                data.coin -= (int)boost.cost;
                save.Save();
            }
            else Debug.LogWarning("BoostButtonUI: No BoostManager in the scene; nothing was bought.");
        }
        else HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("Not enough money");
        CoinEC?.Raise(data.coin);
    }
}
