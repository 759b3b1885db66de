using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace MergeDrop.Engine;

/// <summary>
/// Puts its object under physics. The body exists while the component is enabled; colliders of the
/// object and of its descendants (down to the next rigidbody) move with it. Moving the transform by
/// code teleports the body; after each step a dynamic body writes its pose back to the transform.
/// Settings made before the body exists are kept and applied when it is created.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    float mass = 1f;
    Vector2 velocity;
    float angularVelocity;
    float gravityScale = 1f;
    float linearDamping;
    float angularDamping = 0.05f;
    bool freezeRotation;
    bool simulated = true;

    // As a pooled template built it.
    (RigidbodyType2D Type, float Mass, float Gravity, float Linear, float Angular, bool Freeze, bool Simulated) built;

    // State below belongs to the host's PhysicsWorld.
    internal ABody? Body;
    /// <summary>The body of the last time in a world, emptied, kept to come back to (in any world: an empty body carries nothing of it).</summary>
    internal ABody? SpareBody;
    internal int WorldIndex = -1;
    internal readonly List<Collider2D> Colliders = new(2);
    internal int SeenStamp;
    internal bool ShapesChanged;
    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal Vector2 VelocityBeforeMove;
    internal nkast.Aether.Physics2D.Common.Vector2 WrittenPosition;
    internal float WrittenRotation;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            PhysicsWorld.RefreshMass(this);
        }
    }

    /// <summary>Mass in kilograms; the colliders' density is set so that the body weighs exactly this.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Debug.LogWarning($"Rigidbody2D '{Name}': mass {value} is not a positive number; keeping {mass}.");
                return;
            }
            mass = value;
            if (Body != null) PhysicsWorld.RefreshMass(this);
        }
    }

    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : velocity;
        set { velocity = value; if (Body != null) Body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * PhysicsMath.RadToDeg : angularVelocity;
        set { angularVelocity = value; if (Body != null) Body.AngularVelocity = value * PhysicsMath.DegToRad; }
    }

    /// <summary>Multiplier of the world's gravity for this body (0 floats).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; if (Body != null) Body.IgnoreGravity = value != 1f; }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = Math.Max(0f, value); if (Body != null) Body.LinearDamping = linearDamping; }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = Math.Max(0f, value); if (Body != null) Body.AngularDamping = angularDamping; }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// <summary>False takes the body and its colliders out of the simulation without disabling anything.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (Body != null) EngineHost.Current?.Physics.SetSimulated(this, value);
        }
    }

    public bool IsAwake => Body != null && Body.Awake;

    public void WakeUp() { if (Body != null) Body.Awake = true; }

    public void Sleep() { if (Body != null) Body.Awake = false; }

    /// <summary>World position of the body (the transform's, before the body exists).</summary>
    public Vector2 Position
    {
        get
        {
            if (Body != null) return Body.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => Body != null ? Body.Rotation * PhysicsMath.RadToDeg : Transform.Rotation;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    /// <summary>Torque in newton-metres, counter-clockwise.</summary>
    public void AddTorque(float torque) { if (Body != null) Body.ApplyTorque(torque); }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (Body == null || bodyType == RigidbodyType2D.Static)
        {
            Position = position;
            return;
        }
        HasMoveTarget = true;
        MoveTarget = position;
    }

    internal static ABodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => ABodyType.Kinematic,
        RigidbodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };

    /// <summary>Copies the stored settings onto a fresh body.</summary>
    internal void ApplySettings(ABody body)
    {
        body.BodyType = ToAether(bodyType);
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.FixedRotation = freezeRotation;
        body.Enabled = simulated;
    }

    /// <summary>Keeps the live state in the fields when the body goes away.</summary>
    internal void StoreState(ABody body)
    {
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * PhysicsMath.RadToDeg;
    }

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        built = (bodyType, mass, gravityScale, linearDamping, angularDamping, freezeRotation, simulated);
    }

    internal override void RestoreBuilt()
    {
        base.RestoreBuilt();
        (bodyType, mass, gravityScale, linearDamping, angularDamping, freezeRotation, simulated) = built;
        velocity = Vector2.Zero;
        angularVelocity = 0f;
    }

    protected internal override void OnEnable() => EngineHost.Require().Physics.AddBody(this);

    protected internal override void OnDisable() => EngineHost.Current?.Physics.RemoveBody(this);
}
