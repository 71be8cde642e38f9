/*
 * Drives the screens of a running mission, namely the strike readouts, pause menu, ammo shop and
 * mission result, and checks both what they show and what they change in the player's data. Some
 * tests press buttons by name and wait for the screens to change, while others call the strike
 * screen or switch sections directly. Me and SECTION come from the static import of the screen
 * manager. The client record, the missile table and the last mission's result are reached through
 * statics, so a test sets them before opening the screen that reads them, and notes the old
 * amounts before anything is booked or bought.
 */
using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

public sealed class InMissionScreenTests
{
    static ZOQ_WidgetPauseAmmo Shop(StrikeBed bed) => bed.World.FindAll<ZOQ_WidgetPauseAmmo>().First();

    /// <summary>
    /// Goes through the pause menu, so the shop lies on top of it and GoBack returns to the menu,
    /// where the shop's button can be pressed again. The waits let one screen finish opening before
    /// the next click.
    /// </summary>
    static void OpenShop(StrikeBed bed)
    {
        bed.Run.Click("Pause");
        bed.Seconds(0.6);
        bed.Run.Click("Button %buy_ammo%");
        bed.Seconds(0.6);
    }

    /// <summary>
    /// Raises Changed by hand after setting the value, so the shop has its new totals when the call
    /// returns and no frame is needed.
    /// </summary>
    static void Slide(Slider? slider, float value)
    {
        slider!.Value = value;
        slider.Changed?.Invoke(value);
    }

    [Theory]
    [InlineData(100f, "default", "100")]
    [InlineData(50f, "warning", "50")]
    [InlineData(0f, "critical", "0")]
    [InlineData(-12f, "critical", "0")]
    public void HealthIsColouredFromFullThroughHalfToNone(float hitPoints, string colour, string label)
    {
        using var bed = new StrikeBed();
        bed.Player.Hitpoint = hitPoints;
        bed.Strike.UpdateGUIInfo();
        var s = bed.Strike;
        var expected = colour switch { "default" => s.colDefaultHealth, "warning" => s.colWarningHealth, _ => s.colCriticalHealth };
        Assert.Equal((expected, label), (s.sprHealth!.Color, s.lblHealth!.Text));
    }

    [Fact]
    public void SupportIconsShowTheWingmenStillAliveAndTheSlotsShowTheProfilesWeapons()
    {
        using var bed = new StrikeBed();
        // Two living wingmen light the first two of three icons, filled from the left.
        bed.Mission.SupportSpawned = 2;
        bed.Strike.UpdateGUIInfo();
        Assert.Equal(["icon support on", "icon support on", "icon support off"], bed.Strike.iconSupports.Select(i => i.SpriteName));
        var c = ZOQ_GameManager.Client;
        // The slot holds a missile's index, which serves both the table of kinds and the client's
        // own stock.
        var row = ZOQ_CommonDB.Missiles[c.missile_slot_2];
        Assert.Equal("Missile " + row.SprNo.ToString(CultureInfo.InvariantCulture), bed.Strike.Slot2!.icnMain!.SpriteName);
        Assert.Equal(c.missiles_data[c.missile_slot_2].Ammo.ToString("N0", CultureInfo.InvariantCulture), bed.Strike.Slot2.lblAmount!.Text);
        Assert.Equal(c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo.ToString("N0", CultureInfo.InvariantCulture),
            bed.Strike.lblAntiMissileCnt!.Text);
    }

    [Fact]
    public void OutsideTheFightTheFlightReadoutsFreezeWhileTheScoreAndWaveStillFollowTheMission()
    {
        using var bed = new StrikeBed();
        bed.Frames(2);
        // Taken while the fight is still on; the speed set below would alter this text if the
        // readout were still following.
        string speed = bed.Strike.lblSpeed!.Text;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        bed.Player.Speed = 35f;
        bed.Mission.MissionScore = 1234;
        bed.Mission.WaveNo = 5;
        bed.Frames(2);
        Assert.Equal((speed, "1,234", ZOQ_GameDic.trFormat("%wave_name%", 5)),
            (bed.Strike.lblSpeed.Text, bed.Strike.lblScore!.Text, bed.Strike.lblWaves!.Text));
    }

