using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

// The markers over enemies and wingmen: where they are, how far, who, and how the lock stands.
public sealed partial class ZOQ_GUIFightingHUD
{
    /// <summary>The band of the screen inside which an enemy counts as in sight, as a fraction from each edge.</summary>
    const float SightMargin = 0.05f;
    /// <summary>A lock that has run this long, in seconds, is building: the marker blinks and the locking tone sounds.</summary>
    const float LockStarts = 0.01f;
    const float OutOfRangeIconAlpha = 0.5f;

    /// <summary>A distance in world units as the HUD reads it: metres below a kilometre, else kilometres to a tenth.</summary>
    public static string Dist2string(float dist)
    {
        Span<char> text = stackalloc char[DistanceChars];
        return new string(text[..FormatDistance(dist, text)]);
    }

    /// <summary>Room enough for any distance <see cref="FormatDistance"/> writes.</summary>
    public const int DistanceChars = 64;

    /// <summary>Writes a distance as <see cref="Dist2string"/> reads it into a buffer, without a string; the length.</summary>
    public static int FormatDistance(float dist, Span<char> into)
    {
        float metres = dist * 10f;
        bool near = metres < 1000f;
        var unit = near ? " M" : " KM";
        if (!(near ? metres : metres * 0.001f).TryFormat(into, out int n, near ? "N0" : "N1", CultureInfo.InvariantCulture))
            throw new ArgumentException("The buffer is too short for the distance.", nameof(into));
        unit.CopyTo(into[n..]);
        return n + unit.Length;
    }

    /// <summary>Whether a relative screen point lies inside the band where the salvo may pick a target; the edges are out.</summary>
    public static bool InSight(float x, float y) =>
        x > SightMargin && x < 1f - SightMargin && y > SightMargin && y < 1f - SightMargin;

    public void ShowGUITargetOnenemy(ZOQ_GUITarget iconTarget, ZOQ_EnemyForce enemy)
    {
        if (camera == null || player == null) return;
        var s = ScreenPoint.Relative(camera, enemy.Object.DrawnPosition);
        enemy.IsInsight = false;
        if (s.Z <= 0f) return;

        if (iconTarget.prgsHealth != null)
            iconTarget.prgsHealth.Value = enemy.MaxHitpoint > 0f ? enemy.Hitpoint / enemy.MaxHitpoint : 0f;
        Show(iconTarget);
        if (iconTarget.wdgMe != null) ScreenPoint.Pin(iconTarget.wdgMe, s.X, s.Y);
        float sqrDistance = (enemy.Object.Position - player.Object.Position).LengthSquared();
        iconTarget.SetDistance(MathF.Sqrt(sqrDistance));
        iconTarget.SetName(enemy.MyPilot.Name);
        if (InSight(s.X, s.Y)) enemy.IsInsight = true;

        if (enemy.LockTimePassed >= player.LockDuration)
        {
            DirectBeep = true;
            Tint(iconTarget, colLocked);
            iconTarget.icnLocked?.Object.SetActive(true);
            return;
        }
        iconTarget.icnLocked?.Object.SetActive(false);
        if (enemy.SecLockTimePassed > 0f)
        {
            Tint(iconTarget, colSecLocked);
            return;
        }
        var notLocked = colNotLocked with { W = 1f };
        Tint(iconTarget, notLocked);
        if (enemy.LockTimePassed > LockStarts)
        {
            NoDirectBeep = true;
            float blink = BlinkCurve.Evaluate((float)Clock.GameTime);
            Alphas(iconTarget, blink, blink);
        }
        float range = player.Weapons?.LockRange ?? 0f;
        if (sqrDistance > range * range) Alphas(iconTarget, OutOfRangeIconAlpha, 1f);
    }

    /// <summary>How far above a support aircraft its marker floats, in world units.</summary>
    const float SupportMarkerRise = 1.1f;

    public void SHowGUITargetOnSupport(ZOQ_GUITarget iconTarget, ZOQ_SupportAirForce support)
    {
        if (camera == null || player == null) return;
        // Above the friend rather than on it: a wingman close by is there to be seen.
        var s = ScreenPoint.Relative(camera, support.Object.DrawnPosition + Vector3.UnitY * SupportMarkerRise);
        iconTarget.SetDistance(Vector3.Distance(support.Object.Position, player.Object.Position));
        iconTarget.SetName(support.MyPilot.Name);
        if (s.Z <= 0f) return;
        Show(iconTarget);
        if (iconTarget.wdgMe != null) ScreenPoint.Pin(iconTarget.wdgMe, s.X, s.Y);
    }

    static void Tint(ZOQ_GUITarget marker, Vector4 colour)
    {
        if (marker.icnMain != null) marker.icnMain.Color = colour;
        if (marker.lblDistant != null) marker.lblDistant.Color = colour;
    }

    static void Alphas(ZOQ_GUITarget marker, float icon, float label)
    {
        if (marker.icnMain != null) marker.icnMain.Color = marker.icnMain.Color with { W = icon };
        if (marker.lblDistant != null) marker.lblDistant.Color = marker.lblDistant.Color with { W = label };
    }
}
