using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>
/// The player's aircraft: an arcade flight model on the input state, the lock-on, the close-chase assist, engine and
/// control-surface effects, damage and death. One instance, under the combat parent that outlives scene loads.
/// </summary>
public sealed partial class ZOQ_Player : ZOQ_AbstractInstrument
{
    public static ZOQ_Player? Me;

    public SceneObject? GoalIndicator;
    public Camera? PlayerCamera, FighterCamera, FarCamera;
    public ZOQ_PlayerFighters? Fighters;
    public ZOQ_PlayerWeapons? Weapons;
    public ZOQ_SupportPosition[] SupportPositions = [];
    public ZOQ_PlayerFighter? MyFighter;

    public float LockDuration = 2f;
    public float DFCStartDuration = 2f;
    public float DFCMinDist = 100f;
    public ZOQ_EnemyForce? LockedEnemy;
    public SceneObject? CandidatedEnemyTrans;
    public float DFCPercent, AfterDFCPercent, DesCamDFCFOV;

    /// <summary>Hit shake level: raised by the hit feedback, decayed by the camera step.</summary>
    public float CamHitNoise;

    /// <summary>Prepares the aircraft for a mission at <paramref name="pos"/>.</summary>
    public void ResetFromDataBase(Vector3 pos)
    {
    }
}
