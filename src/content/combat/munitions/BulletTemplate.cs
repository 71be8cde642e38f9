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
    /// <summary>How long the streak behind the head lasts: about seven units at the speed of a fired round.</summary>
    const float StreakSeconds = 0.025f;

    static readonly Material Streak = Glows.Ribbon("tracer", BlendMode.Additive);
    static readonly Material Head = Glows.Light("tracer head", Glows.Glow);
    static readonly Mesh HeadGlow = Glows.Billboard("tracer head", 0.45f, new Vector4(1f, 0.78f, 0.45f, 1f));

    public static ZOQ_TurretBullet Build()
    {
        var root = new SceneObject("Bullet") { BlendPoses = true };
        var bullet = root.AddComponent(new ZOQ_TurretBullet { Speed = Speed });
        root.AddComponent(new Trail
        {
            Lifetime = StreakSeconds,
            MinVertexDistance = 0.5f,
            MaxPoints = 16,
            Width = 0.14f,
            WidthOverAge = Curve.Linear(0f, 1f, 1f, 0.35f),
            Color = new Vector4(1f, 0.9f, 0.7f, 1f),
            ColorOverAge = ColorGradient.Between(new Vector4(1f, 1f, 1f, 1f), new Vector4(1f, 0.45f, 0.12f, 0f)),
            Material = Streak,
            Blend = BlendMode.Additive,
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
