/*
 * Ends its run once a living character is tapped and destroyed; a tap that yields a dead one
 * starts the wait again.
 */
namespace MergeDrop.Game;

/// <summary>Destroys the character the player taps; its end switches the loss zone on again from zero.</summary>
public sealed class HammerBoost : TargetedBoost
{
    public override BoostType Type => BoostType.Hammer;

    protected override string Prompt => "Choose 1 object to destroy";

    public override void Execute() => throw new NotImplementedException();

    protected override void OnCharSelected(CharInfo charInfo)
    {
        if (!charInfo.IsAlive())
        {
            WaitAgain();
            return;
        }
        // Comes before Destroy because it reads the piece's components: a piece still falling must
        // first hand the dropper its next character.
        BoostManager.HandOverIfInFlight(charInfo);
        Object.Destroy(charInfo.SceneObject);
        Debug.Log("Hammer: Đã đập mảnh.");
        End();
    }

    protected override void OnEnd()
    {
        if (!TriggerLoss.Exists) return;
        var zone = TriggerLoss.Instance!;
        zone.canLoss = true;
        zone.time = 0;
    }
}
