using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Mission;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>An enemy missile site: it never moves, and fires at whatever comes within reach.</summary>
public sealed class ZOQ_EnemyGroundForce : ZOQ_EnemyForce
{
    /// <summary>How long the ruin of a site stays.</summary>
    public const float RuinLifetime = 10f;

    /// <summary>Names a site may go by; nothing reads them.</summary>
    public string[] Names = [];

    public ZOQ_EnemyGroundForce() => EnemyKind = EnemyKIND.Ground;

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, int turretID, int missileID, int skinID) =>
        ResetForce(pilot, id, maxHitPoint, turretID, missileID, skinID);

    protected override void Fly(float dt) { }

    public override void OnDead()
    {
        base.OnDead();
        ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionHuge, Object, Object.Forward * (Speed * 0.2f));
        ZOQ_MissionManager.Me?.KillEnemyGroundForce();
        World.Destroy(Object, RuinLifetime);
    }
}
