using SDL;

namespace Parvaz.Desktop.Input;

/// <summary>
/// Gives each real finger a small number from 1 up while it touches (the mouse is finger 0), and hands the
/// number back when it lifts, so that ids stay small and the game can use them as indices.
/// </summary>
sealed class FingerIds
{
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> live = [];
    readonly HashSet<int> taken = [];

    public int Press((SDL_TouchID, SDL_FingerID) finger)
    {
        if (live.TryGetValue(finger, out int id)) return id;
        id = 1;
        while (taken.Contains(id)) id++;
        taken.Add(id);
        live[finger] = id;
        return id;
    }

    /// <summary>The number of a finger already down, or 0 when it is not known.</summary>
    public int Find((SDL_TouchID, SDL_FingerID) finger) => live.TryGetValue(finger, out int id) ? id : 0;

    public int Lift((SDL_TouchID, SDL_FingerID) finger)
    {
        if (!live.Remove(finger, out int id)) return 0;
        taken.Remove(id);
        return id;
    }

    public void Clear()
    {
        live.Clear();
        taken.Clear();
    }
}
