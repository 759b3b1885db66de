namespace MergeDrop.Game;

/// <summary>One impression as the second network reports it; <see cref="Revenue"/> is in US dollars.</summary>
public sealed record AdImpressionInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
