namespace MergeDrop.Game;

/// <summary>Maps sound ids to clips; the first entry of a repeated id wins.</summary>
public sealed class SoundConfig : ConfigAsset
{
    public List<SoundData> soundList = new();
    Dictionary<string, AudioClip?>? soundDict;

    public void Init()
    {
        soundDict = new Dictionary<string, AudioClip?>();
        foreach (var s in soundList) soundDict.TryAdd(s.soundID, s.clip);
    }

    public AudioClip? GetClip(string soundID)
    {
        if (soundDict == null) Init();
        return soundDict!.TryGetValue(soundID, out var clip) ? clip : null;
    }

    internal bool IsBuilt => soundDict != null;
}
