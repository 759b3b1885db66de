namespace MergeDrop.Game.Ads.Sdk;

/// <summary>What a rewarded ad grants, as the network labels it; the game grants its own reward instead.</summary>
public sealed record AdReward(string Type, double Amount);
