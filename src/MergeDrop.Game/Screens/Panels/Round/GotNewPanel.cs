using System.Collections;
using System.Globalization;

namespace MergeDrop.Game;

/// <summary>
/// Announces a character level reached for the first time, with its coin reward: claimed once, or twice
/// after a rewarded ad. A claim flies coins to the coin counter and closes the panel 2 s of real time later.
/// The picture is the announced character's own art, so every theme shows its own character.
/// Each announcement pays once: after a claim both buttons rest, and an x2 answer that comes after the
/// announcement was paid or has gone pays nothing. A level reached while one is announced waits its turn
/// and follows with its own reward; one the panel had to close on unpaid (a new round) comes first next time.
/// </summary>
public sealed partial class GotNewPanel : BasePopup
{
    public const string AdPlace = "GotNewPanel";
    const float HideDelay = 2f;

    public Text? nameChar;
    public Text? rewardTxt;
    public Button? claimBtn;
    public Button? claimX2Btn;
    /// <summary>Shows the announced character.</summary>
    public Image? charImage;
    /// <summary>A large drawing of a character, when the content can make one; its icon otherwise.</summary>
    public Func<CharData, Sprite?>? largePicture;
    public CoinEC? CoinEC;
    public RectTransform? endPos;
    public Prefab? moneyPref;
    public int coinCount = 10;
    public float flyDuration = 1f;
    public CharData? charData;

    readonly List<CharData> waiting = new();
    // Counts announcements, so an answer meant for an earlier one is known as such.
    int announcement;
    bool paid;

    protected override void Start()
    {
        claimBtn?.OnClick.AddListener(OnClaimBtn);
        claimX2Btn?.OnClick.AddListener(OnClaimX2Btn);
    }

    public void ShowInfo(CharData data)
    {
        if (charData != null)
        {
            if (charData != data && !waiting.Contains(data)) waiting.Add(data);
            return;
        }
        if (waiting.Count > 0)
        {
            // An announcement left unpaid goes first; this one follows.
            if (!waiting.Contains(data)) waiting.Add(data);
            data = waiting[0];
            waiting.RemoveAt(0);
        }
        Announce(data);
    }

    void Announce(CharData data)
    {
        charData = data;
        announcement++;
        paid = false;
        SetButtons(true);
        if (claimX2Btn != null)
        {
            var pulse = claimX2Btn.Transform;
            Tweens.Kill(pulse);
            pulse.LocalScale = Vector3.One;
            if (!PlayerOptions.ReducedMotion) pulse.DoScale(1.1f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (charImage != null) charImage.Sprite = largePicture?.Invoke(data) ?? data.icon;
        if (nameChar != null) nameChar.Value = data.nameChar;
        if (rewardTxt != null) rewardTxt.Value = "x" + data.rewardMoney.ToString(CultureInfo.InvariantCulture);
    }

    void OnClaimBtn() => LogicBtnClaim(1f, false);

    void OnClaimX2Btn()
    {
        if (charData == null || paid) return;
        int asked = announcement;
        AdManager.Instance?.ShowReward(success =>
        {
            if (success && asked == announcement) LogicBtnClaim(2f, true);
        }, AdPlace);
    }

    public void LogicBtnClaim(float multiplier, bool x2)
    {
        if (charData == null || paid) return;
        paid = true;
        SetButtons(false);
        SoundManager.Instance?.Play(SoundManager.DOUBLE_GEM);
        Wallet.Add((int)(charData.rewardMoney * multiplier), CoinEC);
        AnimFlyCoin(x2);
        // Real time: the claim still closes the panel while the game is frozen.
        StartCoroutine(NextLater());
    }

    IEnumerator NextLater()
    {
        yield return new WaitForSecondsRealtime(HideDelay);
        if (waiting.Count > 0)
        {
            var next = waiting[0];
            waiting.RemoveAt(0);
            Announce(next);
            yield break;
        }
        charData = null;
        HUDSystem.Instance?.Hide<GotNewPanel>();
    }

    void SetButtons(bool on)
    {
        if (claimBtn != null) claimBtn.Interactable = on;
        if (claimX2Btn != null) claimX2Btn.Interactable = on;
    }

    public void AnimFlyCoin(bool x2)
    {
        var source = x2 ? claimX2Btn : claimBtn;
        if (source == null || endPos == null || moneyPref == null) return;
        var scaler = GetComponentInParent<CanvasScaler>();
        float scale = scaler != null ? scaler.ScaleFactor : 1f;
        if (!(scale > 0)) scale = 1f;
        var panelRect = SceneObject.RectTransform;
        var sourcePos = source.Transform.Position;
        var endWorld = endPos.Position;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(panelRect, new Vector2(sourcePos.X, sourcePos.Y), null, out var start);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(panelRect, new Vector2(endWorld.X, endWorld.Y), null, out var end);
        for (int i = 0; i < coinCount; i++)
        {
            var coin = Instantiate(moneyPref, Transform);
            var rect = coin.RectTransform;
            rect.AnchoredPosition = start;
            rect.LocalScale = Vector3.Zero;
            float dx = Random.Range(-100f, 100f);
            float dy = Random.Range(50f, 150f);
            var burst = start + new Vector2(dx / scale, dy / scale);
            Tweens.Sequence()
                .Append(rect.DoScale(1f, 0.2f).SetEase(Ease.OutBack))
                .Join(rect.DoAnchorPos(burst, 0.3f).SetEase(Ease.OutCubic))
                .AppendInterval(i * 0.1f)
                .Append(rect.DoAnchorPos(end, flyDuration).SetEase(Ease.InQuad))
                .OnComplete(() => Destroy(coin));
        }
    }

    protected override void OnDisable()
    {
        // Closed by something else than its claim (a new round closes every panel): an unpaid
        // announcement is kept for the next opening; a paid one is done.
        if (charData != null && !paid) waiting.Insert(0, charData);
        charData = null;
        if (claimX2Btn == null) return;
        Tweens.Kill(claimX2Btn.Transform);
        claimX2Btn.Transform.LocalScale = Vector3.One;
    }
}
