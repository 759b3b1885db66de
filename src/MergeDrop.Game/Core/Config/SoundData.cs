namespace MergeDrop.Game;

/// <summary>A sound id with its clip.</summary>
public sealed class SoundData
{
    public string soundID = "";
    public AudioClip? clip;
}
