/*
 * The two values AppStateChanged passes on; the default is Background.
 */
namespace MergeDrop.Game.Ads.Sdk;

public enum AppState
{
    Background,
    Foreground,
}
