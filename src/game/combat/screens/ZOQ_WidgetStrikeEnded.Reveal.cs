/*
 * Each frame compares the real time since StartTime with a row of delays and brings on whatever
 * has fallen due. OnEnable hides the pieces, clears the two shown flags and sets StartTime, so
 * enabling the screen again replays the sequence. Game time stands still meanwhile, so the spins
 * use the unscaled frame time.
 */
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Screens;

// The staged reveal, on real time: the title, then the three big figures one after another, then the ammunition
// won, and last the way home.
public sealed partial class ZOQ_WidgetStrikeEnded
{
    const float SparkleTurn = 40f, LightTurn = 12f;

    protected override void FrameStep()
    {
        base.FrameStep();
        if (ZOQ_GameManager.IsOnSplashScreen) return;
        float t = (float)Clock.RealTime - StartTime;
        if (ParticleBack != null) ParticleBack.Rotation += LightTurn * Clock.UnscaledDeltaTime;
        if (t > DelayTitle)
        {
            titlePop?.Apply(curveTitle.Evaluate(t - DelayTitle));
            if (!titleShown)
            {
                titleShown = true;
                Title?.SetActive(true);
                Play(titleAudio, AudTitle);
            }
        }
        // With the default delays the kills appear after 0.8 s, the score after 1.1 s and the
        // money after 1.4 s.
        Pop(BigIconKills, killsPop, t - DelayBigIcons);
        Pop(BigIconScore, scorePop, t - DelayBigIcons - IntrvlBigIcons);
        Pop(BigIconMoney, moneyPop, t - DelayBigIcons - 2f * IntrvlBigIcons);
        if (t > DelayMissiles)
        {
            // The flag lets the sound start once, while the sparkle below turns on every later
            // frame.
            if (!missilesShown)
            {
                missilesShown = true;
                Missiles?.SetActive(true);
                Play(finishAudio, AudFinish);
            }
            if (MissileParticles != null) MissileParticles.Rotation += SparkleTurn * Clock.UnscaledDeltaTime;
        }
        // The button's own active state is the latch: once it is on, this block is not entered
        // again.
        if (t > DelayEnableReturnToBase && btnReturnToBase is { } back && !back.Object.ActiveSelf)
        {
            ReturnToBaseEffect?.SetActive(false);
            ReturnToBaseEffect?.SetActive(true);
            back.Object.SetActive(true);
            back.Interactable = true;
        }
    }

    /// <summary>
    /// Takes the seconds since the icon's turn came; the curve is still evaluated after the pop, so
    /// its end sets the resting size.
    /// </summary>
    void Pop(SceneObject? icon, UiScale? pop, float since)
    {
        if (icon == null || since <= 0f) return;
        if (!icon.ActiveSelf) icon.SetActive(true);
        pop?.Apply(CurveBigIcons.Evaluate(since));
    }

    static void Play(Platform.Audio.AudioSource? player, Platform.Audio.AudioClip? clip)
    {
        if (player == null || clip == null) return;
        player.Clip = clip;
        player.Play();
    }
}
