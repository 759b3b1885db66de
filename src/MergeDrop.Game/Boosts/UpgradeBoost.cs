namespace MergeDrop.Game;

/// <summary>
/// Replaces the character the player taps by one of the next level at the same place. It is not a
/// merge: no score, no combo, no sound, no strip pop, no new-character panel. A tap it cannot serve
/// (highest level, with a notice saying so, or nothing to make) leaves the prompt up and waits for another.
/// </summary>
public sealed class UpgradeBoost : TargetedBoost
{
    public override BoostType Type => BoostType.Upgrade;

    protected override string Prompt => "Choose 1 object to upgrade";

    public const string HighestLevelNotice = "Already at the highest level";

    public override void Execute() { }

    protected override void OnCharSelected(CharInfo charInfo)
    {
        if (!charInfo.IsAlive())
        {
            WaitAgain();
            return;
        }
        int level = charInfo.data?.charIndex ?? -1;
        var selector = CharSelector.Exists ? CharSelector.Instance : null;
        int length = selector?.GetCharListLength() ?? 0;
        if (level >= length - 1)
        {
            Debug.Log("Upgrade: Mảnh đã ở cấp tối đa.");
            // The log is no answer for the player: say why nothing happened, and wait for another piece.
            if (HUDSystem.Exists) HUDSystem.Instance!.Show<NotifPanel>()?.ShowPopUp(HighestLevelNotice);
            WaitAgain();
            return;
        }
        var piece = SpawnCombinedChar(level + 1, charInfo.Transform.Position);
        if (piece == null)
        {
            Debug.LogWarning("Upgrade: Không thể spawn mảnh mới.");
            WaitAgain();
            return;
        }
        var info = piece.GetComponent<CharInfo>();
        var data = selector?.GetCharDataIndex(level + 1);
        if (info != null && data != null) info.Init(data);
        var contact = piece.GetComponent<ColliderInfomation>();
        if (contact != null) contact.WasCombinedIn = true;
        BoostManager.HandOverIfInFlight(charInfo);
        Object.Destroy(charInfo.SceneObject);
        End();
    }

    SceneObject? SpawnCombinedChar(int index, Vector3 position)
    {
        var data = CharSelector.Exists ? CharSelector.Instance!.GetCharDataIndex(index) : null;
        if (data?.prefab == null)
        {
            Debug.LogWarning("Upgrade: Không tìm thấy prefab cho index " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        return Object.Instantiate(data.prefab, position, 0f);
    }
}
