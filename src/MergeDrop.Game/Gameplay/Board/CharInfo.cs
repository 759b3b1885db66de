namespace MergeDrop.Game;

/// <summary>Ties a character on the board to its level data and keeps it in the board registry.</summary>
public sealed class CharInfo : Behaviour, IRecycled
{
    public CharData? data;

    public int CharIndex => data?.charIndex ?? -1;

    public int Point => data?.pointWhenAnnihilated ?? 1;

    protected override void OnEnable()
    {
        if (CharTracker.Exists) CharTracker.Instance!.Register(this);
    }

    protected override void OnDisable()
    {
        if (CharTracker.Exists) CharTracker.Instance!.Unregister(this);
    }

    public void Init(CharData charData)
    {
        data = charData;
        Transform.LocalScale = new Vector3(charData.sizeChar);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.Mass = charData.mass;
        AnalyticsTracker.TrackFirstStickerObtained(charData.charIndex);
    }

    void IRecycled.Recycle() => data = null;
}
