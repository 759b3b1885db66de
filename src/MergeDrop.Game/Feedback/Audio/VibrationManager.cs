namespace MergeDrop.Game;

/// <summary>Vibration, switched by the saved flag. On the desktop it rumbles a connected gamepad.</summary>
public sealed class VibrationManager : Singleton<VibrationManager>
{
    bool isVibrationOn => SaveSystem.Instance?.Data.isVibrationOn ?? true;

    public void Vibrate()
    {
        if (isVibrationOn) Gamepad.SetMotorSpeeds(0.6f, 0.9f, 0.25f);
    }
}
