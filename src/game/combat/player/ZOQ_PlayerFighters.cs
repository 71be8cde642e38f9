using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>
/// The airframe holder: it banks and shows exaggerated pitch, eased back to rest by the aircraft every step. It holds
/// one airframe per fighter, hangs the chosen missiles on the active one, and runs the barrel roll.
/// </summary>
public sealed partial class ZOQ_PlayerFighters : Component
{
    /// <summary>One airframe per fighter table row, at the profile's fighter index.</summary>
    public ZOQ_PlayerFighter[] Fighters = [];
    public SceneObject? MissileParent;
    /// <summary>One missile model per weapon table row, none for the rows that hang nothing on a pylon.</summary>
    public SceneObject?[] Missiles = [];
    /// <summary>Right and left copies of each missile model, made on waking.</summary>
    public SceneObject?[] MissilesR = [], MissilesL = [];
    public int MyFighetrIndex = 1;

    public ZOQ_PlayerFighter? MyFighter => MyFighetrIndex >= 0 && MyFighetrIndex < Fighters.Length ? Fighters[MyFighetrIndex] : null;

    protected override void Awake()
    {
        MissilesR = new SceneObject?[Missiles.Length];
        MissilesL = new SceneObject?[Missiles.Length];
        for (int i = 0; i < Missiles.Length; i++)
        {
            if (Missiles[i] is not { } template) continue;
            MissilesR[i] = Copies.Copy(template, MissileParent ?? Object);
            MissilesL[i] = Copies.Copy(template, MissileParent ?? Object);
            template.SetActive(false);
        }
    }

    /// <summary>Shows the airframe at <paramref name="index"/>, level and with its missiles, and hides the others.</summary>
    public void SetFighterIndex(int index)
    {
        MyFighetrIndex = index;
        foreach (var f in Fighters) f.Object.SetActive(false);
        StopRoll();
        if (MyFighter is not { } active) return;
        active.Object.SetActive(true);
        var e = active.Object.LocalEuler;
        active.Object.LocalEuler = e with { Z = 0f };
        UpdateMissileModels();
    }

    /// <summary>Hangs the profile's primary and secondary missiles on the active airframe's pylons.</summary>
    public void UpdateMissileModels()
    {
        if (MyFighter is not { FighterModel: { } model } fighter) return;
        MissileParent?.SetParent(model, keepWorldPose: false);
        foreach (var m in MissilesR) if (m is { ActiveSelf: true }) m.SetActive(false);
        foreach (var m in MissilesL) if (m is { ActiveSelf: true }) m.SetActive(false);
        var client = ZOQ_GameManager.Client;
        if (client == null) return;
        Hang(client.missile_slot_2, fighter.PrimMissilePos);
        Hang(client.missile_slot_3, fighter.SecMissilePos);
    }

    void Hang(int row, SceneObject[] pylons)
    {
        if (row < 0 || row >= MissilesR.Length || pylons.Length < 2) return;
        Place(MissilesR[row], pylons[0]);
        Place(MissilesL[row], pylons[1]);
    }

    // A pylon point faces along the airframe, as the missile it launches does, so a model hangs in its pose.
    void Place(SceneObject? missile, SceneObject pylon)
    {
        if (missile == null) return;
        missile.SetActive(true);
        missile.SetPose(pylon.Position, pylon.Rotation);
    }
}
