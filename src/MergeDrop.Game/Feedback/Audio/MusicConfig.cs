namespace MergeDrop.Game;

/// <summary>Maps music ids to clips; the first entry of a repeated id wins.</summary>
public sealed class MusicConfig : ConfigAsset
{
    public List<MusicData> musicList = new();
    Dictionary<string, AudioClip?>? _dict;

    public sealed class MusicData
    {
        public string id = "";
        public AudioClip? clip;
        /// <summary>Makes the clip on first use when <see cref="clip"/> is not set (music takes long to make).</summary>
        public Func<AudioClip?>? load;
    }

    public void Init()
    {
        _dict = new Dictionary<string, AudioClip?>();
        foreach (var m in musicList) _dict.TryAdd(m.id, m.clip ??= m.load?.Invoke());
    }

    public AudioClip? GetClip(string id)
    {
        if (_dict == null) Init();
        return _dict!.TryGetValue(id, out var clip) ? clip : null;
    }
}
