using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Combat.Mission;

// Every unit goes into a fixed slot: the first that is empty or holds a wreck. With every slot taken by a live
// unit the spawn is dropped and nothing is counted.
public sealed partial class ZOQ_MissionManager
{
    /// <summary>The fighter-table row and the weapon row of a support aircraft.</summary>
    const int SupportFighterRow = 4, SupportMissileRow = 8;

    static int FreeSlot<T>(T?[] slots) where T : ZOQ_AbstractInstrument
    {
        for (int i = 0; i < slots.Length; i++)
            if (!slots[i].Exists() || slots[i]!.IsDead) return i;
        return -1;
    }

    /// <summary>A copy of a template at a point, unturned, in the level's scene so that it goes with the level.</summary>
    static T? CopyAt<T>(T? template, Vector3 pos) where T : Component
    {
        if (template == null) return null;
        var copy = Copies.Copy(template.Object);
        copy.SetPose(pos, Quaternion.Identity);
        return copy.GetComponent<T>();
    }

    public void SpawnEnemyAirForce(ZOQ_PilotAI pilot, string id, Vector3 pos, float maxSpeed, float health, int turretID,
        int missileID, int skinID)
    {
        int slot = FreeSlot(EnemiesAirForce);
        if (slot < 0) return;
        var unit = CopyAt(SampleEnemyAirForce, pos);
        if (unit == null) return;
        unit.ResetFromDataBase(pilot, id, health, maxSpeed, turretID, missileID, skinID);
        EnemiesAirForce[slot] = unit;
        EnemySpawned++;
        EnemyFighterSpawned++;
    }

    public void SpawnEnemyGroundForce(ZOQ_PilotAI pilot, string id, Vector3 pos, float health, int turretID, int missileID,
        int skinID)
    {
        int slot = FreeSlot(EnemiesGroundForce);
        if (slot < 0) return;
        var unit = CopyAt(SampleEnemyGroundForce, pos);
        if (unit == null) return;
        unit.ResetFromDataBase(pilot, id, health, turretID, missileID, skinID);
        EnemiesGroundForce[slot] = unit;
        EnemySpawned++;
    }

    /// <summary>Calls one support aircraft in behind the player; false when every slot is taken or none can come.</summary>
    public bool SpawnSupportAirForce()
    {
        int slot = FreeSlot(SupportsAirForce);
        var player = ZOQ_Player.Me;
        if (slot < 0 || SampleSupport == null || !player.Exists() || Fighters.Length <= SupportFighterRow) return false;
        var body = player!.Object;
        float behind = player.MyFighter?.NormalSpeed ?? 30f;
        var unit = CopyAt(SampleSupport, body.Position - body.Forward * behind + new Vector3(0f, 10f, 0f));
        if (unit == null) return false;
        var pilot = new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AISupport, Name = "F-4 Phantom" };
        unit.ResetFromDataBase(pilot, "AIS" + UnitNumber(), Fighters[SupportFighterRow].Health, SupportMissileRow);
        SupportsAirForce[slot] = unit;
        SupportSpawned++;
        return true;
    }

    public void KillEnemyAirForce()
    {
        EnemyKilled++;
        EnemyFighterKilled++;
    }

    public void KillEnemyGroundForce() => EnemyKilled++;

    public void KillSupportAirForce() => SupportKilled++;
}
