/*
 * Forwards a script's pointer and key actions to the HeadlessInput it was given, so a run without
 * a window can be driven by the same ScriptRunner.
 */
using System.Numerics;
using MergeDrop.Engine;

namespace MergeDrop;

/// <summary>Drives the headless host's injected input; there is no picture to save.</summary>
internal sealed class HeadlessScriptDriver : IScriptDriver
{
    readonly HeadlessInput input;

    public HeadlessScriptDriver(HeadlessInput input) => this.input = input;

    public void SetPointer(Vector2 position, bool down)
    {
        input.PointerPosition = position;
        input.PointerDown = down;
    }

    /// <summary>
    /// Only lifts the press; the last position stays, as no real mouse takes over.
    /// </summary>
    public void ReleasePointer() => input.PointerDown = false;

    public void SetKey(Key key, bool down) => input.SetKey(key, down);

    public bool CanScreenshot => false;

    public void Screenshot(string path, bool window) { }
}
