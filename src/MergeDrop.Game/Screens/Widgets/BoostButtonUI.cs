using System.Globalization;

namespace MergeDrop.Game;

/// <summary>
/// One boost on sale under the board: its icon bobbing out of step with the others, its price, and
/// the purchase (compared with the balance as a float, charged without the fraction).
/// </summary>
public sealed partial class BoostButtonUI : Behaviour
{
    public Image? iconImage;
    public Text? costText;
    public Button? playBoost;
    public CoinEC? CoinEC;
    public Tween? iconTween;
    public float moveAmount = 10f;
    public BoostSO? boost;

    float restY = float.NaN;
    float bobTime;

    protected override void Start() => playBoost?.OnClick.AddListener(OnClickUseBoost);

    protected override void OnEnable() => PlayerOptions.Changed += OnOptionsChanged;

    protected override void OnDisable() => PlayerOptions.Changed -= OnOptionsChanged;

    void OnOptionsChanged()
    {
        if (Bobbing.OutOfStep(iconTween) && !float.IsNaN(restY)) StartBob();
    }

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
        // Out of step with the others: each button draws its own period once.
        if (float.IsNaN(restY)) bobTime = Random.Range(1.2f, 1.8f);
        iconTween = Bobbing.Restart(iconImage.RectTransform, iconTween, ref restY, moveAmount, bobTime);
    }

    protected override void OnDestroy()
    {
        if (iconTween != null && iconTween.IsActive()) iconTween.Kill();
    }

    public void OnClickUseBoost()
    {
        if (boost == null || !SaveSystem.Exists) return;
        // The price is compared as it is set, and charged without its fraction.
        if (!(boost.cost <= Wallet.Balance))
        {
            HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("Not enough money");
            return;
        }
        if (!BoostManager.Exists)
        {
            Debug.LogWarning("BoostButtonUI: No BoostManager in the scene; nothing was bought.");
            return;
        }
        var manager = BoostManager.Instance!;
        var bought = boost;
        if (Wallet.TrySpend((int)boost.cost, CoinEC, () =>
            {
                manager.SelectBoost(bought);
                manager.UseCurrentBoost();
            }))
            manager.NotePaid(bought.boostType, (int)bought.cost);
    }
}
