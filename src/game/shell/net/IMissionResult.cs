namespace Parvaz.Game.Shell.Net;

/// <summary>What a finished mission hands to the booking: its score, its wave and its rewards.</summary>
public interface IMissionResult
{
    int MissionScore { get; }

    /// <summary>The endless wave reached; the next one asked for, once a wave is cleared.</summary>
    int WaveNo { get; }

    /// <summary>
    /// Whether the mission ran endless waves. Only such a mission books a wave: a match keeps no wave count of
    /// its own, and its <see cref="WaveNo"/> is whatever the last endless mission left, or 0.
    /// </summary>
    bool IsEndless { get; }

    int CalcGold4Score();

    /// <summary>The rounds of a weapon earned with the mission's score.</summary>
    int CalcGold4Missiles(int missileID);
}

public sealed partial class ZOQ_PacketManager
{
    /// <summary>The mission that has just ended, set by whoever runs missions; none books an empty mission.</summary>
    public static IMissionResult? Mission;

    sealed class NoMission : IMissionResult
    {
        public int MissionScore => 0;
        public int WaveNo => 0;
        public bool IsEndless => false;
        public int CalcGold4Score() => 0;
        public int CalcGold4Missiles(int missileID) => 0;
    }

    static readonly IMissionResult Empty = new NoMission();
    static IMissionResult Result => Mission ?? Empty;
}
