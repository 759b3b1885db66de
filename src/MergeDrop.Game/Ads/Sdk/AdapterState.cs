/*
 * Readiness of a mediation adapter, carried by AdapterStatus; the default is NotReady.
 */
namespace MergeDrop.Game.Ads.Sdk;

public enum AdapterState
{
    NotReady,
    Ready,
}
