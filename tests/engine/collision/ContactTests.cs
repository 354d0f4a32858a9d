/*
 * Checks which contacts colliders report, how solid bodies are kept apart and what spatial queries
 * find. Most tests start with ContactLog.StartEngine, where the layers all meet, then place
 * colliders and advance either by single fixed steps or by simulated time. A ContactLog on an
 * object turns what it hears into text or passes each new contact to a handler, and the queries
 * ask Physics directly.
 */
using Engine.Collision;

namespace Engine.Tests.Collision;

public class ContactTests
{
    [Fact]
    public void RestingTriggersEnterStayAndExitAndEnterAnewWhenSwitchedBackOn() => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        var log = Scene.LoadText("children: {Hurtbox: {CircleCollider: {}}}").Add<ContactLog>();
        var zone = Circle("Zone", 0.9f);
        Assert.Equal("enter Zone", log.NextStep());
        Assert.Equal("stay Zone", log.NextStep());

        // Switched off and on between two steps, the zone has to be heard as an exit and a new
        // enter, not as a stay.
        zone.Enabled = false;
        zone.Enabled = true;
        Assert.Equal("exit Zone, enter Zone", log.NextStep());

        // At scale zero the zone makes no contact, even though it now lies right on the Hurtbox.
        zone.Owner.LocalScale = Vector3.Zero;
        zone.Position = Vector3.Zero;
        Assert.Equal("exit Zone", log.NextStep());

        // A mirrored scale must still enlarge the circle fourfold, or it would not reach the
        // Hurtbox from 2.4 away.
        zone.Owner.LocalScale = new Vector3(-4f, 4f, 0f);
        zone.Position = new Vector3(2.4f, 0f, 0f);
        Assert.Equal("enter Zone", log.NextStep());

        // A destroyed collider goes without an exit.
        zone.Owner.DestroyNow();
        Assert.Equal("", log.NextStep());
    });

    [Fact]
    public void AColliderSwitchedOffByItsFirstContactMakesNoSecond() => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        var laser = Scene.LoadText("BoxCollider: {size: [10, 0.1]}");
        var hits = 0;
        // The beam crosses all three victims in the same step. The first to hear of it disables
        // the beam, which must cancel the contacts still to come for the other two.
        foreach (var x in new[] { -3f, 0f, 3f })
            Circle("Victim", x).Owner.Add<ContactLog>().Entered = other => (other.Enabled, hits) = (false, hits + 1);

        ContactLog.Step();
        Assert.Equal(1, hits);
        Assert.False(laser.Require<Collider>().Enabled);
    });

    [Fact]
    public void OnlyLayersThatMeetAndSeparateBodiesMakeContact() => Sandbox.Run(() =>
    {
        Sim.Start();
        Physics.Matrix = Content.Parse<CollisionMatrix>("meets: {Wall: [Default], Default: [Default]}");
        var log = Scene.LoadText("{Body: {}, CircleCollider: {}, children: {Limb: {CircleCollider: {}}}}").Add<ContactLog>();
        Circle("Ghost", 0f).Owner.Layer = Layer.Named("UI");
        Circle("Wall", 0f).Owner.Layer = Layer.Named("Wall");
        // Wall is entered twice, once by the body's own circle and once by Limb's, and both reach
        // the log. Those two circles overlap but belong to one body, so they stay silent, as does
        // Ghost, whose layer is not in the matrix.
        Assert.Equal("enter Wall, enter Wall", log.NextStep());
    });

    [Fact]
    public void AFastBulletHitsWhatLiesBetweenTwoStepsButNotWhatLiesOnItsWayBackToThePool() => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        var log = Circle("Target", 7f).Owner.Add<ContactLog>();
        var hits = 0;
        log.Entered = _ => hits++;
        // So small and fast a bullet can be in front of the target in one step and behind it in
        // the next, so the way between has to be tested too.
        var bullet = Scene.LoadText("{Body: {velocity: [250, 0]}, CircleCollider: {radius: 0.05}}");
        Sim.Seconds(0.2f);
        Assert.Equal(1, hits);

        bullet.SetActive(false);
        // This spot is already past the target at 7, so the second flight may not add a hit.
        bullet.Position2D = new Vector2(8f, 0f);
        bullet.SetActive(true);
        Sim.Seconds(0.2f);
        Assert.Equal(1, hits);
    });

    [Fact]
    public void ACrowdSpreadsOutAndNeverEndsAFrameInAWall() => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        Scene.LoadText("{position: [-5, 0], BoxCollider: {size: [10, 100], isTrigger: false}}");
        // Sixty circles share five starting points, twelve on each, so bodies with identical
        // centres have to be separated as well.
        var crowd = Enumerable.Range(0, 60)
            .Select(i => Scene.LoadText($"{{position: [1, {i % 5}, 7], Body: {{}}, CircleCollider: {{isTrigger: false}}}}")).ToList();
        for (var frame = 0; frame < 400; frame++)
        {
            // The goal lies inside the wall, which fills x from -10 to 0, so the crowd is pressed
            // against it in every frame. Depth 7 must survive the pushing.
            crowd.ForEach(member => member.Position2D = Maths.Approach(member.Position2D, new Vector2(-3f, 0f), 0.025f));
            Sim.Frames(1);
            Assert.All(crowd, member => Assert.True(member.Position.X > 0.499f && member.Position.Z == 7f));
        }

        var closest = crowd.Min(a => crowd.Where(b => b != a).Min(b => Vector2.Distance(a.Position2D, b.Position2D)));
        // Some overlap under pressure is accepted, but neighbours must end up at least 0.75 apart.
        Assert.InRange(closest, 0.75f, 1f);

        Assert.Equal(0, Garbage.OfSteady(() => Sim.Frames(20)));
    });

    [Fact]
    public void QueriesSeeTheAskedLayersWhereTheyAreNow() => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        var wall = Scene.LoadText("{layer: Wall, position: [3, 0], BoxCollider: {size: [2, 4], isTrigger: false}}");
        var walls = LayerSet.Of("Wall");
        // The near side of the wall is at x 2. The direction has length 5, so these two reaches
        // also show that distance is measured in world units and not in multiples of the
        // direction.
        Assert.True(Physics.RayHits(Vector2.Zero, new Vector2(5f, 0f), 2.1f, walls));
        Assert.False(Physics.RayHits(Vector2.Zero, new Vector2(5f, 0f), 1.9f, walls));
        Assert.False(Physics.RayHits(Vector2.Zero, Vector2.UnitX, 9f, LayerSet.Of("UI")));
        // The nearest corner is (2, 2), about 1.13 away and so outside the radius of 1, although
        // the circle's bounding square overlaps the wall.
        Assert.Null(Physics.FindInCircle(new Vector2(1.2f, 2.8f), 1f, walls));

        // Now the wall covers x 0 to 2 and y -1 to 3, which includes the centre of the query. No
        // step runs in between, so the query has to notice the move itself.
        wall.Position2D = Vector2.One;
        Assert.Same(wall, Physics.FindInCircle(new Vector2(1.2f, 2.8f), 1f, walls)?.Owner);
    });

    private static CircleCollider Circle(string name, float x)
    {
        var circle = Scene.Create(name).Add<CircleCollider>();
        circle.Position = new Vector3(x, 0f, 0f);
        return circle;
    }
}
