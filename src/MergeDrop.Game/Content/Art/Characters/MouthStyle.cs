namespace MergeDrop.Game.Content.Art;

/// <summary>How a face's mouth is drawn.</summary>
internal enum MouthStyle { None, Smile, Open, Cat, Oh, Grin, Tongue, Tiny, Fang }
