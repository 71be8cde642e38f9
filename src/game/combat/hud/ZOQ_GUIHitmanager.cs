using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The feedback of hits on the player: broken glass, camera shake, a pilot's voice and a red fade.</summary>
public sealed class ZOQ_GUIHitmanager : Component
{
    public static ZOQ_GUIHitmanager? Me;

    protected override void Awake() => Me = this;

    /// <summary>An enemy gun bullet has hit the player's aircraft.</summary>
    public void HitTurret()
    {
    }

    /// <summary>A missile has hit the player's aircraft.</summary>
    public void HitMissile()
    {
    }
}
