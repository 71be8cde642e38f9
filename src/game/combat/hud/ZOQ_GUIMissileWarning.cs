using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>A blinking alert: incoming missile, outside the arena, or too low.</summary>
public sealed class ZOQ_GUIMissileWarning : Component
{
    public void ShowAlert() => Object.SetActive(true);

    public void HideAlert() => Object.SetActive(false);
}
