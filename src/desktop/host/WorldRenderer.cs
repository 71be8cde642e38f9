using System.Runtime.CompilerServices;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Host;

/// <summary>
/// Draws a frame of the world: every camera's picture at the size the display asks, then every interface root
/// on top, at the window's own pixels.
/// </summary>
public sealed class WorldRenderer(GL gl) : IFrameRenderer, IDisposable
{
    readonly Renderer renderer = new(gl);
    readonly UiDrawList ui = new();
    readonly List<UiRoot> roots = [];
    readonly ConditionalWeakTable<World, FoundRoots> rootsOn = new();
    static readonly Comparison<UiRoot> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    // Which scene the last frame showed, by identity only: holding it would keep an ended world alive.
    int lastScene;

    public Renderer Renderer => renderer;
    public RenderStats LastStats { get; private set; }
    /// <summary>Whether a text field of the last frame takes typing.</summary>
    public bool TextFocused { get; private set; }
    /// <summary>Told, when a new scene first draws, what the GPU and the process hold at that moment.</summary>
    public Action<string>? SceneTrace { get; set; }

    public void Draw(World world, int pixelWidth, int pixelHeight)
    {
        var display = world.Display;
        display.Width = pixelWidth;
        display.Height = pixelHeight;
        ui.Clear();
        roots.Clear();
        roots.AddRange(RootsOn(world));
        roots.Sort(ByDepth);
        TextFocused = false;
        foreach (var root in roots)
        {
            root.Draw(ui);
            TextFocused |= root.Focused != null;
        }
        LastStats = renderer.Render(world, ui, pixelWidth, pixelHeight, new RenderSettings(display.Quality, display.PictureScale));
        // Nothing of the frame is held on to: a world that has ended must not live on in its last picture.
        roots.Clear();
        ui.Clear();
        // A new scene has come in and the old one's GPU copies are gone: what they held goes back to the system.
        int scene = world.ActiveScene is { } active ? RuntimeHelpers.GetHashCode(active) : 0;
        if (scene != lastScene)
        {
            lastScene = scene;
            FreedMemory.GiveBack();
            SceneTrace?.Invoke(FormattableString.Invariant(
                $"Scene {world.ActiveScene?.Name}: {renderer.LiveMeshes} meshes and {renderer.LiveTextures} textures on the GPU, {Environment.WorkingSet >> 20} MB resident, {GC.GetTotalMemory(false) >> 20} MB managed"));
        }
    }

    /// <summary>
    /// The roots switched on, in the world's order, found again only when a root has come on or gone off. The table
    /// holds the world weakly, so that a world that has ended is not kept by its roots.
    /// </summary>
    List<UiRoot> RootsOn(World world)
    {
        var found = rootsOn.GetOrCreateValue(world);
        int switches = UiRoot.Switches;
        if (found.Switches == switches) return found.Roots;
        found.Roots.Clear();
        world.FindAll(found.Roots);
        found.Roots.RemoveAll(r => !r.IsActiveAndEnabled);
        found.Switches = switches;
        return found.Roots;
    }

    sealed class FoundRoots
    {
        public int Switches = -1;
        public readonly List<UiRoot> Roots = [];
    }

    public void Dispose() => renderer.Dispose();
}
