using System.Globalization;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Screens;

// What the strike screen reads off the aircraft every frame, and the heavier refresh once a second.
public sealed partial class ZOQ_WidgetStrike
{
    // Labels are rewritten only when their whole number changes: most frames they read the same.
    int shownSpeed = int.MinValue, shownAltitude = int.MinValue, shownScore = int.MinValue, shownWave = int.MinValue;

    void ShowFlight()
    {
        var player = ZOQ_Player.Me;
        if (player != null)
        {
            Number(lblSpeed, (int)MathF.Round(player.Speed * 10f), ref shownSpeed);
            var holder = player.Fighters?.Object ?? player.Object;
            Number(lblAltitude, (int)MathF.Round(holder.Position.Y), ref shownAltitude);
            if (fillTurret != null) fillTurret.FillAmount = 0f;
            if (player.Weapons is { } w)
            {
                Reload(fillPrim, w.PrimMissleTimer, w.PrimInterval);
                Reload(fillSec, w.SecMissleTimer, w.SecInterval);
                Reload(fillSupport, w.SupportTimer, w.SupportInterval);
                Reload(fillAntiMissile, w.AntMissileTimer, w.AntMissileInterval);
                Reload(fillAntiMissileOnline, w.AntMissileTimer, w.AntMissileInterval);
            }
        }
    }

    // The score and wave keep up with the mission even outside combat: the last points of a fight still count.
    void ShowScore()
    {
        var mission = ZOQ_MissionManager.Me;
        if (mission == null) return;
        Number(lblScore, mission.MissionScore, ref shownScore);
        bool endless = mission.MissionKind == ZOQ_MissionManager.Mission_KIND.Endless;
        // A match has no waves: the panel names the kind of battle instead.
        int wave = endless ? mission.WaveNo : -1;
        if (lblWaves != null && wave != shownWave)
        {
            shownWave = wave;
            var text = endless ? ZOQ_GameDic.trFormat("%wave_name%", mission.WaveNo) : ZOQ_GameDic.tr("%online_battle%");
            lblWaves.Text = text;
            lblWaves.RightToLeft = Platform.Text.Persian.IsRightToLeft(text);
        }
    }

    /// <summary>A reload sweep: full right after a shot, empty once the weapon is ready.</summary>
    static void Reload(Sprite? fill, float timer, float interval)
    {
        if (fill == null) return;
        fill.FillAmount = 1f - (interval > 0f ? MathF.Min(timer / interval, 1f) : 1f);
    }

    static void Number(Label? label, int value, ref int shown)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.Text = value.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Health, the three weapon slots, the wingmen still to call, and the flare and support counts.</summary>
    public override void UpdateGUIInfo()
    {
        var player = ZOQ_Player.Me;
        if (player != null)
        {
            float r = player.MaxHitpoint > 0f ? Math.Clamp(player.Hitpoint / player.MaxHitpoint, 0f, 1f) : 0f;
            if (sprHealth != null) sprHealth.Color = HealthColour(r);
            if (HealthBar != null) HealthBar.Value = r;
            if (lblHealth != null) lblHealth.Text = MathF.Max(0f, player.Hitpoint).ToString("N0", CultureInfo.InvariantCulture);
        }
        var client = ZOQ_GameManager.Client;
        if (client == null) return;
        FillSlot(Slot1, client.missile_slot_1);
        FillSlot(Slot2, client.missile_slot_2);
        FillSlot(Slot3, client.missile_slot_3);
        int remaining = ZOQ_MissionManager.Me?.RemainingSupports ?? 0;
        for (int i = 0; i < iconSupports.Length; i++)
            iconSupports[i].SpriteName = i < remaining ? "icon support on" : "icon support off";
        Count(lblAntiMissileCnt, ZOQ_GameManager.AntiMissileID);
        Count(lblAntiMissileCntOnline, ZOQ_GameManager.AntiMissileID);
        Count(lblSupportCnt, ZOQ_GameManager.SupportID);
    }

    /// <summary>The bar's colour: critical to warning over the lower half of the health, warning to full over the upper.</summary>
    public System.Numerics.Vector4 HealthColour(float r) => r > 0.5f
        ? System.Numerics.Vector4.Lerp(colWarningHealth, colDefaultHealth, (r - 0.5f) * 2f)
        : System.Numerics.Vector4.Lerp(colCriticalHealth, colWarningHealth, r * 2f);

    static void FillSlot(Hud.ZOQ_GUISlot? slot, int missileID)
    {
        if (slot == null) return;
        var row = ZOQ_CommonDB.Missiles[missileID];
        slot.SetData(WeaponPicture(missileID), ZOQ_GameManager.Client.missiles_data[missileID].Ammo, row.MinAmmo);
    }

    /// <summary>The picture of a weapon by its row: "Missile 7".</summary>
    public static string WeaponPicture(int missileID) =>
        "Missile " + ZOQ_CommonDB.Missiles[missileID].SprNo.ToString(CultureInfo.InvariantCulture);

    static void Count(Label? label, int missileID)
    {
        if (label != null) label.Text = ZOQ_GameManager.Client.missiles_data[missileID].Ammo.ToString("N0", CultureInfo.InvariantCulture);
    }
}
