using Parvaz.Desktop.Gl;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Window;

/// <summary>
/// The game's window with its OpenGL 3.3 core context. Sizes come in two units: pixels, which the renderer and
/// the interface draw in, and points, which the system reports pointer positions in; on a high-density screen
/// a point is several pixels.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Parvaz — پرواز";
    public const int DesignWidth = 1280, DesignHeight = 720;

    SDL_Window* window;
    SDL_GLContextState* context;

    GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, bool vsync)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        HasVsync = vsync;
    }

    public GL Gl { get; }
    /// <summary>Whether the driver waits for the display on each swap; the host paces frames itself either way.</summary>
    public bool HasVsync { get; }
    public SDL_WindowID Id => SDL_GetWindowID(window);

    public bool IsFullScreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Opens the window, or throws <see cref="StartupFailure"/> when there is no display or no OpenGL 3.3.</summary>
    public static GameWindow Open()
    {
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "0");
        // A finger is a finger: the host reads touches itself, so the system must not also report them as the mouse.
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new StartupFailure($"Parvaz needs a display to run (none was found: {SDL_GetError()}).");

        GlAttributes.Request();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                    SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, DesignWidth, DesignHeight, flags);
        if (window == null)
            throw new StartupFailure($"Parvaz could not open its window ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(window, 640, 360);

        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string why = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            throw new StartupFailure($"Parvaz needs OpenGL 3.3, which this system does not offer ({why}).");
        }
        SDL_GL_MakeCurrent(window, context);
        bool vsync = SDL_GL_SetSwapInterval(1);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_DisableScreenSaver();
        return new GameWindow(window, context, gl, vsync);
    }

    /// <summary>The drawable size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window size in points, the unit of pointer positions.</summary>
    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Holds the screen saver and display sleep off while the game asks it to stay awake.</summary>
    public void KeepAwake(bool awake)
    {
        if (SDL_ScreenSaverEnabled() != awake) return;
        if (awake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, !IsFullScreen);

    /// <summary>Shows the on-screen keyboard or the input method while a text field wants typing.</summary>
    public void SetTextInput(bool wanted)
    {
        if (SDL_TextInputActive(window) == wanted) return;
        if (wanted) SDL_StartTextInput(window);
        else SDL_StopTextInput(window);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context != null) SDL_GL_DestroyContext(context);
        if (window != null) SDL_DestroyWindow(window);
        context = null;
        window = null;
    }
}
