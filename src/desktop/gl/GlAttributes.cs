using static SDL.SDL3;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The context every window of the game asks for: OpenGL 3.3 core, double-buffered, with depth and no stencil: the
/// world is drawn straight onto the window when it is drawn at the window's size, and into a picture of its own
/// (then copied onto the window, the interface over it) when it is scaled, multisampled or passed through a post process.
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
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }
}
