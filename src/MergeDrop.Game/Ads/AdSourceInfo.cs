namespace MergeDrop.Game;

/// <summary>The mediation adapter that loaded an ad, as the first network describes it.</summary>
public sealed record AdSourceInfo(string AdSourceName);
