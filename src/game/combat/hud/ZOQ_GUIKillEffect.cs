using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The kill banner, showing the score of the kill.</summary>
public sealed class ZOQ_GUIKillEffect : Component
{
    public readonly record struct KillEffect(int Money);

    public bool IsActive;

    public void Show(int money)
    {
    }
}
