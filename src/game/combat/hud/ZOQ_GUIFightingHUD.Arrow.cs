using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Hud;

// The goal arrow: on a ring around the screen's centre, pointing toward the next target, faded out near the middle.
public sealed partial class ZOQ_GUIFightingHUD
{
    /// <summary>The ring's radius, as a fraction of the screen.</summary>
    const float ArrowRing = 0.25f;
    const float ArrowEase = 5f;

    void ShowGoalArrow(ZOQ_Player player, Camera camera)
    {
        if (texGoalIndic == null) return;
        var mission = ZOQ_MissionManager.Me;
        if (mission == null || mission.MissionKind == ZOQ_MissionManager.Mission_KIND.PvP || mission.RemainingEnemies <= 0)
        {
            texGoalIndic.Alpha = 0f;
            return;
        }
        var target = player.CandidatedEnemyTrans;
        if (target == null || target.IsDestroyed) return;

        var s = ScreenPoint.Relative(camera, target.DrawnPosition);
        bool behind = s.Z < 0f;
        // A point behind the camera projects mirrored through the centre; turning it back makes the arrow point
        // the way to turn. Straight behind, there is no way to prefer, and the arrow points down: pull up and over.
        float sigma = behind ? -1f : 1f;
        float b = sigma * (s.X - 0.5f), a = sigma * (s.Y - 0.5f);
        float r = MathF.Sqrt(b * b + a * a);
        if (r < 1e-4f)
        {
            if (!behind)
            {
                texGoalIndic.Alpha = 0f;
                return;
            }
            (b, a, r) = (0f, -1f, 1f);
        }
        float d = MathF.Min(r, ArrowRing);
        float ease = Mathx.Clamp01(ArrowEase * Clock.DeltaTime);
        IndicPosX += (b / r * d + 0.5f - IndicPosX) * ease;
        IndicPosY += (a / r * d + 0.5f - IndicPosY) * ease;
        ScreenPoint.Pin(texGoalIndic, IndicPosX, IndicPosY);
        texGoalIndic.Alpha = behind ? 1f : Mathx.Clamp01(4f * r - 1f);
        // The arrow's picture points up; it turns to point away from the centre.
        if (texGoalIndic is Platform.Ui.Sprite sprite) sprite.Rotation = MathF.Atan2(b, a) * Mathx.Rad2Deg;
    }
}
