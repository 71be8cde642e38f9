using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// The small radar of the online missions: the opponent in enemy slot 0 drawn around the player at the centre, the
/// map turned with the player's heading so that ahead is up, and the opponent's height over the player.
/// </summary>
public sealed class ZOQ_GUIRadar : Component
{
    /// <summary>The arena the radar covers, in world units on each side of its middle.</summary>
    public const float Span = 5000f;

    /// <summary>The range rings and compass, turned with the heading.</summary>
    public Sprite? map;
    public Label? lblBotHeight;
    public Sprite? sprBot;
    /// <summary>The player's own mark, fixed at the centre pointing up.</summary>
    public Sprite? sprPlayer;
    public Widget? tranBottomLeft, tranTopRight;
    /// <summary>Design pixels of the radar per world unit.</summary>
    public float Width;

    string shownHeight = "";

    protected override void Start()
    {
        if (tranBottomLeft != null && tranTopRight != null)
            Width = (tranTopRight.Left.Offset - tranBottomLeft.Left.Offset) / Span;
    }

    protected override void FrameStep()
    {
        var mission = ZOQ_MissionManager.Me;
        var player = ZOQ_Player.Me;
        var enemy = mission?.EnemiesAirForce.Length > 0 ? mission.EnemiesAirForce[0] : null;
        if (enemy == null || !enemy.Exists() || player == null) return;

        var me = player.Object.DrawnPosition;
        var it = enemy.Object.DrawnPosition;
        float yaw = player.Object.LocalEuler.Y;
        // Ahead is up: the opponent's offset is turned back by the player's heading, so the player stays at the
        // centre pointing up while the world turns around them.
        var offset = new Vector2(it.X - me.X, it.Z - me.Z) * Width;
        float rad = -yaw * Mathx.Deg2Rad;
        var turned = new Vector2(offset.X * MathF.Cos(rad) + offset.Y * MathF.Sin(rad), -offset.X * MathF.Sin(rad) + offset.Y * MathF.Cos(rad));
        if (sprBot != null)
        {
            // Both halves first: the blip keeps its size wherever it moves.
            float halfWidth = HalfWidth(sprBot), halfHeight = HalfHeight(sprBot);
            sprBot.Left.Offset = turned.X - halfWidth;
            sprBot.Right.Offset = turned.X + halfWidth;
            sprBot.Top.Offset = -turned.Y - halfHeight;
            sprBot.Bottom.Offset = -turned.Y + halfHeight;
        }
        if (map != null) map.Rotation = -yaw;
        string height = string.Format(CultureInfo.InvariantCulture, "{0:N1}", it.Y - me.Y);
        if (lblBotHeight != null && height != shownHeight)
        {
            shownHeight = height;
            lblBotHeight.Text = height;
        }
    }

    static float HalfWidth(Widget w) => (w.Right.Offset - w.Left.Offset) * 0.5f;

    static float HalfHeight(Widget w) => (w.Bottom.Offset - w.Top.Offset) * 0.5f;
}
