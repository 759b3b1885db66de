namespace MergeDrop.Game;

/// <summary>A boost on sale: its kind, icon and price in coins.</summary>
public sealed class BoostSO : ConfigAsset
{
    public BoostType boostType;
    public string description = "";
    public Sprite? icon;
    /// <summary>Compared with the balance as a float, charged without its fraction.</summary>
    public float cost;
    /// <summary>The key and pad button that press this boost's button during a round.</summary>
    public Key key;
    public GamepadButton pad;
    /// <summary>Makes the boost's behaviour for one round's manager.</summary>
    public Func<BoostManager, IBoostAction>? createAction;
    /// <summary>Filled in by <see cref="BoostManager"/> for the assets of its list; dispatch goes through the manager.</summary>
    public IBoostAction? action;

    public BoostSO(string? name = null) : base(name) { }
}