    [Theory]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Endless, true)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.PvP, false)]
    [InlineData(ZOQ_MissionManager.Mission_KIND.Group, false)]
    public void OnlyTheEndlessModePausesAndCallsSupportAndOnlyTheOnlineKindsShowTheRadar(ZOQ_MissionManager.Mission_KIND kind, bool endless)
    {
        using var bed = new StrikeBed(kind);
        var s = bed.Strike;
        // One flag covers both groups: pause, support and the endless flare button go together,
        // and the online flare button and radar are their exact opposite.
        Assert.Equal((endless, endless, endless, !endless, !endless),
            (s.btnPause!.ActiveSelf, s.SlotSupport!.Object.ActiveSelf, s.btnAnimissileEndless!.ActiveSelf,
                s.btnAnimissileOnline!.ActiveSelf, s.Radar!.Object.ActiveSelf));
    }

    [Fact]
    public void ASecondKillWaitsForTheFirstBannerAndAWaveBannerShowsBesideThem()
    {
        using var bed = new StrikeBed();
        var kill = bed.Strike.SampleKillEffect!;
        var wave = bed.Strike.SampleNextWaveEffect!;
        bed.Strike.ShowKillEffect(100);
        bed.Strike.ShowKillEffect(250);
        bed.Strike.ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID.Endless, "Wave 2");
        bed.Frames(2);
        // The queue holds only banners still waiting: the first has left it to be shown, so one
        // remains, the 250.
        Assert.Equal(("+100", 1), (kill.lblMoney!.Text, bed.Strike.KillEffects.Count));
        // The wave banner does not wait in the kill queue, so both can be up at once.
        Assert.True(kill.IsActive && wave.IsActive);
        Assert.Equal(("icon Star 2", "Wave 2"), (wave.icnMain!.SpriteName, wave.lblText!.Text));
        Assert.True(bed.Run.Host.RunUntil(() => !kill.IsActive, 10));
        // The waiting banner is taken up on a frame after the first has gone, which is why the
        // queue is checked only after stepping.
        bed.Frames(2);
        Assert.Equal(("+250", 0), (kill.lblMoney.Text, bed.Strike.KillEffects.Count));
    }

    [Fact]
    public void NoBannerOfOneMissionIsLeftForTheNext()
    {
        using var bed = new StrikeBed();
        // Leaves one banner on show and two waiting, so the end of the mission has to clear both
        // the queue and the screen.
        for (int i = 0; i < 3; i++) bed.Strike.ShowKillEffect(10 * i);
        bed.Strike.ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID.Endless, "Wave 4");
        bed.Frames(2);
        Me!.GoToSection(SECTION.StrikeEnd, "Defeat");
        bed.Frames(2);
        Assert.Empty(bed.Strike.KillEffects);
        Assert.False(bed.Strike.SampleKillEffect!.IsActive || bed.Strike.SampleNextWaveEffect!.IsActive);
        // A new mission starts clean too.
        bed.Strike.ShowKillEffect(5);
        bed.Strike.ResetFromDataBase();
        // No frame has run since the reset, so the queue must be emptied within that call.
        Assert.Empty(bed.Strike.KillEffects);
    }

    [Fact]
    public void TheShopBuysPacksByItsSlidersAndKeepsThemBetweenOpenings()
    {
        using var bed = new StrikeBed();
        OpenShop(bed);
        var shop = Shop(bed);
        var c = ZOQ_GameManager.Client;
        var gun = ZOQ_CommonDB.Missiles[c.missile_slot_1];
        // A full slider is 40 packs, but the steps are coarser than one pack: 0.375 of 40 is 15
        // and gives 16, while 0.625 is 25 and gives 24. The last value stays set for the rest of
        // the test.
        foreach (var (value, packs) in new[] { (0f, 0), (1f, 40), (0.375f, 16), (0.625f, 24) })
        {
            Slide(shop.sldTurret, value);
            // Gold is packs times the price of a pack, while the label counts rounds, packs times
            // MinAmmo. The other sliders are still at zero, so the total is the gun's alone.
            Assert.Equal((packs, packs * gun.AmmoCost, (packs * gun.MinAmmo).ToString("N0", CultureInfo.InvariantCulture)),
                (shop.AmmoTurret, shop.TotalBuyGold, shop.lblTurretAmmo!.Text));
        }
        Slide(shop.sldAntiMissile, 0.1f);
        int total = shop.TotalBuyGold;
        Me!.GoBack();
        bed.Seconds(0.6);
        bed.Run.Click("Button %buy_ammo%");
        bed.Seconds(0.6);
        // Only the ammo screen was left and opened again, so the sliders and their total must come
        // through that unchanged.
        Assert.Equal((0.625f, 0.1f, total), (shop.sldTurret!.Value, shop.sldAntiMissile!.Value, shop.TotalBuyGold));

        // A total equal to the gold held is enough, and buys all of it.
        c.gold = total;
        // Noted before buying, because the checks below measure what was added and not the final
        // stock.
        int gunAmmo = c.missiles_data[c.missile_slot_1].Ammo, flares = c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo;
        bed.Run.Click("Button %buy%");
        bed.Frames(2);
        Assert.Equal(0, c.gold);
        Assert.Equal(gunAmmo + 24 * gun.MinAmmo, c.missiles_data[c.missile_slot_1].Ammo);
        // A tenth of the flare slider is 4 packs, from 0.1 * 40.
        Assert.Equal(flares + 4 * ZOQ_CommonDB.Missiles[ZOQ_GameManager.AntiMissileID].MinAmmo, c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo);
    }

    [Fact]
    public void TheShopPricesItsSlidersAgainOnOpeningSoGoldNeverGoesBelowNothing()
    {
        using var bed = new StrikeBed();
        var c = ZOQ_GameManager.Client;
        // Fixes the first gun at index 0 so that the later change to index 4 is certain to be a
        // change of price.
        c.missile_slot_1 = 0;
        OpenShop(bed);
        var shop = Shop(bed);
        Slide(shop.sldTurret, 1f);
        int cheap = shop.TotalBuyGold;
        Me!.GoBack();
        bed.Seconds(0.6);
        // The gun slot now holds a dearer gun: the same slider costs more, and the gold covers only the old total.
        c.missile_slot_1 = 4;
        c.gold = cheap;
        bed.Run.Click("Button %buy_ammo%");
        bed.Seconds(0.6);
        // The slider is still at full, 40 packs, but the total must use the new gun's price
        // although nothing moved the slider.
        Assert.Equal(40 * ZOQ_CommonDB.Missiles[4].AmmoCost, shop.TotalBuyGold);
        int ammo = c.missiles_data[4].Ammo;
        bed.Run.Click("Button %buy%");
        bed.Frames(2);
        // The purchase is refused as a whole: neither gold nor ammo changes, and the toast gives
        // the reason.
        Assert.Equal((cheap, ammo), (c.gold, c.missiles_data[4].Ammo));
        Assert.Equal(ZOQ_GameDic.tr("%not_enogh_gold%"), bed.World.FindAll<Game.Menus.Screens.ZOQ_WidgetToast>().First().lblMainText!.Text);
    }

    [Fact]
    public void TheResultBooksTheMissionAndTheDoubleRewardBooksItAgain()
    {
        using var bed = new StrikeBed();
        var c = ZOQ_GameManager.Client;
        // The result has to be in place before the section changes, because entering StrikeEnd is
        // what books it.
        ZOQ_PacketManager.Mission = new FightStage.Result(MissionScore: 1200, WaveNo: 3, Gold: 300, Rounds: 5);
        int gold = c.gold, score = c.score, flares = c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo;
        Me!.GoToSection(SECTION.StrikeEnd, "Defeat");
        bed.Frames(3);
        var result = bed.World.FindAll<ZOQ_WidgetStrikeEnded>().First();
        Assert.Equal((gold + 300, score + 1200), (c.gold, c.score));
        Assert.Equal(ZOQ_GameDic.tr("%defeat%"), result.lblTitle!.Text);
        // Game time stands still on this screen, so anything waiting on it would never finish.
        Assert.Equal(0f, bed.World.Clock.TimeScale);
        // The way home shows only at the end of the reveal, which runs on real time.
        Assert.False(result.btnReturnToBase!.Object.ActiveSelf);
        bed.Seconds(3);
        Assert.True(result.btnReturnToBase.Object.ActiveSelf && result.btnReturnToBase.Interactable);

        bed.Run.Click("Double Reward");
        bed.Frames(2);
        // Amounts are measured from before the first booking, so they hold both: 300 gold twice is
        // 600, and 5 rounds twice is 10 flares.
        Assert.Equal((gold + 600, score + 2400, flares + 10), (c.gold, c.score, c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo));
        // The money and flare labels double along with the booking, but the score label keeps the
        // single mission's 1,200.
        Assert.Equal(("600", "1,200", "10"), (result.lblMoney!.Text, result.lblScore!.Text, result.lblAntiMissile!.Text));
        Assert.False(result.Reward2xButton!.ActiveSelf);
    }

    [Fact]
    public void AResultWithNoTitleStillBooksAndKeepsTheLastTitle()
    {
        using var bed = new StrikeBed();
        var c = ZOQ_GameManager.Client;
        ZOQ_PacketManager.Mission = new FightStage.Result(MissionScore: 100, WaveNo: 2, Gold: 40, Rounds: 0);
        var result = bed.World.FindAll<ZOQ_WidgetStrikeEnded>().First();
        Me!.GoToSection(SECTION.StrikeEnd, "Victory");
        bed.Seconds(0.5);
        // Read after the first result has been booked, so the 40 gold checked below belongs to the
        // second one alone.
        int gold = c.gold;
        Me.GoToSection(SECTION.Strike, "");
        bed.Seconds(1);
        // The empty title leaves the label as it was, so the earlier victory text is what must
        // remain.
        Me.GoToSection(SECTION.StrikeEnd, "");
        bed.Seconds(0.5);
        Assert.Equal(gold + 40, c.gold);
        Assert.Equal(ZOQ_GameDic.tr("%victory%"), result.lblTitle!.Text);
        Assert.True(result.Reward2xButton!.ActiveSelf);
    }

    [Fact]
    public void LeavingFromThePauseAsksFirstAndResumesTheStrikeScreen()
    {
        using var bed = new StrikeBed();
        bed.Run.Click("Pause");
        bed.Seconds(0.6);
        Assert.Equal(SECTION.PauseMenu, GameRun.Section);
        Assert.Equal(0f, bed.World.Clock.TimeScale);
        bed.Run.Click("Button %leave_mission%");
        bed.Seconds(0.6);
        Assert.True(bed.World.FindAll<ZOQ_WidgetPauseExit>().First().Object.ActiveSelf);
        bed.Run.Click("Button %leave%");
        bed.Seconds(1);
        // Confirming brings back the strike screen with time running again, so the pause menu and
        // the question must both be gone by then.
        Assert.Equal(SECTION.Strike, GameRun.Section);
        Assert.False(bed.World.FindAll<ZOQ_WidgetPauseExit>().First().Object.ActiveSelf);
        Assert.Equal(1f, bed.World.Clock.TimeScale);
    }

    [Fact]
    public void PauseSettingsSwitchMusicAndSoundAndSetTheSteering()
    {
        using var bed = new StrikeBed();
        bed.Run.Click("Pause");
        bed.Seconds(0.6);
        bed.Run.Click("Button %settings%");
        bed.Seconds(0.6);
        bed.Run.Click("Sound Switch");
        bed.Run.Click("Sensitivity 3");
        bed.Frames(2);
        Assert.Equal(0f, Platform.Audio.WorldAudio.Of(bed.World).MasterVolume);
        // The sound key is read with a default of 1, so a 0 proves the choice was stored and is
        // not just missing.
        Assert.Equal((0, 3), (bed.Run.Prefs.GetInt(ZOQ_WidgetPauseSetting.SoundKey, 1), bed.Run.Prefs.GetInt(ZOQ_WidgetPauseSetting.SensitivityKey)));
        // The blue sprite marks the chosen sensitivity among its buttons.
        Assert.Equal("btn main blue", bed.World.FindAll<Button>().First(b => b.Object.Name == "Sensitivity 3").SpriteName);
        bed.Run.Click("Sound Switch");
        bed.Frames(2);
        Assert.Equal(1f, Platform.Audio.WorldAudio.Of(bed.World).MasterVolume);
    }
}
