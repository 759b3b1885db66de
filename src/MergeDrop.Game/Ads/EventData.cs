/*
 * Carries one event's values in a single object with a slot per kind of value, so a sender fills
 * only what its event needs and the rest keep their defaults.
 */
namespace MergeDrop.Game;

/// <summary>The general-purpose payload of the ad layer's events.</summary>
public sealed class EventData
{
    public Transform? E_Transform { get; set; }
    public SceneObject? E_SceneObject { get; set; }
    public int E_Int { get; set; }
    public Vector3 E_Vector3 { get; set; }
    public Vector3 E_Vector3Rotation { get; set; }
    public string? E_String { get; set; }
    public Sprite? E_Sprite { get; set; }
    public bool E_Bool { get; set; }
    public List<SceneObject> E_ListGO { get; set; }

    /// <summary>
    /// The parameter order differs from the property order, and the two vectors are easily swapped,
    /// so named arguments are safer.
    /// </summary>
    public EventData(Transform? transform = null, SceneObject? sceneObject = null, int intValue = 0,
        Vector3 vector3Value = default, string? stringValue = null, Sprite? spriteValue = null,
        Vector3 rotationValue = default, bool boolValue = false, List<SceneObject>? listGO = null)
    {
        E_Transform = transform;
        E_SceneObject = sceneObject;
        E_Int = intValue;
        E_Vector3 = vector3Value;
        E_String = stringValue;
        E_Sprite = spriteValue;
        E_Vector3Rotation = rotationValue;
        E_Bool = boolValue;
        // Keeps the caller's own list, not a copy; null becomes a new empty list.
        E_ListGO = listGO ?? new List<SceneObject>();
    }
}
