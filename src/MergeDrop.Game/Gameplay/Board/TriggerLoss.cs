namespace MergeDrop.Game;

/// <summary>The loss zone across the top of the box: characters resting in it run a shared timer.</summary>
public sealed class TriggerLoss : Singleton<TriggerLoss>
{
    public float time;
    public bool canLoss = true;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!canLoss || other.SceneObject.Layer != CharCombiner.CharacterLayer) return;
        time += Time.FixedDeltaTime;
        var game = GameManager.Instance;
        if (game != null && time > game.timeStillGameOver) game.GameOver();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Layer == CharCombiner.CharacterLayer) time = 0;
    }
}
