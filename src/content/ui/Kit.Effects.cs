using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

// Effects of the menus: the burst of light behind a prize.
public static partial class Kit
{
    /// <summary>
    /// Turning rays and a glint that flare up each time the object is switched on, then settle to a glow; a
    /// reward restarts it by switching it off and on.
    /// </summary>
    public static SceneObject Burst(string name, float size, Vector4 color)
    {
        var rays = Sprite("fx rays", "Rays", color: color).Size(size, size);
        var glint = Sprite("fx sparkle", "Glint", color: Palette.Text).Size(size * 0.45f, size * 0.45f);
        var o = Group(name, rays, glint).Size(size, size);
        o.AddComponent(new BurstGlow { Rays = rays.GetComponent<Sprite>(), Glint = glint.GetComponent<Sprite>() });
        return o;
    }

    sealed class BurstGlow : Component
    {
        public Sprite? Rays, Glint;
        float age;

        protected override void OnEnable() => age = 0f;

        protected override void FrameStep()
        {
            age += Clock.UnscaledDeltaTime;
            // A flash over the first half second, then a glow that breathes.
            float flash = MathF.Max(0f, 1f - age * 2f);
            float glow = 0.55f + 0.1f * MathF.Sin(age * 2.4f);
            if (Rays != null)
            {
                Rays.Rotation = age * 18f;
                Rays.Alpha = MathF.Min(1f, glow + flash);
            }
            if (Glint != null)
            {
                Glint.Rotation = -age * 40f;
                Glint.Alpha = MathF.Min(1f, 0.35f + flash);
            }
        }
    }
}
