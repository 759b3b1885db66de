namespace MergeDrop.Game.Content.Sound;

/// <summary>One note of the score. Times are in samples from the start of the piece.</summary>
internal readonly record struct NoteEvent(Instrument Instrument, int Start, int Gate, double Hz, float Velocity);
