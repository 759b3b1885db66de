using System.Reflection;
using System.Runtime.CompilerServices;

namespace MergeDrop.Engine;

/// <summary>
/// Compiles the methods of some assemblies ahead of their first call, on the calling (worker) thread,
/// so the game thread does not stop to compile them the first time a piece lands or a panel opens.
/// Open generic methods and methods without a body are skipped; a method that cannot be prepared is left to its first call.
/// </summary>
public static class CodeWarmup
{
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The engine, the physics library under it, and <paramref name="others"/>; returns the number of methods prepared.</summary>
    public static int PrepareEngineAnd(params Assembly[] others)
    {
        var assemblies = new List<Assembly> { typeof(CodeWarmup).Assembly };
        foreach (var name in typeof(CodeWarmup).Assembly.GetReferencedAssemblies())
            if (name.Name == "Aether.Physics2D") assemblies.Add(Assembly.Load(name));
        assemblies.AddRange(others);
        int prepared = 0;
        foreach (var assembly in assemblies) prepared += Prepare(assembly);
        return prepared;
    }

    public static int Prepare(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = Array.FindAll(e.Types, t => t != null)!; }
        int prepared = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Everything))
                if (TryPrepare(method)) prepared++;
            foreach (var constructor in type.GetConstructors(Everything))
                if (!constructor.IsStatic && TryPrepare(constructor)) prepared++;
        }
        return prepared;
    }

    static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidProgramException or NotSupportedException)
        {
            return false;
        }
    }
}
