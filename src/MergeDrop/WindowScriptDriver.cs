using System.Numerics;
using MergeDrop.Engine;
using MergeDrop.Engine.Raylib;

namespace MergeDrop;

/// <summary>Drives the window host: the script takes the pointer from the mouse while an action runs.</summary>
internal sealed class WindowScriptDriver : IScriptDriver
{
    readonly RaylibHost host;

    public WindowScriptDriver(RaylibHost host) => this.host = host;

    public void SetPointer(Vector2 position, bool down) => host.InputDevice.SetScriptedPointer(position, down);

    public void ReleasePointer() => host.InputDevice.ReleaseScriptedPointer();

    public void SetKey(Key key, bool down) => host.InputDevice.SetScriptedKey(key, down);

    public bool CanScreenshot => true;

    public void Screenshot(string path) => host.RequestScreenshot(path);
}
