using System.Collections;

namespace MergeDrop.Game;

/// <summary>The opening transition overlay: hides itself 1 second of game time after it is shown.</summary>
public sealed class OpenPanel : Behaviour
{
    protected override void OnEnable() => StartCoroutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(1f);
        SceneObject.SetActive(false);
    }
}
