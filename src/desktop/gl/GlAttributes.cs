using static SDL.SDL3;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The context every window of the game asks for: OpenGL 3.3 core, double-buffered, and with no depth or stencil of
/// its own, since the world is drawn into a picture of its own that has them and only copied onto the window, with
/// the interface over it.
/// </summary>
public static class GlAttributes
{
    /// <summary>Call after SDL's video starts and before the window is made.</summary>
    public static void Request()
    {
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL.SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }
}
