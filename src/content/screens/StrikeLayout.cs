using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The strike screen. The middle stays clear for the fight: the wave, score and health ride the top edge, speed and
/// altitude the sides, and the weapon buttons sit in the bottom corners under the thumbs — gun, missile and salvo on
/// the right, boost, flares and support on the left — each with its count, reload sweep and key.
/// </summary>
public static class StrikeLayout
{
    public sealed record Alerts(ZOQ_GUIMissileWarning Missile, ZOQ_GUIMissileWarning LowAltitude, ZOQ_GUIMissileWarning Outside);

    public static ZOQ_WidgetStrike Build(out SceneObject obj, out Alerts alerts)
    {
        var screen = new ZOQ_WidgetStrike();
        var hudObj = HudLayout.Build(out var hud, out _);
        alerts = new Alerts(
            HudLayout.Alert("Missile Alert", "%missile_alert%", 150f),
            HudLayout.Alert("Low Altitude Alert", "%low_altitude%", 206f),
            HudLayout.Alert("Outside Alert", "%outside_area%", 262f));
        var wave = BannerLayouts.NextWave();
        var kill = BannerLayouts.Kill();
        var radar = RadarLayout.Build();
        var main = Kit.Group("Main Container", hudObj, kill.Object, wave.Object,
            alerts.Missile.Object, alerts.LowAltitude.Object, alerts.Outside.Object);

        // The markers sit over the speed and altitude plates, so an enemy at the side of the picture stays readable,
        // and under the buttons, which must stay clear to touch.
        obj = Kit.Group("Strike", FlightPad(), Sides(screen, hud), main, Top(screen, radar), Bottom(screen));
        obj.AddComponent(screen);
        screen.SampleNextWaveEffect = wave;
        screen.SampleKillEffect = kill;
        screen.Radar = radar;
        return screen;
    }

    // The whole screen under the instruments and buttons steers: a drag banks and pitches, a fast one harder.
    static SceneObject FlightPad()
    {
        var pad = new SceneObject("Flight Pad");
        pad.AddComponent<TouchArea>();
        pad.AddComponent(new ZOQ_GUILookTouchPad
        {
            Smoothing = 4f,
            curve = new Curve(new Keyframe(0f, 0f, 0f, 0.12f), new Keyframe(4f, 0.5f), new Keyframe(20f, 1.5f)),
        });
        return pad.Fill();
    }

    // Reading start (the right in Persian) holds the wave and score with the pause button in the corner; the other
    // end holds the health, with the radar under it in the online kinds.
    static SceneObject Top(ZOQ_WidgetStrike screen, ZOQ_GUIRadar radar)
    {
        bool rtl = Kit.RightToLeft;
        float start = rtl ? 1f : 0f, inward = rtl ? -1f : 1f, end = 1f - start;
        var pause = Kit.IconButton("icon pause", screen.btnPaused_Clicked, 56f, name: "Pause").At(start, 0f, 56f, 56f, inward * 52f, 52f);
        screen.btnPause = pause;

        var plate = Kit.Panel("Mission Plate").At(start, 0f, 232f, 72f, inward * 208f, 52f);
        var waves = Kit.Text("", 18f, Palette.Cyan, bold: true, TextAlign.Center, "Wave").Top(24f, 12f, 8f);
        var score = Kit.Text("0", 30f, Palette.Amber, bold: true, TextAlign.Center, "Score").Top(36f, 12f, 30f);
        score.GetComponent<Label>()!.RightToLeft = false;
        plate.Add(waves, score);
        screen.lblWaves = waves.GetComponent<Label>();
        screen.lblScore = score.GetComponent<Label>();

        var health = Kit.Panel("Health Plate").At(end, 0f, 300f, 56f, -inward * 174f, 44f);
        var heart = Kit.Text("%health%", 16f, Palette.Muted, bold: true, rtl ? TextAlign.Right : TextAlign.Left, "Caption")
            .At(rtl ? 1f : 0f, 0.5f, 80f, 24f, rtl ? -56f : 56f, 0f);
        var bar = Kit.Progress(1f, 150f, Palette.Mint).At(0.5f, 0.5f, 150f, 20f, rtl ? -12f : 12f, 0f);
        var number = Kit.Text("0", 22f, Palette.Text, bold: true, TextAlign.Center, "Hit Points").At(rtl ? 0f : 1f, 0.5f, 56f, 28f, rtl ? 36f : -36f, 0f);
        number.GetComponent<Label>()!.RightToLeft = false;
        health.Add(heart, bar, number);
        screen.sprHealth = bar.GetComponent<ProgressBar>()!.Bar;
        screen.lblHealth = number.GetComponent<Label>();
        screen.colDefaultHealth = Palette.Mint;
        screen.colWarningHealth = Palette.Amber;
        screen.colCriticalHealth = Palette.Red;
        screen.HealthBar = bar.GetComponent<ProgressBar>();

        radar.Object.At(end, 0f, 160f, 160f, -inward * 104f, 160f);
        return Kit.Edge("Top Container", Side.Top, 260f, pause, plate, health, radar.Object);
    }

