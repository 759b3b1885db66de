namespace MergeDrop.Engine;

/// <summary>How a button shows that it is hovered, pressed or disabled.</summary>
public enum SelectionTransition
{
    None,
    /// <summary>Tints the target graphic with the state's colour.</summary>
    ColorTint,
    /// <summary>Scales the button up a little while hovered, down while pressed (and tints it when disabled).</summary>
    Scale,
}
