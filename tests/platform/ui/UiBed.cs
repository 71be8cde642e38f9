using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Platform.Tests.Ui;

/// <summary>A real world with an interface root, driven by pointer and key events as the desktop host sends them.</summary>
sealed class UiBed
{
    public const double FrameTime = 1.0 / 60.0;

    public readonly World World = new() { ThrowOnStepError = true };
    public readonly UiRoot Root;
    public readonly UiDrawList List = new();
    public readonly List<string> Sounds = [];

    public UiBed(int width = 1280, int height = 720)
    {
        World.NewScene("Interface");
        Window(width, height);
        Root = World.Spawn(new SceneObject("Interface")).AddComponent<UiRoot>();
        Root.PlaySound = Sounds.Add;
    }

    public InputState Input => World.Input;

    public void Window(int width, int height) => World.Input.ScreenSize = new Vector2(width, height);

    /// <summary>Adds a widget on a new object under a parent (the root by default), at a rectangle in design pixels.</summary>
    public T Add<T>(string name, Widget? parent = null, RectF? rect = null) where T : Widget, new()
    {
        var o = new SceneObject(name);
        var w = o.AddComponent<T>();
        if (rect is { } r) w.SetRect(r.X, r.Y, r.Width, r.Height);
        (parent ?? Root).Object.Add(o);
        return w;
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Frame(FrameTime);
    }

    public void Down(Vector2 at, int finger = 0) => Input.PushPointer(finger, PointerPhase.Down, at);
    public void Move(Vector2 at, int finger = 0) => Input.PushPointer(finger, PointerPhase.Move, at);
    public void Up(Vector2 at, int finger = 0) => Input.PushPointer(finger, PointerPhase.Up, at);

    /// <summary>A press and release at one window point within a single frame.</summary>
    public void Click(Vector2 at, int finger = 0)
    {
        Down(at, finger);
        Up(at, finger);
        Frame();
    }

    /// <summary>A finger pressed at one point and dragged in steps, one frame each, to another; it stays down.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int finger = 0)
    {
        Down(from, finger);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps), finger);
            Frame();
        }
    }

    public void Key(Key key, bool down)
    {
        Input.PushKey(key, down);
        Frame();
    }

    public UiDrawList Draw()
    {
        List.Clear();
        Root.Draw(List);
        return List;
    }

    /// <summary>The window rectangles of the quads drawn with a texture, in order.</summary>
    public List<RectF> QuadRects(Texture? texture)
    {
        var rects = new List<RectF>();
        var v = List.Vertices;
        foreach (var b in List.Batches)
        {
            if (b.Texture != texture) continue;
            for (int q = b.FirstQuad; q < b.FirstQuad + b.QuadCount; q++)
            {
                var min = Vector2.Min(Vector2.Min(v[q * 4].Position, v[q * 4 + 1].Position), Vector2.Min(v[q * 4 + 2].Position, v[q * 4 + 3].Position));
                var max = Vector2.Max(Vector2.Max(v[q * 4].Position, v[q * 4 + 1].Position), Vector2.Max(v[q * 4 + 2].Position, v[q * 4 + 3].Position));
                rects.Add(RectF.FromEdges(min.X, min.Y, max.X, max.Y));
            }
        }
        return rects;
    }
}
