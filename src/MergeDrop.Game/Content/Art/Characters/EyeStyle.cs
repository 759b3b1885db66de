namespace MergeDrop.Game.Content.Art;

/// <summary>How a face's eyes are drawn; levels vary them so neighbours differ in expression too.</summary>
internal enum EyeStyle { None, Round, Sparkle, Happy, Sleepy, Wink, Dot, Shades }
