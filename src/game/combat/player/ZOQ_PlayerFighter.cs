using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>
/// One airframe of the player's aircraft: its flight tuning, visible model, camera poses, gun and pylon points,
/// control surfaces, damage effects, vapour, engine and afterburner. Only the owned one is active; it carries the
/// extra visual bank, and its model turns in the barrel roll.
/// </summary>
public sealed class ZOQ_PlayerFighter : ZOQ_AbstractFighter
{
    public SceneObject? FighterModel;
    public SceneObject? CamDefaultpos;
    /// <summary>Chase camera poses, taken in turn by each new lock; at least one.</summary>
    public SceneObject[] CamDFCPoses = [];
    public SceneObject? TurretPos;
    /// <summary>[0] right, [1] left.</summary>
    public SceneObject[] PrimMissilePos = [], SecMissilePos = [];

    public float MaxElevatorAngle = 10f, MaxFlapsAngle = 10f;
    public SceneObject[] Elevators = [], FlapsL = [], FlapsR = [];
    public float PitchExaggeration = 1f, RollExaggeration = 1f;

    /// <summary>Damage effects, off at each reset.</summary>
    public SceneObject? Smoke, Fire;

    public float AftColorMin = 0.2f, AftColorMltplyr = 0.3f, AftMin = 0.3f, AftMltply = 2f;
    /// <summary>Afterburner flames, stretched along their local y.</summary>
    public SceneObject[] AfterBurners = [];
    public ParticleEmitter[] Shocks = [];
    public Material[] EngineMaterials = [], AfterBurnMaterials = [];
    public MeshRenderer[] MeshRenderers = [];
    public Material? MatHQ, MatLQ;

    public Quaternion InitQuaternion = Quaternion.Identity;
    public Vector3[] InitElevatorsLocalRot = [], InitFlapsLLocalRot = [], InitFlapsRLocalRot = [];

    protected override void Awake()
    {
        InitQuaternion = Object.LocalRotation;
        InitElevatorsLocalRot = RestAngles(Elevators);
        InitFlapsLLocalRot = RestAngles(FlapsL);
        InitFlapsRLocalRot = RestAngles(FlapsR);
        // The gun and pylon points are markers only.
        HideMarker(TurretPos);
        foreach (var p in PrimMissilePos) HideMarker(p);
        foreach (var p in SecMissilePos) HideMarker(p);
    }

    static Vector3[] RestAngles(SceneObject[] surfaces)
    {
        var rest = new Vector3[surfaces.Length];
        for (int i = 0; i < surfaces.Length; i++) rest[i] = surfaces[i].LocalEuler;
        return rest;
    }

    static void HideMarker(SceneObject? marker)
    {
        if (marker?.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
    }
}
