namespace MergeDrop.Engine;

/// <summary>A played sound as the recording device saw it.</summary>
public sealed record PlayedSound(string Clip, float Volume, bool Loop, float At);
