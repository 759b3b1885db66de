/*
 * Builds the layout directly in a physics world, with the friction, damping and mass the engine
 * scene uses, as the baseline for the engine's figures. Frame is a single world step, and
 * AwakeCount polls the circle bodies kept at construction.
 */
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace MergeDrop.Bench;

/// <summary>The pile on the physics library alone, set up as the engine sets up its bodies.</summary>
internal sealed class RawPileScene : IPileScene
{
    readonly AWorld world;
    readonly List<ABody> circles = new();

    public RawPileScene(PileLayout layout)
    {
        // A static setting: it holds for the whole process and outlives this scene.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        world = new AWorld(new AVector2(0, -9.81f));
        foreach (var (center, size) in layout.Walls)
        {
            var wall = world.CreateBody(new AVector2(center.X, center.Y), 0f, ABodyType.Static);
            wall.CreateRectangle(size.X, size.Y, 1f, AVector2.Zero).Friction = PileLayout.Friction;
        }
        for (int i = 0; i < layout.Positions.Length; i++)
        {
            var p = layout.Positions[i];
            float r = layout.Radii[i];
            var body = world.CreateBody(new AVector2(p.X, p.Y), 0f, ABodyType.Dynamic);
            body.AngularDamping = PileLayout.AngularDamping;
            // The library takes a density, so the mass is divided by the circle's area: radius 0.5
            // gives 1 / 0.785, about 1.27, and each circle weighs 1 whatever its size.
            body.CreateCircle(r, PileLayout.Mass / (MathF.PI * r * r)).Friction = PileLayout.Friction;
            circles.Add(body);
        }
    }

    public void Frame() => world.Step(1f / 60f);

    public int AwakeCount
    {
        get
        {
            int n = 0;
            foreach (var body in circles) if (body.Awake) n++;
            return n;
        }
    }

    public void Dispose() => world.Clear();
}
