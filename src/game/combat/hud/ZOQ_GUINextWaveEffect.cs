using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The banner that announces the next wave.</summary>
public sealed class ZOQ_GUINextWaveEffect : Component
{
    public enum NextWaveID { Endless = 0 }

    public readonly record struct NextWaveEffect(NextWaveID ID, string Text);

    public bool IsActive;

    public void Show(NextWaveID id, string text)
    {
    }
}
