using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Player;

/// <summary>
/// The player's aircraft: the body that flies, the holder that banks with one airframe per fighter, the flight
/// and far cameras, the goal pointer and the formation points; and beside it the flight input.
/// </summary>
public static class PlayerRig
{
    public static ZOQ_Player Build(GameAssets assets)
    {
        var body = new SceneObject("Player") { BlendPoses = true };
        var player = body.AddComponent<ZOQ_Player>();
        player.Weapons = body.AddComponent<ZOQ_PlayerWeapons>();
        player.AudJet = body.AddComponent(new AudioSource { Loop = true, SpatialBlend = 0f });
        Tune(player);

        var holder = new SceneObject("Fighters") { BlendPoses = true };
        var fighters = holder.AddComponent<ZOQ_PlayerFighters>();
        fighters.RollTime = 1.1f;
        fighters.curvRoll = Curve.EaseInOut(0f, 0f, 1f, 1f);
        fighters.Fighters = [.. Enumerable.Range(0, Fighters.Count).Select(i => AirframeRig.Build(i, holder))];
        fighters.MyFighetrIndex = 0;
        fighters.MissileParent = new SceneObject("Missiles");
        holder.Add(fighters.MissileParent);
        fighters.Missiles = MissileModels(holder);
        player.Fighters = fighters;
        body.Add(holder);

        player.PlayerCamera = FlightCamera(body, out player.FighterCamera);
        player.GoalIndicator = GoalPointer();
        body.Add(player.GoalIndicator);
        // A support trails its point by a tenth of a second of the player's speed, so points ahead of the nose put
        // it beside the player at cruise, in the flight camera's view; the wide one sits furthest out.
        player.SupportPositions =
        [
            Formation(body, "Support Right", new Vector3(4.5f, 1f, 10f)),
            Formation(body, "Support Left", new Vector3(-5.5f, 1.6f, 8f)),
            Formation(body, "Support Wide", new Vector3(10f, 2.2f, 13f)),
        ];
        player.FarCamera = FarCamera(body);
        return player;
    }

    /// <summary>What sits beside the aircraft under the combat parent: the flight input.</summary>
    public static SceneObject Beside()
    {
        var input = new SceneObject("Flight Input");
        input.AddComponent(new ZOQ_InputControls { KeyboardScale = 0.7f, CameraSpeed = 6f });
        return input;
    }

    /// <summary>Where the far camera rides: well behind, above and to the left of the aircraft.</summary>
    public static readonly Vector3 FarCameraLocal = new(-7f, 3.5f, -14f);
    /// <summary>It looks past the aircraft into the way ahead, so that the aircraft sits below the middle, flying off.</summary>
    static readonly Vector3 FarCameraAim = new(0f, 0f, 12f);

    // The view when a mission is left: the aircraft flies on, small in a wide picture of the land, until the result.
    // It comes on with the end and stays off through the flight.
    static Camera FarCamera(SceneObject body)
    {
        var eye = new SceneObject("Far Camera")
        {
            LocalPosition = FarCameraLocal,
            LocalRotation = Angles.LookRotation(FarCameraAim - FarCameraLocal),
            BlendPoses = true,
        };
        var camera = eye.AddComponent(new Camera { FieldOfView = 50f, Near = 0.5f, Far = 12000f, Depth = 2 });
        // The flight camera's ears go off with it.
        eye.AddComponent<AudioListener>();
        eye.SetActive(false);
        body.Add(eye);
        return camera;
    }

    // The values the classes' own defaults leave unflyable: worked out from the flight equations, then flown.
    static void Tune(ZOQ_Player p)
    {
        p.DFCOverrideAmount = 4f;
        p.DFCOverrideSat = 25f;
        p.DFCMinDist = 20f;
        p.DFCMaxDist = 150f;
        p.DFCRange = 200f;
        // The chase narrows the view to about 38 degrees on a target dead ahead: close enough to read the enemy,
        // wide enough that the ground keeps its detail and the own aircraft stays in the corner.
        p.DFCFOVMin = 0.55f;
        // Pacing is the speed factor itself: level with the target at DFCMinDist, full speed at DFCMaxDist.
        p.DFCSpeedChngScale = Curve.Linear(0f, 0f, 2f, 2f);
        // The airframe leans a little further than the holder banks, so a turn reads at a glance.
        p.curvFasctCamRollAngle = Curve.Linear(-1.5f, -18f, 1.5f, 18f);
        // The camera follows the bank over a third of a second and slides to the inside of the turn, a little up.
        p.FastCamRollYAngle = 3f;
        p.curvFasctCamRollPos = Curve.Linear(-2f, 0.03f, 2f, -0.03f);
        p.FastCamRollX = 20f;
        p.FastCamRollY = 12f;
        p.LerpSpeedBetweenCamPositions = 1.5f;
        p.CameraFOVLerpSpeed = 2f;
        // A dim warm flicker at cruise, hot yellow-white at full boost.
        p.AfterBurnerMinCol = new Vector4(0.55f, 0.45f, 0.45f, 0.5f);
        p.AfterBurnerMaxCol = new Vector4(2.4f, 1.8f, 1.3f, 1.1f);
    }

