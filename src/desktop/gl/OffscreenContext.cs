using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// An OpenGL 3.3 core context with no visible window, for tests and screenshots. It prefers SDL's offscreen
/// driver (no display needed) and falls back to a hidden window on whatever display there is.
/// </summary>
public sealed unsafe class OffscreenContext : IDisposable
{
    readonly SDL.SDL_Window* window;
    readonly SDL.SDL_GLContextState* context;

    OffscreenContext(SDL.SDL_Window* window, SDL.SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    public static OffscreenContext Create(int width, int height)
    {
        foreach (string? driver in new[] { "offscreen", null })
        {
            var made = TryCreate(driver, width, height);
            if (made != null) return made;
        }
        throw new InvalidOperationException(
            $"No OpenGL 3.3 context could be made, neither offscreen nor in a hidden window ({SDL_GetError()}).");
    }

    static OffscreenContext? TryCreate(string? driver, int width, int height)
    {
        if (driver != null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        else SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO)) return null;
        GlAttributes.Request();
        var window = SDL_CreateWindow("Parvaz", width, height,
            SDL.SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return new OffscreenContext(window, context, gl);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        // A real window opened later in this process must find its own driver.
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }
}
