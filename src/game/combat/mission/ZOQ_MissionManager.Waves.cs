using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Maths;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Combat.Mission;

// The endless waves: asked for, announced halfway through the wait, spawned around a random point of the arena.
public sealed partial class ZOQ_MissionManager
{
    /// <summary>One enemy of a wave: hit points, gun and missile rows, and the 1-based skin that also names it.</summary>
    public struct SpawnEnemyStruct
    {
        public float Health;
        public int TurretID;
        public int MissileID;
        public int SkinID;
    }

    /// <summary>Waves below this number are counted in the analytics.</summary>
    const int TaggedWaves = 50;
    /// <summary>How far each aircraft and each site of a wave lies from the one before, at most, along x and z.</summary>
    const float AirSpread = 250f, GroundSpread = 150f;
    /// <summary>The divisor of the wave number that ranks each of the five aircraft of a wave.</summary>
    static readonly float[] SkinDivisors = [5f, 8f, 16f, 20f, 24f];

    public void ContinueEndlessMission(bool firstWave)
    {
        NextWaveRequested = true;
        WaveNo++;
        if (WaveNo < TaggedWaves) ZOQ_VelkorAnalytics.SetTag("wave_started_" + WaveNo.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        float delay = firstWave ? FirstWaveDelay : WaveDelay;
        Invoke(ShowNextWaveEffect, delay * 0.5f);
        Invoke(SpawnEnemies, delay);
    }

    public void ShowNextWaveEffect()
    {
        if (!IsRunning) return;
        ZOQ_WidgetStrike.Me?.ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID.Endless, ZOQ_GameDic.trFormat("%endless_wave%", WaveNo));
    }

    public void SpawnEnemies()
    {
        NextWaveRequested = false;
        var level = ZOQ_LevelManager.Me;
        if (!IsRunning || MissionKind != Mission_KIND.Endless || level == null) return;
        ZOQ_SoundManager.AddRadioSound(RadioStartWave);
        ZOQ_SoundManager.AddRadioSound(RadioPlayerRoger);
        var rng = ZOQ_StaticClass.rng;
        float size = level.TerrainSize;
        float x = rng.Range(-1f, 1f) * size * 0.5f;
        float z = rng.Range(-1f, 1f) * size * 0.5f;
        CalcEnemyEndless(out var air, out var ground);
        float lift = 2f * (SampleEnemyAirForce?.MinAltitude ?? 100f);
        float speed = (ZOQ_Player.Me?.MyFighter?.NormalSpeed ?? 30f) * 0.9f;
        foreach (var e in air)
        {
            // The walk stays over the arena, so that every unit of the wave can be reached.
            x = Mathx.Clamp(x + rng.Range(-1f, 1f) * AirSpread, -size, size);
            z = Mathx.Clamp(z + rng.Range(-1f, 1f) * AirSpread, -size, size);
            var at = new Vector3(x, 0f, z);
            at.Y = level.TerrainY(at) + lift;
            var pilot = new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy, Name = FighterName(e.SkinID) };
            SpawnEnemyAirForce(pilot, "AIA" + UnitNumber(), at, speed, e.Health, e.TurretID, e.MissileID, e.SkinID);
        }
        foreach (var e in ground)
        {
            x = Mathx.Clamp(x + rng.Range(-1f, 1f) * GroundSpread, -size, size);
            z = Mathx.Clamp(z + rng.Range(-1f, 1f) * GroundSpread, -size, size);
            var at = new Vector3(x, 0f, z);
            at.Y = level.TerrainY(at);
            var pilot = new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy, Name = "S.A.M" };
            SpawnEnemyGroundForce(pilot, "AIG" + UnitNumber(), at, e.Health, e.TurretID, e.MissileID, e.SkinID);
        }
    }

    static string FighterName(int skinID) => skinID >= 1 && skinID <= Fighters.Length ? Fighters[skinID - 1].Name : "";

    /// <summary>A six-digit number that tells one unit from another in relayed messages.</summary>
    static string UnitNumber() => ZOQ_StaticClass.rng.Range(111111, 999999).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The current wave: one more aircraft every four waves and one more site every five, five of each at most, with
    /// stronger weapons, hit points and airframes as the waves climb.
    /// </summary>
    public void CalcEnemyEndless(out SpawnEnemyStruct[] airForceEnemies, out SpawnEnemyStruct[] groundForceEnemies)
    {
        float w = WaveNo;
        float a = MathF.Pow(w, DifficultyPower);
        int airCount = Math.Min((int)MathF.Ceiling(w / 4f), ZOQ_GameManager.MaxAirEnemyCount);
        int groundCount = Math.Min((int)MathF.Floor(w / 5f), ZOQ_GameManager.MaxGroundEnemyCount);
        float weapon = DifficultyMissileMltplyr * DifficultyMltplyr;
        weapon *= a;
        int level = Math.Clamp((int)MathF.Ceiling(weapon), 1, 5);
        float strength = DifficultyHealthMltplyr * DifficultyMltplyr;
        strength *= a;

        airForceEnemies = new SpawnEnemyStruct[Math.Max(airCount, 0)];
        for (int i = 0; i < airForceEnemies.Length; i++)
        {
            int skin = Math.Clamp((int)MathF.Ceiling(w / SkinDivisors[i]), 1, ZOQ_GameManager.MaxSkinNo);
            airForceEnemies[i] = new SpawnEnemyStruct { Health = strength * skin, TurretID = level, MissileID = level + 5, SkinID = skin };
        }
        groundForceEnemies = new SpawnEnemyStruct[Math.Max(groundCount, 0)];
        for (int i = 0; i < groundForceEnemies.Length; i++)
            groundForceEnemies[i] = new SpawnEnemyStruct { Health = strength * 0.5f, TurretID = level, MissileID = level + 5, SkinID = 1 };
    }
}
