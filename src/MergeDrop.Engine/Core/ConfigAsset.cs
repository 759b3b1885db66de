namespace MergeDrop.Engine;

/// <summary>A plain data object shared by reference; it outlives scene loads and is never destroyed.</summary>
public abstract class ConfigAsset : Object
{
    protected ConfigAsset(string? name = null) : base(name ?? string.Empty)
    {
        if (string.IsNullOrEmpty(Name)) Name = GetType().Name;
    }
}
