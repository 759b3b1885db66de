namespace MergeDrop.Game;

/// <summary>One character level of one theme.</summary>
public sealed class CharData : ConfigAsset
{
    public string nameChar = "";
    /// <summary>The level, from 0; equal levels merge into level + 1.</summary>
    public int charIndex = 0;
    /// <summary>The physical character, dropped and created by merges.</summary>
    public Prefab? prefab;
    /// <summary>The display-only character the dropper holds.</summary>
    public Prefab? NophysicsPrefab;
    public Sprite? icon;
    public int pointWhenAnnihilated = 1;
    public float mass = 1;
    public float sizeChar = 1;
    public float rewardMoney = 0;
    public SoundData? sound;

    public CharData(string? name = null) : base(name) { }
}
