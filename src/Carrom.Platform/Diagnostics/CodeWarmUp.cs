using System.Reflection;
using System.Runtime.CompilerServices;

namespace Carrom.Platform.Diagnostics;

/// <summary>
/// Compiles the methods of some types on a worker thread, so code that first runs in the middle of play
/// (a bot's first search) does not stop the main thread to be compiled there.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                  BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of <paramref name="types"/> and of the types nested in them.</summary>
    public static Task InBackground(IEnumerable<Type> types)
    {
        var all = types.ToArray();
        return Task.Run(() =>
        {
            foreach (var type in all) Compile(type);
        });
    }

    static void Compile(Type type)
    {
        foreach (var nested in type.GetNestedTypes(Declared)) Compile(nested);
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(Declared)) RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
    }
}
