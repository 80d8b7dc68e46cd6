using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;

namespace Carrom.Platform.Diagnostics;

/// <summary>
/// Compiles the methods of some types on a worker thread, so code that first runs in the middle of play
/// (a bot's first search) does not stop the main thread to be compiled there.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                  BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The engine's own code that a piece of play runs each frame: timed sequences, tweens, draws and the log.</summary>
    public static IEnumerable<Type> Running =>
    [
        typeof(Behaviour), typeof(Transform), typeof(Coroutines), typeof(Coroutine), typeof(Wait), typeof(WaitState),
        typeof(Tween), typeof(Tweener), typeof(Sequence), typeof(SequenceEntry), typeof(TweenSettings), typeof(TransformTweens),
        typeof(Vector3Tweener), typeof(Easing), typeof(TweenManager), typeof(Rng), typeof(DebugConsole),
    ];

    /// <summary>The physics layer's queries, for a run of casts.</summary>
    public static IEnumerable<Type> Queries =>
    [
        typeof(ShapeSet), typeof(SweepMath), typeof(Flat), typeof(Physics.Physics), typeof(RaycastHit),
        typeof(Collider), typeof(SphereCollider), typeof(BoxCollider),
    ];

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
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Compile(nested);
        if (type.ContainsGenericParameters) return;
        // A tweener of one value type runs its generic base's code made for that type.
        if (type.BaseType is { IsGenericType: true } generic && generic.Assembly == type.Assembly) Compile(generic);
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract) Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared)) RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
    }

    /// <summary>A generic method is made once for every class type argument; that shared code is what is compiled.</summary>
    static void Prepare(MethodInfo method)
    {
        if (!method.ContainsGenericParameters)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return;
        }
        var classes = method.GetGenericArguments().Select(ClassFor).ToArray();
        if (classes.All(c => c is not null)) RuntimeHelpers.PrepareMethod(method.MethodHandle, classes.Select(c => c!.TypeHandle).ToArray());
    }

    /// <summary>A class the type parameter accepts when it only takes classes (its base class, or any class); null otherwise.</summary>
    static Type? ClassFor(Type parameter)
    {
        var constraints = parameter.GetGenericParameterConstraints();
        if (constraints.Any(c => c.IsInterface || c.ContainsGenericParameters)) return null;
        if (constraints.FirstOrDefault(c => c.IsClass) is { } baseClass) return baseClass;
        return parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.ReferenceTypeConstraint) ? typeof(object) : null;
    }
}
