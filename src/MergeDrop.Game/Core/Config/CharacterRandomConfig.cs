namespace MergeDrop.Game;

/// <summary>The order and odds of the characters to drop.</summary>
public sealed class CharacterRandomConfig : ConfigAsset
{
    /// <summary>Element 0 is held at the start of every game; the rest follow in order before the random draw begins.</summary>
    public List<CharData> guaranteedFirstChars = new();
    public List<CharProbability> randomChars = new();

    public sealed class CharProbability
    {
        public CharData? charData;
        /// <summary>A relative weight; 0 is never chosen.</summary>
        public float chance;
    }
}
