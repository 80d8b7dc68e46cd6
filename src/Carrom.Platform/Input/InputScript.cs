using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Input;

/// <summary>
/// Plays pointer and key actions into <see cref="Input"/>, one queued step per frame, the way a person
/// would: press at a point, drag there over some frames, release. Used by tests and scripted scene runs.
/// </summary>
public sealed class InputScript : IDisposable
{
    readonly Queue<Action> frames = new();
    Vector2 pointer;

    public InputScript()
    {
        Engine.BeforeFrame += Sample;
    }

    /// <summary>Every queued frame has been played.</summary>
    public bool done => frames.Count == 0;

    public InputScript PressAt(Vector2 screen)
    {
        pointer = screen;
        frames.Enqueue(() => Input.PressPointer(screen));
        return this;
    }

    /// <summary>Moves the held pointer in a straight line, reaching <paramref name="screen"/> on the last of the frames.</summary>
    public InputScript DragTo(Vector2 screen, int frameCount = 1)
    {
        var from = pointer;
        for (var i = 1; i <= frameCount; i++)
        {
            var at = Vector2.Lerp(from, screen, i / (float)frameCount);
            frames.Enqueue(() => Input.MovePointer(at));
        }
        pointer = screen;
        return this;
    }

    public InputScript Release()
    {
        var at = pointer;
        frames.Enqueue(() => Input.ReleasePointer(at));
        return this;
    }

    public InputScript Click(Vector2 screen) => PressAt(screen).Release();

    public InputScript Scroll(float notches)
    {
        frames.Enqueue(() => Input.Scroll(notches));
        return this;
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public InputScript Tap(Key key)
    {
        frames.Enqueue(() => Input.PressKey(key));
        frames.Enqueue(() => Input.ReleaseKey(key));
        return this;
    }

    public InputScript Hold(Key key, int frameCount)
    {
        frames.Enqueue(() => Input.PressKey(key));
        for (var i = 1; i < frameCount; i++) frames.Enqueue(static () => { });
        frames.Enqueue(() => Input.ReleaseKey(key));
        return this;
    }

    /// <summary>The text arrives in one frame, as a fast typist's keys would.</summary>
    public InputScript Type(string text)
    {
        frames.Enqueue(() =>
        {
            foreach (var c in text) Input.Type(c);
        });
        return this;
    }

    public InputScript Wait(int frameCount = 1)
    {
        for (var i = 0; i < frameCount; i++) frames.Enqueue(static () => { });
        return this;
    }

    /// <summary>Runs frames until every queued step has played.</summary>
    public void Play(HeadlessHost host)
    {
        while (!done) host.Frame();
    }

    void Sample()
    {
        Input.BeginFrame();
        if (frames.TryDequeue(out var step)) step();
    }

    public void Dispose() => Engine.BeforeFrame -= Sample;
}
