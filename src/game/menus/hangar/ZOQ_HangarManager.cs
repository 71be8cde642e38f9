using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>
/// The hangar: one model of every fighter, of which only the one browsed on the home screen stands on the floor,
/// carrying the player's equipped primary and secondary missiles on its pylons.
/// </summary>
public sealed class ZOQ_HangarManager : Component
{
    public static ZOQ_HangarManager? Me;

    /// <summary>The point over which the home screen pins the wheel-of-fortune icon.</summary>
    public SceneObject? TransSpecialPrize;
    public ZOQ_HangarCamera? HangCamera;
    /// <summary>One per fighter row, in the order of the fighter table.</summary>
    public ZOQ_HangarFighter[] Fighters = [];
    /// <summary>One per weapon kind, in the order of the weapon table; the guns and the support kinds hold no model.</summary>
    public SceneObject[] Missiles = [];
    public SceneObject[] MissilesR = [];
    public SceneObject[] MissilesL = [];

    // The copies are made on waking rather than at the start step: the home screen refreshes the models in the
    // very frame the application flow switches the hangar on, before any start step has run.
    protected override void Awake()
    {
        Me = this;
        MissilesR = [.. Missiles.Select(m => Copies.Copy(m, Object))];
        MissilesL = [.. Missiles.Select(m => Copies.Copy(m, Object))];
        foreach (var source in Missiles) source.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Me == this) Me = null;
    }

    /// <summary>The fighter row the home screen is browsing.</summary>
    public static int BrowsedFighter => ZOQ_GUIManager.Me?.WidgetHome?.CurrentFighterID ?? 0;

    public void UpdateFighterModels()
    {
        foreach (var fighter in Fighters) fighter.Object.SetActive(false);
        var shown = Fighters[BrowsedFighter];
        foreach (var pylon in shown.PrimMissilesPos.Concat(shown.SecondMissilesPos))
            if (pylon.GetComponent<Platform.Graphics.MeshRenderer>() is { } marker) marker.Enabled = false;
        UpdateMissileModels();
        shown.Object.SetActive(true);
    }

    public void UpdateMissileModels()
    {
        var client = ZOQ_GameManager.Client;
        foreach (var copy in MissilesR.Concat(MissilesL))
            if (copy.ActiveSelf) copy.SetActive(false);
        var shown = Fighters[BrowsedFighter];
        Hang(client.missile_slot_2, shown.PrimMissilesPos);
        Hang(client.missile_slot_3, shown.SecondMissilesPos);
    }

    void Hang(int kind, SceneObject[] pylons)
    {
        Mount(MissilesR[kind], pylons[0]);
        Mount(MissilesL[kind], pylons[1]);
    }

    // A pylon point is turned so that a weapon model, turned once more about its own axes, hangs nose forward.
    static void Mount(SceneObject missile, SceneObject pylon)
    {
        missile.SetActive(true);
        missile.SetPose(pylon.Position, pylon.Rotation);
        missile.Rotate(PylonTurn);
    }

    /// <summary>The turn a weapon model takes about its own axes after taking its pylon point's pose, in degrees.</summary>
    public static readonly System.Numerics.Vector3 PylonTurn = new(-90f, 90f, 0f);
}
