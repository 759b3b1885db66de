namespace MergeDrop.Engine;

/// <summary>How a body moves: under forces, only by code, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
