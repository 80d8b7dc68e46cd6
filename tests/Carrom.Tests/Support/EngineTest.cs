using Carrom.Platform.Scenes;

namespace Carrom.Tests.Support;

/// <summary>Every test starts from a fresh engine and a host that fails on any game-code exception.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected EngineTest(float frameTime = 1f / 60f)
    {
        Engine.Reset();
        host = new HeadlessHost(frameTime);
    }

    public virtual void Dispose() => Engine.Reset();
}
