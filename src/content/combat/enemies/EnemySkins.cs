using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Enemies;

/// <summary>
/// The enemy's eighteen airframes: skin k is the far model of fighter row k − 1 in the enemy's paint, one mesh and
/// one draw each. A skin is made the first time an enemy wears it and kept for the run, so that five enemies carry
/// eighteen empty slots rather than ninety models.
/// </summary>
public static class EnemySkins
{
    public const int Count = 18;

    static readonly (Mesh Mesh, Material Material)?[] made = new (Mesh, Material)?[Count];
    static readonly Lock gate = new();
    static int warming;

    /// <summary>
    /// Makes every skin on a quiet background thread, the early waves' first, so that no spawn waits for a skin
    /// to be built and painted (a few tenths of a second each). Once per run.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) == 1) return;
        var thread = new Thread(() =>
        {
            for (int k = 0; k < Count; k++) Get(k);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Enemy skins" };
        thread.Start();
    }

    /// <summary>The mesh and material of skin <paramref name="index"/> (0-based), made on first use.</summary>
    public static (Mesh Mesh, Material Material) Get(int index)
    {
        lock (gate)
        {
            if (made[index] is { } known) return known;
            var far = Fighters.Template(index).Find("Low Detail/Airframe")!.RequireComponent<MeshRenderer>();
            var paint = AircraftLighting.Paint("Enemy Skin", EnemyLivery.Paint(AirframeTable.Rows[index]), 0.3f)
                .Set("_Glossiness", 0.5f);
            made[index] = (far.Mesh!, paint);
            return made[index]!.Value;
        }
    }
}

/// <summary>One of an enemy airframe's skins: it dresses itself when first shown.</summary>
public sealed class EnemySkin : Component
{
    public int Index;

    protected override void Awake()
    {
        var (mesh, material) = EnemySkins.Get(Index);
        var renderer = Object.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
