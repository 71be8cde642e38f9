using System.Numerics;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>
/// The gun round every shooter copies: a tracer, a short white-hot streak with an amber tail and a glowing head,
/// so that a burst reads as a string of light from any side.
/// </summary>
static class BulletTemplate
{
    /// <summary>Muzzle speed: a round lives one second, so this is also how far a burst reaches.</summary>
    public const float Speed = 250f;
    /// <summary>How long the streak behind the head lasts: about fourteen units at the speed of a fired round.</summary>
    const float StreakSeconds = 0.05f;

    // Laid over, not added: light added to a bright sky would vanish into it.
    static readonly Material Streak = Glows.Ribbon("tracer", BlendMode.Alpha);
    static readonly Material Head = Glows.Light("tracer head", Glows.Glow, BlendMode.Alpha);
    static readonly Mesh HeadGlow = Glows.Billboard("tracer head", 1.1f, new Vector4(1f, 0.82f, 0.45f, 1f));

    public static ZOQ_TurretBullet Build()
    {
        var root = new SceneObject("Bullet") { BlendPoses = true };
        var bullet = root.AddComponent(new ZOQ_TurretBullet { Speed = Speed });
        root.AddComponent(new Trail
        {
            Lifetime = StreakSeconds,
            MinVertexDistance = 0.5f,
            MaxPoints = 16,
            Width = 0.42f,
            WidthOverAge = Curve.Linear(0f, 1f, 1f, 0.4f),
            ColorOverAge = new ColorGradient((0f, new Vector4(1f, 0.97f, 0.8f, 1f)), (0.35f, new Vector4(1f, 0.72f, 0.28f, 0.95f)),
                (1f, new Vector4(0.95f, 0.3f, 0.08f, 0f))),
            Material = Streak,
        });
        var head = new SceneObject("Head");
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.Mesh = HeadGlow;
        renderer.Material = Head;
        renderer.CastShadows = false;
        root.Add(head);
        root.SetActive(false);
        return bullet;
    }
}
