using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Player;

/// <summary>
/// One airframe of the player's aircraft, made from a copy of its fighter: the model with its gear up, camera
/// poses scaled to its length, the gun and pylon points, control surfaces, damage effects, vapour, and engine
/// materials of its own so that its glow never lights another copy of the same fighter.
/// </summary>
static class AirframeRig
{
    public static ZOQ_PlayerFighter Build(int index, SceneObject holder)
    {
        var row = AirframeTable.Rows[index];
        var frame = new SceneObject("Airframe " + row.Name) { BlendPoses = true };
        frame.SetActive(false);
        holder.Add(frame);
        var f = frame.AddComponent<ZOQ_PlayerFighter>();
        f.Acceleration = 60f;
        f.BrakeAcc = 80f;
        f.PitchChangeSpeed = 1f;
        f.RollChangeSpeed = 0.013f;

        var copy = Copies.Copy(Fighters.Template(index), frame);
        var model = copy.Find("Model")!;
        model.Find("Gear")?.SetActive(false);
        f.FighterModel = copy;

        float l = row.Length;
        f.CamDefaultpos = Pose(frame, "Camera", new Vector3(0f, 0.22f * l, -1.36f * l));
        f.CamDFCPoses =
        [
            Pose(frame, "Chase Camera Right", new Vector3(0.45f * l, 0.32f * l, -2.2f * l)),
            Pose(frame, "Chase Camera Left", new Vector3(-0.45f * l, 0.32f * l, -2.2f * l)),
            Pose(frame, "Chase Camera High", new Vector3(0f, 0.6f * l, -2.5f * l)),
        ];

        f.TurretPos = model.Find("Gun");
        f.PrimMissilePos = [model.Find("Pylon 1")!, model.Find("Pylon 2")!];
        f.SecMissilePos = [model.Find("Pylon 3")!, model.Find("Pylon 4")!];

        // Elevators and canards pitch, ailerons roll. Each left surface's hinge points outboard to the left, so it
        // turns on a hinge of its own pointing the other way, and one angle moves a pair together; a canard works
        // against the tail, so for it the right one is turned round.
        f.Elevators = Present(Hinge(model, "Elevator R", false), Hinge(model, "Elevator L", true),
            Hinge(model, "Canard R", true), Hinge(model, "Canard L", false));
        f.FlapsR = Present(Hinge(model, "Aileron R", false));
        f.FlapsL = Present(Hinge(model, "Aileron L", true));
        f.MaxElevatorAngle = 10f;
        f.MaxFlapsAngle = 10f;
        // The model noses up ahead of the camera as it pulls, so a climb reads before the horizon moves.
        f.PitchExaggeration = 3f;
        // A short blue-orange flame at cruise that grows to about a third of the airframe at full boost.
        f.AftMin = 0.3f;
        f.AftMltply = 1.25f;

        Engines(f, model);
        Skins(f, model);
        AirframeEffects.Dress(f, row, model);
        return f;
    }

    static SceneObject Pose(SceneObject frame, string name, Vector3 at)
    {
        var pose = new SceneObject(name) { LocalPosition = at };
        frame.Add(pose);
        return pose;
    }

    static SceneObject[] Present(params SceneObject?[] surfaces) => [.. surfaces.OfType<SceneObject>()];

    static SceneObject? Hinge(SceneObject model, string name, bool turned)
    {
        if (model.Find(name) is not { } surface) return null;
        if (!turned) return surface;
        var hinge = new SceneObject(name + " Hinge")
        {
            LocalPosition = surface.LocalPosition,
            LocalRotation = surface.LocalRotation * Angles.AngleAxis(180f, Vector3.UnitY),
        };
        model.Add(hinge);
        surface.SetParent(hinge, keepWorldPose: true);
        return hinge;
    }

    // Glow and flame materials of this airframe's own, and its flames as the afterburners that stretch.
    static void Engines(ZOQ_PlayerFighter f, SceneObject model)
    {
        var glows = new List<MeshRenderer>();
        var flames = new List<MeshRenderer>();
        foreach (var nozzle in model.Children.Where(c => c.Name.StartsWith("Nozzle", StringComparison.Ordinal)))
        {
            if (nozzle.Find("Engine Glow")?.GetComponent<MeshRenderer>() is { } g) glows.Add(g);
            if (nozzle.Find("Afterburner")?.GetComponent<MeshRenderer>() is { } a) flames.Add(a);
        }
        f.EngineMaterials = Own(glows);
        f.AfterBurnMaterials = Own(flames);
        f.AfterBurners = [.. flames.Select(r => r.Object)];
    }

    static Material[] Own(List<MeshRenderer> renderers)
    {
        if (renderers.Count == 0) return [];
        var own = renderers[0].Material!.Clone();
        foreach (var r in renderers) r.Material = own;
        return [own];
    }

    // The painted skin, and a plainer one for the lowest quality.
    static void Skins(ZOQ_PlayerFighter f, SceneObject model)
    {
        var skin = model.Find("Body")!.GetComponent<MeshRenderer>()!.Material!;
        f.MeshRenderers = [.. model.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material == skin)];
        f.MatHQ = skin;
        f.MatLQ = skin.Clone().Set("_Glossiness", 0.2f).Set("_Specular", 0.1f);
    }
}
