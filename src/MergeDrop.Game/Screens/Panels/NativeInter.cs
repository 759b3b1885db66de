namespace MergeDrop.Game;

/// <summary>The full-screen native ad panel; no behaviour of its own (its native ad item closes it).</summary>
public sealed partial class NativeInter : BasePopup
{
}
