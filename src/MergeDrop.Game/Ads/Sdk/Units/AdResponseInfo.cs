namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Which mediation adapter served an ad, and the response it came with.</summary>
public sealed record AdResponseInfo(string ResponseId, string MediationAdapterClassName, AdSourceInfo LoadedAdapterResponseInfo)
{
    public AdSourceInfo GetLoadedAdapterResponseInfo() => LoadedAdapterResponseInfo;

    public override string ToString() =>
        $"{{ ResponseId: {ResponseId}, MediationAdapterClassName: {MediationAdapterClassName}, AdSourceName: {LoadedAdapterResponseInfo.AdSourceName} }}";
}
