/*
 * Builds the layout's walls and circles from scene objects and components, so a frame here costs
 * whatever the host does on top of the physics. The constructor gives the host a data folder made
 * for this scene alone, Frame advances the host by one FrameDelta, and AwakeCount polls the bodies
 * kept in circles. Dispose shuts the host down and removes the folder, so whoever creates a scene
 * has to dispose it.
 */
namespace MergeDrop.Bench;

/// <summary>The pile as the game builds it: scene objects with colliders and bodies on the headless host.</summary>
internal sealed class EnginePileScene : IPileScene
{
    readonly HeadlessHost host;
    readonly string dataFolder;
    readonly List<Rigidbody2D> circles = new();

    public EnginePileScene(PileLayout layout)
    {
        // The GUID keeps scenes apart, since one bench run creates many of them.
        dataFolder = Path.Combine(Path.GetTempPath(), "mergedrop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        host = new HeadlessHost(new HostOptions { DataPath = dataFolder, Seed = 1, ConsoleLog = false, LogFile = false });
        var box = new SceneObject("Box");
        int i = 0;
        foreach (var (center, size) in layout.Walls)
        {
            var wall = new SceneObject("Wall" + i++, box.Transform);
            wall.Transform.LocalPosition = new Vector3(center, 0);
            var collider = wall.AddComponent<BoxCollider2D>();
            collider.Size = size;
            collider.Friction = PileLayout.Friction;
        }
        var pieces = new SceneObject("Pieces");
        for (int k = 0; k < layout.Positions.Length; k++)
        {
            var piece = new SceneObject("Piece", pieces.Transform);
            piece.Transform.LocalPosition = new Vector3(layout.Positions[k], 0);
            var rb = piece.AddComponent<Rigidbody2D>();
            rb.Mass = PileLayout.Mass;
            rb.AngularDamping = PileLayout.AngularDamping;
            var circle = piece.AddComponent<CircleCollider2D>();
            circle.Radius = layout.Radii[k];
            circle.Friction = PileLayout.Friction;
            circles.Add(rb);
        }
    }

    public void Frame() => host.Frame(HeadlessHost.FrameDelta);

    public int AwakeCount
    {
        get
        {
            int n = 0;
            foreach (var rb in circles) if (rb.IsAwake) n++;
            return n;
        }
    }

    public void Dispose()
    {
        host.Dispose();
        // Comes after the host's disposal because the host was given this folder. An IOException
        // only leaves the folder behind; it does not end the bench.
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
