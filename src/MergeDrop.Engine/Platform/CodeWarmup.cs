using System.Reflection;
using System.Runtime.CompilerServices;

namespace MergeDrop.Engine;

/// <summary>
/// Compiles the methods of some assemblies ahead of their first call, on the calling (worker) thread,
/// so the game thread does not stop to compile them the first time a piece lands or a panel opens.
/// Open generic methods and methods without a body are skipped; a method that cannot be prepared is left to its first call.
/// Generic types closed over value types that the assemblies derive from or keep in fields are compiled too,
/// and the callbacks of every component type are looked up.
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
        var closed = new HashSet<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            prepared += PrepareType(type);
            // Which callbacks a component has is looked up by reflection when the first of its kind is made.
            if (typeof(Behaviour).IsAssignableFrom(type)) CallbackTable.Of(type);
            // A generic type closed over a value type has code of its own, which compiling the
            // assembly's own methods does not make: the bases and the fields' types are its likeliest uses.
            for (var b = type.BaseType; b != null; b = b.BaseType) NoteClosed(b, closed);
            foreach (var field in type.GetFields(Everything)) NoteClosed(field.FieldType, closed);
        }
        foreach (var type in closed) prepared += PrepareType(type);
        return prepared;
    }

    static void NoteClosed(Type type, HashSet<Type> closed)
    {
        if (type.IsConstructedGenericType && !type.ContainsGenericParameters && Array.Exists(type.GenericTypeArguments, a => a.IsValueType))
            closed.Add(type);
    }

    static int PrepareType(Type type)
    {
        int prepared = 0;
        var instantiation = type.IsConstructedGenericType ? Array.ConvertAll(type.GenericTypeArguments, a => a.TypeHandle) : null;
        foreach (var method in type.GetMethods(Everything))
            if (TryPrepare(method, instantiation)) prepared++;
        foreach (var constructor in type.GetConstructors(Everything))
            if (!constructor.IsStatic && TryPrepare(constructor, instantiation)) prepared++;
        return prepared;
    }

    static bool TryPrepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) return false;
        try
        {
            if (instantiation == null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidProgramException or NotSupportedException)
        {
            return false;
        }
    }
}
