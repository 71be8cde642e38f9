using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Parvaz.Desktop.Gl;
using Parvaz.Desktop.Host;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;

namespace Parvaz.Dev.Bench;

/// <summary>
/// dev.sh bench [--runs N] [--frames N] [--level N]: plays the heaviest battle of the endless mode (five aircraft and
/// five missile sites, three supports, salvos in the air) over a level (the first unless told) at 1280x720, uncapped,
/// at each quality level, and prints one "name value" line per figure. The machines are noisy, so each figure is the
/// best of several runs; cpu_main_ms and cpu_raster_ms are the CPU time a frame took of the thread that steps and
/// draws and of the rasteriser's threads together, which a busy machine stretches far less than the frame itself;
/// triangles_qN, the triangles a frame drew, is a count of the work that no load can stretch.
/// </summary>
public static class Bench
{
    const int Width = 1280, Height = 720;
    /// <summary>The profile's wave before the battle: the next one is the first with five of each.</summary>
    const int HeaviestWaveBefore = 24;

    public static int Run(string root, string[] args)
    {
        int runs = 3, frames = 300, level = 1;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out runs): i++; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out frames): i++; break;
                case "--level" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out level) && IsLevel(level): i++; break;
                default:
                    Console.Error.WriteLine("usage: dev.sh bench [--runs N] [--frames N] [--level N]");
                    return 2;
            }
        }
        // Every figure is a cost, so the best run is the lowest.
        var best = new Dictionary<string, double>();
        using var context = OffscreenContext.Create(Width, Height);
        using var renderer = new WorldRenderer(context.Gl);
        for (int run = 0; run < runs; run++)
        {
            foreach (var (name, value) in OneRun(context, renderer, frames, level))
            {
                best[name] = best.TryGetValue(name, out var old) ? Math.Min(old, value) : value;
            }
        }
        foreach (var (name, value) in best)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
        return 0;
    }

    static bool IsLevel(int level) => level >= 1 && level <= Parvaz.Content.Scenes.LevelScenes.Count;

    static IEnumerable<(string, double)> OneRun(OffscreenContext context, WorldRenderer renderer, int frames, int level)
    {
        var figures = new List<(string, double)>();
        double peakMb = 0;
        int meshesLeft = 0, texturesLeft = 0;
        for (int quality = 0; quality <= 2; quality++)
        {
            PeakMemory.Restart();
            figures.AddRange(OneQuality(context, renderer, frames, quality, level));
            peakMb = Math.Max(peakMb, PeakMemory.Megabytes());
            var (meshes, textures) = LeftOnGpu(renderer.Renderer);
            (meshesLeft, texturesLeft) = (Math.Max(meshesLeft, meshes), Math.Max(texturesLeft, textures));
        }
        figures.Add(("rss_mb", peakMb));
        figures.Add(("gpu_meshes_left", meshesLeft));
        figures.Add(("gpu_textures_left", texturesLeft));
        return figures;
    }

    static (int Meshes, int Textures)? before;

    /// <summary>
    /// What a finished run left on the GPU. The first run also loads what the process shares (fonts, the interface
    /// atlas, the airframes' models), and a shared thing first drawn in a later run counts once; a leak shows in every
    /// run, so its best of several runs stays above 0.
    /// </summary>
    static (int Meshes, int Textures) LeftOnGpu(Renderer renderer)
    {
        var live = (renderer.LiveMeshes, renderer.LiveTextures);
        var left = before is { } b ? (live.LiveMeshes - b.Meshes, live.LiveTextures - b.Textures) : (0, 0);
        before = live;
        return left;
    }

    // A method of its own, so that nothing of the finished run stays reachable from the caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string, double)> OneQuality(OffscreenContext context, WorldRenderer renderer, int frames, int quality, int level)
    {
        using var run = GameRun.Create(width: Width, height: Height);
        var figures = new List<(string, double)>();
        // The quality setting as the profile screen stores it (1 low to 3 high), applied again at start-up.
        run.Prefs.SetInt("Quality", quality + 1);
        run.Host.World.Display.Quality = quality;
        var clock = Stopwatch.StartNew();
        run.Boot();
        // Start-up is drawn frame by frame, as the window would.
        while (!(GameRun.Section == ZOQ_GUIManager.SECTION.Home && run.Screen("Home")?.ShowPercent >= 1f))
        {
            if (clock.Elapsed.TotalSeconds > 60) throw new TimeoutException("The game did not reach Home.");
            run.Host.Step();
            Draw(context, renderer, run);
        }
        if (quality == 1) figures.Add(("start_to_home_ms", clock.Elapsed.TotalMilliseconds));

        Arm(ZOQ_GameManager.Client);
        run.EnterMission(level);
        clock.Restart();
        if (!run.Host.RunUntil(() => ZOQ_GameManager.Me?.AsyncOpLevel == null && GameRun.Section == ZOQ_GUIManager.SECTION.LoadScene
                                     && run.Host.World.ActiveScene?.Name == "Level " + level, 300))
            throw new TimeoutException("The level did not load.");
        if (quality == 1) figures.Add(("level_load_ms", clock.Elapsed.TotalMilliseconds));

        var pilot = new Autopilot(run.Host) { SalvoAtWill = true };
        var mission = ZOQ_MissionManager.Me!;
        if (!pilot.FlyUntil(() => mission.RemainingEnemies >= 10, 60))
            throw new InvalidOperationException($"The heaviest wave did not come: {mission.RemainingEnemies} enemies.");
        // Three supports in formation, as many as can fly at once.
        while (mission.SpawnSupportAirForce()) { }
        Harden(mission);
        pilot.FlyUntil(() => false, 3);
        figures.AddRange(Measure(context, renderer, run, pilot, frames, quality));
        return figures;
    }

    /// <summary>A profile that can fight the heaviest wave for as long as the benchmark lasts.</summary>
    static void Arm(Parvaz.Game.Shell.Profile.ZOQ_GameClient client)
    {
        client.wave = HeaviestWaveBefore;
        foreach (var missile in client.missiles_data)
            if (missile != null) missile.Ammo = 9999;
    }

    /// <summary>Nobody dies while the figures are taken, so the battle stays at its heaviest.</summary>
    static void Harden(ZOQ_MissionManager mission)
    {
        const float Sturdy = 1e9f;
        foreach (var unit in mission.EnemiesAirForce)
            if (unit != null) unit.Hitpoint = unit.MaxHitpoint = Sturdy;
        foreach (var unit in mission.EnemiesGroundForce)
            if (unit != null) unit.Hitpoint = unit.MaxHitpoint = Sturdy;
        foreach (var unit in mission.SupportsAirForce)
            if (unit != null) unit.Hitpoint = unit.MaxHitpoint = Sturdy;
        var player = ZOQ_Player.Me!;
        player.Hitpoint = player.MaxHitpoint = Sturdy;
    }

    static IEnumerable<(string, double)> Measure(OffscreenContext context, WorldRenderer renderer, GameRun run, Autopilot pilot,
        int frames, int quality)
    {
        var frameMs = new double[frames];
        var rulesMs = new double[frames];
        var drawCalls = new double[frames];
        var triangles = new double[frames];
        double gcPauseMax = 0;
        var watch = new Stopwatch();
        // Read before the allocations are counted: reading the threads' times allocates a little.
        double mainBefore = ThreadTime.ThisThreadMs(), rasterBefore = ThreadTime.RasteriserMs();
        long allocatedBefore = GC.GetTotalAllocatedBytes(false);
        var pauseBefore = GC.GetTotalPauseDuration();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            pilot.Decide();
            run.Host.Step();
            rulesMs[i] = watch.Elapsed.TotalMilliseconds;
            Draw(context, renderer, run);
            frameMs[i] = watch.Elapsed.TotalMilliseconds;
            drawCalls[i] = renderer.LastStats.DrawCalls;
            triangles[i] = renderer.LastStats.Triangles;
            var pause = GC.GetTotalPauseDuration();
            gcPauseMax = Math.Max(gcPauseMax, (pause - pauseBefore).TotalMilliseconds);
            pauseBefore = pause;
        }
        long allocated = GC.GetTotalAllocatedBytes(false) - allocatedBefore;
        double mainMs = (ThreadTime.ThisThreadMs() - mainBefore) / frames, rasterMs = (ThreadTime.RasteriserMs() - rasterBefore) / frames;
        pilot.LetGo();
        var figures = new List<(string, double)>
        {
            ($"frame_ms_q{quality}", Median(frameMs)),
            ($"cpu_main_ms_q{quality}", mainMs),
            ($"cpu_raster_ms_q{quality}", rasterMs),
            ($"triangles_q{quality}", Median(triangles)),
        };
        if (quality == 2)
        {
            // What the driver holds for the battle's textures and meshes at the most detailed quality, counted as sent.
            figures.Add(("gpu_texture_mb", renderer.Renderer.TextureBytes / (1024.0 * 1024.0)));
            figures.Add(("gpu_mesh_mb", renderer.Renderer.MeshBytes / (1024.0 * 1024.0)));
        }
        if (quality == 1)
        {
            figures.Add(("frame_p99_ms_q1", Percentile(frameMs, 0.99)));
            figures.Add(("rules_ms", Median(rulesMs)));
            figures.Add(("alloc_kb_per_frame", allocated / 1024.0 / frames));
            figures.Add(("gc_pause_max_ms", gcPauseMax));
            figures.Add(("draw_calls", drawCalls.Max()));
        }
        return figures;
    }

    static void Draw(OffscreenContext context, WorldRenderer renderer, GameRun run)
    {
        renderer.Draw(run.Host.World, Width, Height);
        context.Gl.Finish();
    }

    static double Median(double[] values) => Percentile(values, 0.5);

    static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
