using System.Numerics;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Levels;

/// <summary>
/// Lays a level's colour over the cameras that draw the world, the player's own included, for as long as the level
/// is loaded. The player's cameras live outside the level and come on with the mission, so they are looked for now
/// and then; the overlay that draws the player's fighter close up is left alone.
/// </summary>
public sealed class CameraTint : Component
{
    const float LookEvery = 0.5f;

    public Vector4 Colour = Vector4.One;

    readonly List<Camera> cameras = [];
    readonly List<ZOQ_SimpleColorCorrection> laid = [];
    float nextLook;

    protected override void FrameStep()
    {
        if (Clock.RealTime < nextLook) return;
        nextLook = (float)Clock.RealTime + LookEvery;
        cameras.Clear();
        foreach (var camera in World.FindAll(cameras))
        {
            if (camera.ClearDepthOnly || camera.Object.GetComponent<ZOQ_SimpleColorCorrection>() != null) continue;
            laid.Add(camera.Object.AddComponent(new ZOQ_SimpleColorCorrection { ColorCorrection = Colour }));
        }
    }

    protected override void OnDisable()
    {
        foreach (var tint in laid)
            if (tint.Exists()) World.Destroy(tint);
        laid.Clear();
        nextLook = 0f;
    }
}
