namespace MergeDrop.Engine;

/// <summary>(Placeholder until the Aether adapter lands.)</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }
}
