/*
 * Acts once per dropped piece: the first contact re-enables throwing, spawns the held character
 * and picks the following one.
 */
namespace MergeDrop.Game;

/// <summary>Readies the next held character when a dropped character first touches anything.</summary>
public sealed class ColliderInfomation : Behaviour, IRecycled
{
    public bool WasCombinedIn { get; set; }
    bool _hasCollided;

    void IRecycled.Recycle()
    {
        WasCombinedIn = false;
        _hasCollided = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (WasCombinedIn || _hasCollided) return;
        _hasCollided = true;
        var thrower = ThrowCharController.Instance;
        var selector = CharSelector.Instance;
        if (thrower != null)
        {
            thrower.canThrow = true;
            // Reads _nextChar before PickNextChar runs, so the piece handed over is the one
            // already chosen.
            thrower.SpawnAChar(selector?._nextChar);
        }
        selector?.PickNextChar();
        // Removes this component only; the piece stays on the board.
        Destroy(this);
    }
}
