namespace MergeDrop.Engine;

/// <summary>(Placeholder until the Aether adapter lands.)</summary>
public sealed class Collision2D
{
}