    // A marker passing over a plate fades it back, so that its name is never read against the caption.
    static SceneObject Sides(ZOQ_WidgetStrike screen, ZOQ_GUIFightingHUD hud)
    {
        var speed = Kit.Readout("%speed%", out var speedValue).At(0f, 0.5f, 136f, 72f, 92f, -40f);
        var altitude = Kit.Readout("%altitude%", out var altitudeValue).At(1f, 0.5f, 136f, 72f, -92f, -40f);
        speed.AddComponent(new MarkerClearance { Hud = hud });
        altitude.AddComponent(new MarkerClearance { Hud = hud });
        screen.lblSpeed = speedValue;
        screen.lblAltitude = altitudeValue;
        return Kit.Group("Sides",
            Kit.Edge("Left Container", Side.Left, 180f, speed),
            Kit.Edge("Right Container", Side.Right, 180f, altitude));
    }

    static SceneObject Bottom(ZOQ_WidgetStrike screen)
    {
        var gun = Kit.WeaponButton("Gun", 1, "Missile 1", 116f, Key.Space, "Space");
        gun.Use.Trigger = ZOQ_GUIUseMissile.TriggerSide.Right;
        var missile = Kit.WeaponButton("Missile", 2, "Missile 6", 88f, Key.X, "X", GamepadButton.South);
        var salvo = Kit.WeaponButton("Salvo", 3, "Missile 11", 88f, Key.C, "C", GamepadButton.West);
        gun.Object.At(1f, 1f, 116f, 116f, -100f, -96f);
        missile.Object.At(1f, 1f, 88f, 88f, -236f, -68f);
        salvo.Object.At(1f, 1f, 88f, 88f, -196f, -200f);
        screen.Slot1 = gun.Slot!;
        screen.Slot2 = missile.Slot!;
        screen.Slot3 = salvo.Slot!;
        screen.fillTurret = gun.Sweep;
        screen.fillPrim = missile.Sweep;
        screen.fillSec = salvo.Sweep;

        var boost = Kit.WeaponButton("Boost", 6, "hud boost", 116f, Key.LeftShift, "Shift", caption: "%boost%");
        boost.Use.Trigger = ZOQ_GUIUseMissile.TriggerSide.Left;
        boost.Object.At(0f, 1f, 116f, 116f, 100f, -96f);
        var flares = Kit.WeaponButton("Flares", 5, "Missile 16", 88f, Key.F, "F", GamepadButton.East);
        flares.Object.At(0f, 1f, 88f, 88f, 236f, -68f);
        var support = Kit.WeaponButton("Support", 4, "Missile 17", 88f, Key.R, "R", GamepadButton.North);
        support.Object.At(0f, 1f, 88f, 88f, 196f, -200f);
        var icons = Kit.Row(4f, SupportIcon(), SupportIcon(), SupportIcon()).At(0.5f, 0f, 84f, 24f, 0f, -20f);
        support.Object.Add(icons);
        var onlineFlares = Kit.WeaponButton("Flares Online", 5, "Missile 16", 88f, Key.F, "F", GamepadButton.East);
        onlineFlares.Object.At(0f, 1f, 88f, 88f, 196f, -200f);

        screen.btnAnimissileEndless = flares.Object;
        screen.btnAnimissileOnline = onlineFlares.Object;
        screen.lblAntiMissileCnt = flares.Slot!.lblAmount;
        screen.fillAntiMissile = flares.Sweep;
        screen.lblAntiMissileCntOnline = onlineFlares.Slot!.lblAmount;
        screen.fillAntiMissileOnline = onlineFlares.Sweep;
        screen.SlotSupport = support.Slot!;
        screen.lblSupportCnt = support.Slot!.lblAmount;
        screen.fillSupport = support.Sweep;
        screen.iconSupports = [.. icons.Children.Select(c => c.GetComponent<Sprite>()!)];

        var rollLeft = Roll("Roll Left", flip: false, Key.Q, "Q", GamepadButton.LeftShoulder, () => ZOQ_Player.Me?.Fighters?.RollLeft())
            .At(0f, 1f, 64f, 64f, 360f, -52f);
        var rollRight = Roll("Roll Right", flip: true, Key.E, "E", GamepadButton.RightShoulder, () => ZOQ_Player.Me?.Fighters?.RollRight())
            .At(1f, 1f, 64f, 64f, -360f, -52f);
        return Kit.Edge("Bottom Container", Side.Bottom, 300f, boost.Object, flares.Object, onlineFlares.Object, support.Object,
            gun.Object, missile.Object, salvo.Object, rollLeft, rollRight);
    }

    static SceneObject SupportIcon() => Kit.Sprite("icon support off", "Support Icon").Size(24f, 24f);

    // The barrel rolls turn the way their arrows point in every language: the picture rolls left, mirrored it rolls right.
    static SceneObject Roll(string name, bool flip, Key key, string keyName, GamepadButton pad, Action roll)
    {
        var b = Kit.IconButton("hud roll", roll, 64f, key, name);
        b.GetComponent<Button>()!.Pad = pad;
        var glyph = b.Children[0];
        glyph.GetComponent<Sprite>()!.FlipX = flip;
        glyph.At(0.5f, 0.5f, 40f, 40f);
        var chip = Kit.KeyChip(keyName).At(0.5f, 0f, 32f, 24f, 0f, 0f);
        return b.Add(chip);
    }
}
