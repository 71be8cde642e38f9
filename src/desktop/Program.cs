/*
 * Starts the desktop game and turns its outcome into a process exit code. Main parses the
 * arguments, locks the data folder, attaches the log and loads the preferences, then calls Run,
 * which wires window, sound, world and renderer together and stays in the host's loop until quit.
 * The using declarations unwind in reverse, so the renderer goes before the window whose Gl it was
 * given, and the folder lock outlives the preferences.
 */
using System.Runtime.InteropServices;
using Parvaz.Content;
using Parvaz.Desktop.Audio;
using Parvaz.Desktop.Host;
using Parvaz.Desktop.Launch;
using Parvaz.Desktop.Window;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Storage;

namespace Parvaz.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var request = CommandLine.Parse(args, Console.Out, Console.Error);
        // Without options the parser's own exit code is returned before any folder or window is
        // opened.
        if (request.Options is not { } options) return request.ExitCode;
        try
        {
            var folder = DataFolder.Open(options.DataDir);
            using var instance = folder.Lock();
            Log.Shared.AttachFile(folder.FilePath(Log.FileName));
            using var prefs = Preferences.Load(folder);
            return Run(options, prefs);
        }
        catch (Exception failure) when (failure is StartupFailure or DataFolderException)
        {
            // Only these two exception types become a plain message and exit code 1; others
            // propagate.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            SDL.SDL3.SDL_Quit();
        }
    }

    static int Run(LaunchOptions options, Preferences prefs)
    {
        Action<string> log = Log.Shared.Info;

        using var window = GameWindow.Open();
        var world = new World { ErrorLog = log };
        using var audio = SdlAudioDevice.Open(log) as IDisposable;
        WorldAudio.Of(world).Device = audio as IAudioDevice ?? new NullAudioDevice();

        var assets = GameAssets.Load();
        // The game takes its seed and the local time from here: the rules keep no clock of their own.
        GameSetup.Install(world, options, assets, prefs, Log.Shared, Environment.TickCount, () => DateTime.Now,
            utc => utc.ToLocalTime());
        using var renderer = new WorldRenderer(window.Gl);
        renderer.Renderer.Warm(world.Display.Quality);
        GameSetup.Start(world);
        using var host = new GameHost(world, window, renderer) { WantsTextInput = () => renderer.TextFocused };
        // Asked to stop by the system (a shutdown, Ctrl+C): close as if the window were closed.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        // Registered after the host, so both registrations are disposed before it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        void Close(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive, so the loop can end and the
            // disposals run.
            signal.Cancel = true;
            host.RequestQuit();
        }
        // Levels add up: 1 gives the scene trace and the start and close lines, 2 also traces
        // input.
        if (options.Debug >= 2) host.InputTrace = log;
        if (options.Debug >= 1) renderer.SceneTrace = log;
        if (options.Debug >= 1) log($"Parvaz {CommandLine.Version} started: {options}");
        host.Run();
        if (options.Debug >= 1)
            log(FormattableString.Invariant($"Parvaz closed after {world.Clock.FrameCount} frames in {world.Clock.RealTime:0.0} s."));
        return 0;
    }
}
