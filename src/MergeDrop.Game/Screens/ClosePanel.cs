using System.Collections;

namespace MergeDrop.Game;

/// <summary>The closing transition overlay: hides itself 1.5 seconds of game time after it is shown.</summary>
public sealed class ClosePanel : Behaviour
{
    /// <summary>Held for the scene's wiring; not used by the code.</summary>
    public SceneObject? openUI;

    protected override void OnEnable() => StartCoroutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(1.5f);
        SceneObject.SetActive(false);
    }
}
