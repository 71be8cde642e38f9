using System.Collections;
using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

// The barrel roll: the model turns a full circle while the bank command follows it, and every missile homing on
// the aircraft when it starts loses its target.
public sealed partial class ZOQ_PlayerFighters
{
    /// <summary>Seconds a barrel roll takes.</summary>
    public float RollTime = 1f;
    /// <summary>Roll progress 0..1 → fraction of a full turn.</summary>
    public Curve curvRoll = Curve.Linear(0f, 0f, 1f, 1f);
    /// <summary>−1 or +1 while a barrel roll runs, else 0; the input uses it in place of the keys.</summary>
    public int Rolling;

    readonly List<SceneObject> missilesSeen = [];

    public void RollLeft() => StartRoutine(Co_Roll(-1));

    public void RollRight() => StartRoutine(Co_Roll(1));

    public IEnumerator Co_Roll(int lr)
    {
        Device.Log.Info("Co_Roll Is Alive !!!");
        ShakeOffMissiles();
        Rolling = lr;
        var model = MyFighter?.FighterModel;
        var rest = model?.LocalEuler ?? Vector3.Zero;
        float duration = RollTime;
        double end = Clock.GameTime + duration;
        // Resumed every frame on the game clock: the roll keeps its length at any frame rate and in slow motion.
        while (Clock.GameTime < end)
        {
            float z = curvRoll.Evaluate(1f - (float)(end - Clock.GameTime) / duration) * -360f * lr;
            Device.Log.Info(z.ToString(CultureInfo.InvariantCulture));
            if (model != null) model.LocalEuler = rest with { Z = z };
            yield return null;
        }
        if (model != null) model.LocalEuler = rest with { Z = 0f };
        Rolling = 0;
    }

    void ShakeOffMissiles()
    {
        var player = ZOQ_Player.Me;
        foreach (var o in World.Tags.All(ZOQ_AbstractMissile.Tag, missilesSeen))
            if (o.GetComponent<ZOQ_AbstractMissile>() is { } missile && player != null && missile.GoalBody == player)
                missile.GoalBody = null;
    }

    // A roll cut short, by a death or a new mission, leaves the model level and the bank command free.
    void StopRoll()
    {
        StopAllRoutines();
        Rolling = 0;
        foreach (var f in Fighters)
            if (f.FighterModel is { } model) model.LocalEuler = model.LocalEuler with { Z = 0f };
    }

    protected override void OnDisable() => StopRoll();
}
