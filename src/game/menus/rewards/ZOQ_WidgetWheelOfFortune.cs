using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>
/// The wheel of fortune: ten sections of gold and rounds from the game data. A spin picks its prize at once,
/// turns the wheel twenty times with a decaying angle so that the prize stops under the pointer, and books it.
/// </summary>
public sealed class ZOQ_WidgetWheelOfFortune : ZOQ_MenuWidget
{
    public enum STAGE { ReadyToView = 0, ReadyToSpin = 1, Spinning = 2, WheelSpinned = 3 }

    public const string LastSpinKey = "LastWheelSpin", FirstSpinKey = "FirstTimeSpin";
    public const int Sections = 10;
    /// <summary>Degrees a section spans.</summary>
    public const float SectionAngle = 360f / Sections;
    /// <summary>The first spin on a device always wins this section.</summary>
    public const int FirstPrize = 3;
    const float SpinAngle = -7200f; // twenty turns
    const float Decay = 0.5f;
    // The jackpot, section 0, comes up once in thirty draws; the other nine share the rest.
    const int JackpotDraws = 30, JackpotDraw = 15;

    public STAGE Stage;
    public Button? btnMain;
    public SceneObject? objWinPrize, objComebakLater, objView, objSpin, objOK;
    public SceneObject? objPrizeParticle;
    public WheelSectionContainer[] WheelSections = new WheelSectionContainer[Sections];
    public float RemainingAngle;
    public Sprite? Spinner;
    public Sprite? iconArrowLeft, iconArrowRight;
    public Curve curvArrow = Curve.Constant(0f);
    public AudioSource? audSpinning;
    public float SoundInterval;
    public Widget? MyPanel;
    public int PrizeID;
    public int LastTimeWheelSpin;

    public ZOQ_WidgetWheelOfFortune()
    {
        for (int i = 0; i < Sections; i++) WheelSections[i] = new WheelSectionContainer();
    }

    protected override void Start() => MyPanel ??= Object.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        LastTimeWheelSpin = Device.Prefs.GetInt(LastSpinKey, 0);
        for (int i = 0; i < Sections; i++) WheelSections[i].SetData(ZOQ_CommonDB.WheelKind[i], ZOQ_CommonDB.WheelReward[i]);
        UpdateGUIInfo();
    }

    public override void UpdateGUIInfo()
    {
        base.UpdateGUIInfo();
        if (ZOQ_GameManager.CurrentTimeRough - LastTimeWheelSpin < ZOQ_CommonDB.SpinWheelInterval) Stage = STAGE.ReadyToView;
        if (Stage == STAGE.WheelSpinned) Stage = STAGE.ReadyToView;
        objWinPrize?.SetActive(true);
        objComebakLater?.SetActive(false);
        objView?.SetActive(Stage == STAGE.ReadyToView);
        objSpin?.SetActive(Stage != STAGE.ReadyToView);
        objOK?.SetActive(false);
        bool arrows = Stage != STAGE.Spinning;
        iconArrowLeft?.Object.SetActive(arrows);
        iconArrowRight?.Object.SetActive(arrows);
    }

    public void BtnMain_Clicked()
    {
        switch (Stage)
        {
            case STAGE.WheelSpinned: ZOQ_GUIManager.Me?.GoBack(); break;
            case STAGE.ReadyToSpin: SpinTheWheel(); break;
            case STAGE.ReadyToView: Stage = STAGE.ReadyToSpin; break; // no video: the spin is free
        }
        UpdateGUIInfo();
    }

    public void SpinTheWheel()
    {
        if (Stage != STAGE.ReadyToSpin) return;
        RemainingAngle = SpinAngle;
        var prefs = Device.Prefs;
        if (!prefs.HasKey(FirstSpinKey))
        {
            PrizeID = FirstPrize;
            prefs.SetInt(FirstSpinKey, 1);
        }
        else
        {
            var rng = ZOQ_StaticClass.rng;
            PrizeID = rng.Range(0, JackpotDraws) == JackpotDraw ? 0 : rng.Range(1, Sections);
        }
        if (btnMain != null) btnMain.Interactable = false;
        Stage = STAGE.Spinning;
    }

    public void ShowAD() => Stage = STAGE.ReadyToSpin;

    public void AdShowedSuccessfullty() => Stage = STAGE.ReadyToSpin;

    protected override void FrameStep()
    {
        BaseStep();
        if (UpdateOnSecond) UpdateGUIInfo();
        if (MyPanel != null) MyPanel.Alpha = ShowPercent;
        SwayArrows(curvArrow.Evaluate((float)Clock.GameTime));
        if (Stage == STAGE.Spinning) Turn();
    }

    void Turn()
    {
        if (RemainingAngle < -SectionAngle)
        {
            RemainingAngle *= 1f - Decay * Clock.DeltaTime;
            // A positive angle turns the wheel anticlockwise; the sprite's own angle runs clockwise on screen.
            if (Spinner != null) Spinner.Rotation = -(RemainingAngle + PrizeID * SectionAngle);
            if (audSpinning != null && !audSpinning.IsPlaying && SoundInterval < 0f)
            {
                SoundInterval = 1f;
                audSpinning.Play();
            }
            SoundInterval += RemainingAngle / -SpinAngle;
            return;
        }
        if (btnMain != null) btnMain.Interactable = true;
        objPrizeParticle?.SetActive(false);
        objPrizeParticle?.SetActive(true);
        Stage = STAGE.WheelSpinned;
        ZOQ_PacketManager.ShopAdReward(ZOQ_CommonDB.WheelKind[PrizeID], ZOQ_CommonDB.WheelReward[PrizeID]);
        ZOQ_VelkorAnalytics.AddTag("WheelSpinned", 1);
        UpdateGUIInfo();
    }

    void SwayArrows(float c)
    {
        if (iconArrowRight != null) MoveTo(iconArrowRight, 148f + c);
        if (iconArrowLeft != null) MoveTo(iconArrowLeft, -186f - c);
    }

    /// <summary>Puts a widget's middle this many pixels from its anchor, its width kept.</summary>
    static void MoveTo(Widget w, float x)
    {
        float half = (w.Right.Offset - w.Left.Offset) * 0.5f;
        w.Left = w.Left with { Offset = x - half };
        w.Right = w.Right with { Offset = x + half };
    }

    /// <summary>One section of the wheel: its amount and its picture.</summary>
    public sealed class WheelSectionContainer
    {
        public Label? lblValue;
        public Sprite? sprMain;
        /// <summary>A weapon's picture: "Missile {0}" with the weapon row's number from 1.</summary>
        public string MissilePicture = "Missile {0}";

        /// <summary>Gold (-1), flares (15) and support calls (16) keep the picture the scene gave them.</summary>
        public void SetData(int kind, int reward)
        {
            if (lblValue != null) lblValue.Text = reward.ToString("N0", CultureInfo.InvariantCulture);
            if (kind is ZOQ_PacketManager.GoldReward or ZOQ_GameManager.AntiMissileID or ZOQ_GameManager.SupportID) return;
            if (sprMain != null) sprMain.SpriteName = string.Format(CultureInfo.InvariantCulture, MissilePicture, kind + 1);
        }
    }
}
