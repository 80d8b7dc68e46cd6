using System.Reflection;
using System.Runtime.Loader;

namespace Carrom.Game.Replay;

/// <summary>
/// A resolver with a process of its own: the game, the engine and the physics library are loaded again in a
/// load context of the lane's, so their process-wide state (the scene, the clock, the physics world, the
/// random source, the settings) is the lane's alone. Several lanes resolve at once, one thread each;
/// snapshots and shots cross into the lane as text. Disposing the lane unloads it.
/// </summary>
public sealed class ResolverLane : IDisposable
{
    readonly LaneContext context;
    readonly MethodInfo resolve;
    readonly Lock turn = new();

    public ResolverLane()
    {
        // The game's libraries lie beside the program that hosts the lanes (tests and benchmarks; the
        // single-file game has no lanes).
        context = new LaneContext(AppContext.BaseDirectory);
        var game = context.LoadFromAssemblyName(typeof(ShotResolver).Assembly.GetName());
        resolve = game.GetType(typeof(ShotResolver).FullName!)!.GetMethod(nameof(ShotResolver.ResolveText))!;
    }

    /// <summary>Resolves in the lane; one shot at a time, as the lane has one engine.</summary>
    public ShotOutcome Resolve(MatchSnapshot snapshot, ShotCommand shot)
    {
        lock (turn)
        {
            try { return ShotOutcome.FromJson((string)resolve.Invoke(null, [snapshot.ToJson(), ReplayJson.Write(shot)])!); }
            catch (TargetInvocationException e) when (e.InnerException is { } inner) { throw new InvalidOperationException(inner.Message, inner); }
        }
    }

    public void Dispose() => context.Unload();

    /// <summary>Loads the game's own assemblies, and the libraries beside them, afresh; the runtime's are shared.</summary>
    sealed class LaneContext(string folder) : AssemblyLoadContext("resolver lane", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
