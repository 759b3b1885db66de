namespace MergeDrop.Game;

/// <summary>Keeps this object under a target horizontally (the aim line's bottom under the held character).</summary>
public sealed class FollowX : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(target.Position.X, p.Y, p.Z);
    }
}
