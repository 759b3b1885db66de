namespace MergeDrop.Game;

/// <summary>
/// The calls the ad back-ends and widgets make into the rest of the game, each a no-op when its target
/// is missing (a test scene, or the moment before the home scene built it).
/// </summary>
internal static class AdLayer
{
    public static AdManager? Manager => AdManager.Exists() ? AdManager.Instance : null;

    public static bool ShouldShowAds => Manager?.ShouldShowAds ?? false;

    public static FirebaseRemoteConfigs? Remote => FirebaseRemoteConfigs.Exists() ? FirebaseRemoteConfigs.Instance : null;

    public static GoogleFirebase? Revenue => GoogleFirebase.instance.IsAlive() ? GoogleFirebase.instance : null;

    /// <summary>The first network's back-end, which also serves the native widgets.</summary>
    public static GoogleAdMob? FirstNetwork => Manager?.admobMediation as GoogleAdMob;

    /// <summary>The consent form is up (or about to be): app-open ads wait until it is answered.</summary>
    public static bool ConsentPending => FirstNetwork is { } first && first.IsAlive() && first.ConsentPending;

    public static void ShowBanner() => Manager?.ShowBanner();

    public static void HideBanner() => Manager?.HideBanner();

    public static void ResetIntersitialTime() => Manager?.ResetIntersitialTime();

    public static void Hide<T>() where T : BasePopup
    {
        if (HUDSystem.Exists) HUDSystem.Instance!.Hide<T>();
    }

    public static void Dispatch(string eventName) => EventDispatcher<EventData>.DispatchEvent(eventName, new EventData(stringValue: ""));
}