    static Camera FlightCamera(SceneObject body, out Camera fighterCamera)
    {
        var eye = new SceneObject("Player Camera")
        {
            LocalPosition = ZOQ_Player.CameraResetLocal,
            // A touch down from the nose line, so the aircraft sits below the middle of the view.
            LocalRotation = Angles.Euler(3f, 0f, 0f),
            BlendPoses = true,
        };
        // Above the level's own camera, which draws first.
        var camera = eye.AddComponent(new Camera { FieldOfView = 70f, Near = 0.25f, Far = 12000f, Depth = 1 });
        eye.AddComponent<AudioListener>();
        // The renderer draws every camera over the whole scene, so this one stays off; its zoom still follows.
        var model = new SceneObject("Fighter Camera");
        fighterCamera = model.AddComponent(new Camera { FieldOfView = 40f, Near = 0.25f, Far = 50f, Depth = 2, ClearDepthOnly = true });
        fighterCamera.Enabled = false;
        eye.Add(model);
        body.Add(eye);
        return camera;
    }

    // A small dart above the nose that turns toward the target: flat enough to read as an arrow from the side,
    // with a keel so that it still shows as a chevron when it points away from the camera.
    static SceneObject GoalPointer()
    {
        var pointer = new SceneObject("Goal Indicator") { LocalPosition = new Vector3(0f, 0.75f, 0.9f), BlendPoses = true };
        var r = pointer.AddComponent<MeshRenderer>();
        r.Mesh = goalPointer ??= GoalPointerMesh();
        // Drawn in the flight display's own colour, unshaded and clear of the haze, like the instruments.
        r.Material = new Material("unlit") { Name = "Goal Pointer", DoubleSided = true }.Set("_Color", Palette.Mint).Set("_Haze", 0f);
        r.CastShadows = false;
        return pointer;
    }

    /// <summary>Made once and shared by every battle, as the airframes' models are.</summary>
    static Mesh? goalPointer;

    static Mesh GoalPointerMesh()
    {
        var shape = new Shape();
        Vector3 tip = new(0f, 0f, 0.3f), left = new(-0.15f, 0f, -0.14f), notch = new(0f, 0f, -0.05f), right = new(0.15f, 0f, -0.14f);
        Vector3 top = new(0f, 0.09f, -0.04f), bottom = new(0f, -0.03f, -0.03f);
        foreach (var (a, b) in new[] { (tip, right), (right, notch), (notch, left), (left, tip) })
        {
            shape.Triangle(shape.Vertex(a), shape.Vertex(b), shape.Vertex(top));
            shape.Triangle(shape.Vertex(b), shape.Vertex(a), shape.Vertex(bottom));
        }
        return shape.ToMesh("goal pointer", 30f);
    }

    static ZOQ_SupportPosition Formation(SceneObject body, string name, Vector3 at)
    {
        var point = new SceneObject(name) { LocalPosition = at };
        body.Add(point);
        return point.AddComponent<ZOQ_SupportPosition>();
    }

    // One model for each weapon row that hangs on a pylon: the guns before them, and flares and support after,
    // hang nothing.
    static SceneObject?[] MissileModels(SceneObject holder)
    {
        var rows = new SceneObject?[ZOQ_GameManager.SupportID + 1];
        var shelf = new SceneObject("Missile Models");
        holder.Add(shelf);
        for (int i = 0; i < Missiles.Count; i++)
            rows[MunitionRig.FirstMissileRow + i] = Copies.Copy(Missiles.Template(i), shelf);
        return rows;
    }
}
