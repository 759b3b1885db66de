namespace MergeDrop.Engine;

/// <summary>A played sound as the recording device saw it (a value: a play makes no object).</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, float At);
