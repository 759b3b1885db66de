namespace MergeDrop.Game;

/// <summary>What an ad network reports as paid for one ad: micros of a currency.</summary>
public readonly record struct AdPaidValue(long ValueMicros, string CurrencyCode);
