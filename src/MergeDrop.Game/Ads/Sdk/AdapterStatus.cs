namespace MergeDrop.Game.Ads.Sdk;

/// <summary>One mediation adapter in the first network's start-up report.</summary>
public sealed record AdapterStatus(string Name, AdapterState State, string Description);
