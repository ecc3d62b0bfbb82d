using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

/// <summary>A headless host with one canvas and helpers that place widgets and work them with the scripted pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Host.RunFrame();
        Canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
    }

    public HeadlessHost Host { get; } = new();

    public UiCanvas Canvas { get; }

    public Engine Engine => Host.Engine;

    /// <summary>A widget pinned by its centre at a reference point of its parent (the canvas by default).</summary>
    public T Add<T>(string name, Vector2 center, Vector2 size, Transform? parent = null) where T : Widget, new()
    {
        var o = new SceneObject(name, parent ?? Canvas.Transform);
        o.AddComponent<UiRect>().Place(Vector2.Zero, size, center);
        return o.AddComponent<T>();
    }

    /// <summary>Window pixels of a reference-canvas point.</summary>
    public Vector2 Screen(Vector2 reference)
    {
        var v = Engine.Camera.Viewport;
        return new Vector2(v.X + (reference.X * v.Width / UiCanvas.ReferenceWidth), v.Y + (reference.Y * v.Height / UiCanvas.ReferenceHeight));
    }

    public void Press(Vector2 reference)
    {
        Host.Pointer.PressScreen(Screen(reference));
        Host.RunFrame();
    }

    public void Move(Vector2 reference)
    {
        Host.Pointer.MoveScreen(Screen(reference));
        Host.RunFrame();
    }

    public void Release()
    {
        Host.Pointer.Release();
        Host.RunFrame();
    }

    public void Click(Vector2 reference)
    {
        Press(reference);
        Release();
    }

    /// <summary>Presses at the first point, moves through the rest one frame each, and releases.</summary>
    public void Drag(params Vector2[] path)
    {
        Press(path[0]);
        foreach (var p in path.Skip(1))
        {
            Move(p);
        }

        Release();
    }

    public void Dispose() => Host.Dispose();
}
