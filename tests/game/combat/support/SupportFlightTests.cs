/*
 * Checks how support aircraft keep station: trailing the player when they hold no slot, and taking
 * and giving back slots when there are some. The constructor starts a mission and gives the driver
 * a support template with an airframe, without which no support can be spawned. Each test then
 * calls SpawnSupportAirForce and looks at the driver's support array and at each support's
 * MySupportPos, the two places that tell who holds what.
 */
using System.Numerics;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Support;

public sealed class SupportFlightTests : IDisposable
{
    readonly CombatBed bed = new();

    public SupportFlightTests()
    {
        bed.StartEndless(wave: 0);
        var template = new SceneObject("Support");
        var airframe = new SceneObject("Airframe");
        template.AddComponent<ZOQ_SupportAirForce>().MyFighter = airframe.AddComponent<ZOQ_SupportFighter>();
        template.Add(airframe);
        bed.Mission.Object.Add(template);
        bed.Mission.SampleSupport = template.GetComponent<ZOQ_SupportAirForce>();
        // The template is switched off once it is complete, so that it serves for copying and does
        // not fly itself.
        template.SetActive(false);
    }

    public void Dispose() => bed.Dispose();

    // With every slot taken, or none to take, a support still comes along behind the player.
    [Fact]
    public void ASupportWithoutASlotTrailsThePlayer()
    {
        Assert.Empty(bed.Player.SupportPositions);
        Assert.True(bed.Mission.SpawnSupportAirForce());
        var support = bed.Mission.SupportsAirForce[0]!;
        Assert.Null(support.MySupportPos);
        // The bed's player is a bare body: it is flown straight and level by hand.
        var body = bed.Player.Object;
        // Each turn moves the player one unit, 600 in all over 12 s. The support starts 50 units
        // behind and 10 above, about 51 away, so ending within 40 shows that it has caught up.
        for (int i = 0; i < 600; i++)
        {
            bed.Player.Speed = 50f;
            body.Position += body.Forward * (50f * CombatBed.Step);
            bed.Frames();
        }
        var local = bed.Player.Object.InverseTransformPoint(support.Object.Position);
        Assert.True(local.Z < 0f && local.Length() < 40f, $"the support is at {local} from the player");
        Assert.True(Vector3.Dot(support.Object.Forward, bed.Player.Object.Forward) > 0.99f);
    }

    [Fact]
    public void AShotDownSupportFreesItsSlotForTheNextCall()
    {
        var slots = Enumerable.Range(0, 3).Select(i =>
        {
            var point = new SceneObject("Slot " + i) { LocalPosition = new Vector3(5f * (i - 1), 0f, 10f) };
            bed.Player.Object.Add(point);
            return point.AddComponent<ZOQ_SupportPosition>();
        }).ToArray();
        bed.Player.SupportPositions = slots;
        for (int i = 0; i < 3; i++) bed.Mission.SpawnSupportAirForce();
        var held = bed.Mission.SupportsAirForce.Select(s => s!.MySupportPos).ToArray();
        // Both sides are sorted by name, because which support takes which slot is not part of the
        // rule.
        Assert.Equal(slots.OrderBy(s => s.Object.Name), held.OrderBy(s => s!.Object.Name));
        Assert.False(slots[0].Occupy(bed.Mission.SupportsAirForce[0]!));

        var victim = bed.Mission.SupportsAirForce[1]!;
        // The slot is remembered first, since the kill clears MySupportPos at once, without a
        // frame being run.
        var freed = victim.MySupportPos!;
        victim.ApplyDamage(victim.MaxHitpoint);
        Assert.Null(victim.MySupportPos);
        Assert.False(freed.IsOccupied);
        Assert.True(bed.Mission.SpawnSupportAirForce());
        // The other two slots are still held, so the newcomer can only get the freed one, and it
        // takes over the victim's index in the driver's array too.
        Assert.Same(freed, bed.Mission.SupportsAirForce[1]!.MySupportPos);
    }
}
