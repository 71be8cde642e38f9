using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Soak;

/// <summary>
/// What must hold however the game is played: no negative gold or rounds, no position that is not a number, a
/// mission booked once, time that runs again once nothing holds it, and a hangar that weighs the same each time
/// the pilot comes back to it.
/// </summary>
sealed class SoakChecks(SoakRun soak)
{
    const int FramesBetweenScans = 30;
    /// <summary>Time may stand still this long with nothing on screen that stops it (the last kill's slow motion is far shorter).</summary>
    const int StoppedFramesAllowed = 600;
    const long MemoryGrowthAllowed = 48L << 20, MemoryGrowthAcrossRestarts = 96L << 20;

    SECTION? lastSection;
    int resultsThisMission, stoppedFrames;
    float normalFixedStep;
    readonly List<(int Components, long Memory)> homes = [];
    // What the hangar held, by component type, at the two returns that later ones are held to.
    readonly List<Dictionary<string, int>> baseCensus = [];
    long firstMemory = -1, peakMemory;
    int peakComponents;

    World World => soak.Game.Host.World;

    public string Figures => string.Create(CultureInfo.InvariantCulture,
        $"at home up to {peakComponents} components and {peakMemory >> 20} MB managed (first {Math.Max(firstMemory, 0) >> 20} MB)");

    /// <summary>The stored profile in one line: what a restart must bring back unchanged.</summary>
    public static string Profile()
    {
        var c = ZOQ_GameManager.Client;
        string fighters = string.Join(",", c.fighters_data.Select(f => f.Level));
        string rounds = string.Join(",", c.missiles_data.Select(m => $"{m.Ammo}/{m.Unlocked}"));
        return $"name {c.name}, gold {c.gold}, xp {c.xp}, score {c.score}, wave {c.wave}, fighter {c.fighter_id}, fighters {fighters}, rounds {rounds}";
    }

    public void Started()
    {
        normalFixedStep = World.Clock.FixedDeltaTime;
        homes.Clear();
        baseCensus.Clear();
        lastSection = null;
    }

    public void EveryFrame(long frame)
    {
        var section = GameRun.Section;
        // A mission begins with its loading screen, however it was started: by the soak or by a click on a map.
        if (section == SECTION.LoadScene && lastSection != SECTION.LoadScene) resultsThisMission = 0;
        if (section == SECTION.StrikeEnd && lastSection != SECTION.StrikeEnd && ++resultsThisMission > 1)
            throw new SoakFault("one mission opened its result twice");
        lastSection = section;

        bool held = section is SECTION.StrikeEnd or SECTION.PauseMenu || soak.Game.OpenPopups.Any();
        stoppedFrames = World.Clock.TimeScale == 0f && !held ? stoppedFrames + 1 : 0;
        if (stoppedFrames > StoppedFramesAllowed) throw new SoakFault($"time stood still on {section} with nothing holding it");

        if (frame % FramesBetweenScans != 0) return;
        // The profile is there once the game has read it.
        var c = ZOQ_GameManager.Client;
        if (c is null) return;
        if (c.gold < 0) throw new SoakFault($"gold went negative: {c.gold}");
        for (int i = 0; i < c.missiles_data.Length; i++)
            if (c.missiles_data[i].Ammo < 0) throw new SoakFault($"weapon {i} has {c.missiles_data[i].Ammo} rounds");
        foreach (var scene in World.Scenes)
            foreach (var root in scene.Roots) CheckPositions(root);
    }

    // Every component the scenes hold, woken or not (a screen or fighter wakes the first time it shows, and stays
    // so), and every woken one that no scene holds any longer: both must stay level from one return to the next.
    Dictionary<string, int> Census()
    {
        var held = World.FindAll<Component>();
        var census = new Dictionary<string, int>();
        foreach (var c in held) census[c.GetType().Name] = census.GetValueOrDefault(c.GetType().Name) + 1;
        var inScenes = held.ToHashSet();
        foreach (var c in World.LiveComponents.Where(c => !inScenes.Contains(c)))
        {
            string stray = $"{c.GetType().Name} on {c.Object.Path}, held by no scene";
            census[stray] = census.GetValueOrDefault(stray) + 1;
        }
        return census;
    }

    /// <summary>The kinds that grew most since the base returns, to say what piled up.</summary>
    string Growth(Dictionary<string, int> now)
    {
        var grown = now.Select(kv => (kv.Key, By: kv.Value - baseCensus.Max(b => b.GetValueOrDefault(kv.Key))))
            .Where(g => g.By > 0).OrderByDescending(g => g.By).Take(8);
        return "grown: " + string.Join(", ", grown.Select(g => $"{g.Key} +{g.By}"));
    }

    static void CheckPositions(SceneObject o)
    {
        var p = o.Position;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            throw new SoakFault($"{o.Path} stands at {p}");
        foreach (var child in o.Children) CheckPositions(child);
    }

    /// <summary>Back in the hangar after a mission: time runs at its own pace and nothing has piled up.</summary>
    public void BackHome()
    {
        soak.Steps(1);
        var clock = World.Clock;
        if (clock.TimeScale != 1f) throw new SoakFault($"time runs at {clock.TimeScale} in the hangar");
        if (clock.FixedDeltaTime != normalFixedStep)
            throw new SoakFault($"the fixed step is {clock.FixedDeltaTime} s in the hangar, not {normalFixedStep} s");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long memory = GC.GetTotalMemory(forceFullCollection: true);
        var census = Census();
        int components = census.Values.Sum();
        peakMemory = Math.Max(peakMemory, memory);
        peakComponents = Math.Max(peakComponents, components);
        if (firstMemory < 0) firstMemory = memory;
        homes.Add((components, memory));
        if (homes.Count is 2 or 3) baseCensus.Add(census);
        soak.Note($"home with {components} components and {memory >> 20} MB");

        // The first returns warm caches up; from the fourth on, each is held to the worst of the second and third.
        if (homes.Count >= 4)
        {
            int baseComponents = Math.Max(homes[1].Components, homes[2].Components);
            long baseMemory = Math.Max(homes[1].Memory, homes[2].Memory);
            if (components > baseComponents + baseComponents / 20 + 50)
                throw new SoakFault($"objects pile up: {components} components at home, {baseComponents} before; {Growth(census)}");
            if (memory > baseMemory + MemoryGrowthAllowed)
                throw new SoakFault($"memory piles up: {memory >> 20} MB at home, {baseMemory >> 20} MB before");
        }
        if (memory > firstMemory + MemoryGrowthAcrossRestarts)
            throw new SoakFault($"memory piles up across restarts: {memory >> 20} MB at home, {firstMemory >> 20} MB at the first return");
    }
}
