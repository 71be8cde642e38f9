using SDL;
using static SDL.SDL3;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Parvaz.DesktopHost.Tests;

/// <summary>The system layer is one per process, so the tests that use it take turns and start only what they need.</summary>
static class Sdl
{
    public static void Start(SDL_InitFlags flags)
    {
        if (!SDL_InitSubSystem(flags)) throw new InvalidOperationException(SDL_GetError());
    }

    public static unsafe void Push(SDL_Event e)
    {
        if (!SDL_PushEvent(&e)) throw new InvalidOperationException(SDL_GetError());
    }
}
