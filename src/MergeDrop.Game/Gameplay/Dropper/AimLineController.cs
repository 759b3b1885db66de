/*
 * Each frame the line's two ends are set from charPos and bottomPos and its dash texture is
 * shifted; Awake first gives the renderer a material of its own for that shift.
 */
namespace MergeDrop.Game;

/// <summary>The dashed aim line from the held character to the bottom of the box, its dashes scrolling.</summary>
public sealed class AimLineController : Behaviour
{
    public Transform? charPos;
    public Transform? bottomPos;
    public LineRenderer? lineRenderer;
    public Material? lineMaterial;
    public float scrollSpeed = 1f;
    float offset;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer?.Material != null)
        {
            // Scrolling a copy leaves the dashes of other users of the source material still.
            lineMaterial = new Material(lineRenderer.Material);
            lineRenderer.Material = lineMaterial;
        }
    }

    protected override void Update()
    {
        if (lineRenderer == null || charPos == null || bottomPos == null) return;
        if (lineRenderer.PositionCount != 2) lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, charPos.Position);
        lineRenderer.SetPosition(1, bottomPos.Position);
        // At scrollSpeed 1 the texture shifts by one full repeat per second.
        offset += Time.DeltaTime * scrollSpeed;
        if (lineMaterial != null) lineMaterial.MainTextureOffset = new Vector2(offset, 0);
    }
}
