/*
 * Loops a sprite animation on an image while the object is enabled: enabling starts the Animate
 * coroutine, disabling stops it, and enabling again begins at frame 0.
 */
using System.Collections;

namespace MergeDrop.Game;

/// <summary>A frame-by-frame pointing hand for hint screens.</summary>
public sealed class HandTutor : Behaviour
{
    public Sprite[] handFrames = Array.Empty<Sprite>();
    public Image? handImage;
    public float frameRate = 10f;

    protected override void OnEnable() => StartCoroutine(Animate());

    protected override void OnDisable() => StopAllCoroutines();

    IEnumerator Animate()
    {
        if (handFrames.Length == 0 || handImage == null) yield break;
        var wait = new WaitForSeconds(1f / frameRate);
        int index = 0;
        while (true)
        {
            handImage.Sprite = handFrames[index];
            // Wraps to the start: with 4 frames, 3 goes to 0.
            index = (index + 1) % handFrames.Length;
            yield return wait;
        }
    }
}
