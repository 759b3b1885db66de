namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Why an ad did not load or show; its text is the message.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => Message;
}
