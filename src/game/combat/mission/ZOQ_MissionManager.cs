using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Mission;

/// <summary>The mission driver: the kind and level of the mission being flown, kept for the whole run.</summary>
public sealed partial class ZOQ_MissionManager : Component
{
    public enum Mission_KIND { PvP = 0, Endless = 1, Story = 2, Daily = 3 }

    public static ZOQ_MissionManager? Me;

    public Mission_KIND MissionKind = Mission_KIND.Endless;
    public int MissionLevel = 1;

    /// <summary>Runs when the strike screen opens on a loaded level.</summary>
    public event Action? MissionStarted;

    protected override void Awake() => Me = this;

    public void StartMission() => MissionStarted?.Invoke();
}
