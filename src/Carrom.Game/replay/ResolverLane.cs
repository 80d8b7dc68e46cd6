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
    readonly Type resolver;
    readonly Lock turn = new();

    public ResolverLane()
    {
        // The game's libraries lie beside the program that hosts the lanes (tests, benchmarks and the server;
        // the single-file game has no lanes).
        context = new LaneContext(AppContext.BaseDirectory);
        var game = context.LoadFromAssemblyName(typeof(ShotResolver).Assembly.GetName());
        resolver = game.GetType(typeof(ShotResolver).FullName!)!;
    }

    /// <summary>Resolves in the lane; one turn at a time, as the lane has one engine.</summary>
    public ShotOutcome Resolve(MatchSnapshot snapshot, ShotCommand shot) =>
        ShotOutcome.FromJson(Call(nameof(ShotResolver.ResolveText), snapshot.ToJson(), ReplayJson.Write(shot)));

    /// <summary><see cref="ShotResolver.PassTurn"/> in the lane.</summary>
    public ShotOutcome PassTurn(MatchSnapshot snapshot) => ShotOutcome.FromJson(Call(nameof(ShotResolver.PassTurnText), snapshot.ToJson()));

    /// <summary><see cref="ShotResolver.ResolveBot"/> in the lane.</summary>
    public PlayedShot ResolveBot(MatchSnapshot snapshot, int? roomFee = null) =>
        ReplayJson.Read<PlayedShot>(Call(nameof(ShotResolver.ResolveBotText), snapshot.ToJson(), roomFee));

    /// <summary><see cref="ShotResolver.FirstTurn"/> in the lane.</summary>
    public MatchSnapshot FirstTurn(CARROM_MODE mode, PLAYERS_PLAYING players, int seed) =>
        MatchSnapshot.FromJson(Call(nameof(ShotResolver.FirstTurnText), mode.ToString(), players.ToString(), seed));

    string Call(string method, params object?[] arguments)
    {
        lock (turn)
        {
            try { return (string)resolver.GetMethod(method)!.Invoke(null, arguments)!; }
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
