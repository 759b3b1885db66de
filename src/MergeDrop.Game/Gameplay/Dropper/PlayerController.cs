/*
 * Update takes x from the finger or steps it by the keys, then clamps it between leftBound and
 * rightBound. Awake derives those limits from the box, and ThrowCharController calls ChangeBound
 * after storing each new character's bounds, so they fit its width.
 */
namespace MergeDrop.Game;

/// <summary>Moves the dropper along the box, following the finger or the move keys, inside narrowed limits.</summary>
public sealed class PlayerController : Behaviour
{
    public float moveSpeed = 5f;
    public BoxCollider2D? _boundaries;
    public Transform? _charThrowTransform;
    Rect bounds;
    public float rightBound, leftBound;
    float startingLeftBound, startingRightBound;
    float offset;

    protected override void Awake()
    {
        bounds = _boundaries?.Bounds ?? default;
        offset = Transform.Position.X - (_charThrowTransform?.Position.X ?? Transform.Position.X);
        startingRightBound = rightBound = offset + bounds.XMax;
        startingLeftBound = leftBound = offset + bounds.XMin;
    }

    public void ChangeBound(float extraWidth)
    {
        // Starting from the stored limits keeps the narrowing from adding up over successive
        // characters.
        rightBound = startingRightBound;
        leftBound = startingLeftBound;
        var thrower = ThrowCharController.Instance;
        // A piece 1 wide with 0.02 extra takes 0.52 off each side: limits -3 and 3 become -2.48
        // and 2.48.
        float e = (thrower != null ? thrower.bounds.Width / 2 : 0) + extraWidth;
        rightBound -= e;
        leftBound += e;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float x = UserInput.IsDragging ? UserInput.TouchPosition.X : p.X + UserInput.MoveInput.X * moveSpeed * Time.DeltaTime;
        if (x > rightBound) x = rightBound;
        if (x < leftBound) x = leftBound;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
