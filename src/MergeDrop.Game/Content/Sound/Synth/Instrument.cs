namespace MergeDrop.Game.Content.Sound;

/// <summary>The voices of the background music.</summary>
internal enum Instrument
{
    Pluck,
    Arp,
    Bass,
    Pad,
    Kick,
    Shaker,
}
