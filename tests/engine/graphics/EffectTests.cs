/*
 * Steps particle emitters, trails, darkness and camera shake through simulated time and checks
 * their state or the composed frame. Show starts the simulation and loads a camera before the
 * effect under test, and so gives Frame.Compose a view. Sim then advances the frames, while
 * StepAndDraw pairs a step with a composed picture where drawing has to be measured too.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class EffectTests
{
    [Fact]
    public void APooledEmitterBurstsWhereItIsPlacedAfterBeingSwitchedOn() => Sandbox.Run(() =>
    {
        var emitter = Show<ParticleEmitter>("ParticleEmitter: {sprites: [White], burst: 5, life: 1}");
        emitter.Position = new Vector3(100f, 0f, 0f);
        Sim.Frames();
        // The five particles exist but lie out of the camera's sight, so no shape is drawn.
        Assert.Equal((5, 0), (emitter.ParticleCount, Frame.Compose().ShapeCount));

        emitter.SetActive(false);
        emitter.SetActive(true);
        // Moved after activation but before the next frame: the burst must wait for that frame, or
        // its particles would appear at 100 again.
        emitter.Position = Vector3.Zero;
        Sim.Frames();
        Assert.Equal((5, 5), (emitter.ParticleCount, Frame.Compose().ShapeCount));
    });

    [Fact]
    public void AStreamKeepsItsRateAndItsParticlesOutliveAStop() => Sandbox.Run(() =>
    {
        var emitter = Show<ParticleEmitter>("ParticleEmitter: {sprites: [White], rate: 25, life: 2}");
        Sim.Seconds(1f);
        emitter.Stop();
        Sim.Seconds(0.5f);
        Assert.InRange(emitter.ParticleCount, 24, 25);
        // The last particle is born at about 1 s and lives 2 s; by now 3.1 s have passed.
        Sim.Seconds(1.6f);
        Assert.Equal(0, emitter.ParticleCount);
    });

    [Fact]
    public void ATrailKeepsOnlyItsRecentWayEvenInTinySteps() => Sandbox.Run(() =>
    {
        var trail = Show<TrailRibbon>("TrailRibbon: {time: 0.5, minDistance: 0.1}");
        for (var frame = 0; frame < 120; frame++)
        {
            // This is one unit per second, so a trail of 0.5 s is about half a unit long and holds
            // some five points 0.1 apart. Point 0 is the oldest, the last one the owner's present
            // place.
            trail.Position += new Vector3(Sim.FrameSeconds, 0f, 0f);
            Sim.Frames();
        }

        Assert.InRange(trail.PointCount, 4, 7);
        Assert.InRange(trail.GetPoint(0).X, 1.45f, 1.65f);
        Assert.Equal(trail.Owner.Position2D, trail.GetPoint(trail.PointCount - 1));
    });

    [Fact]
    public void DarknessIsLiftedOnlyAroundItsHoles() => Sandbox.Run(() =>
    {
        var darkness = Show<Darkness>("Darkness: {size: [40, 20], softness: 0.05}");
        // Radius and softness are shares of the 40 unit width, so each is 2 units here. Shade is 0
        // at distance 1.9, half at 3 and full at 4.1.
        darkness.SetHole(3, new LightHole(darkness.ToSheet(new Vector2(2f, 1f)), Radius: 0.05f, Intensity: 1f));
        Assert.Equal(0f, darkness.ShadeAt(new Vector2(2f, 2.9f)));
        Assert.Equal(0.5f, darkness.ShadeAt(new Vector2(5f, 1f)), 0.001f);
        Assert.Equal(1f, darkness.ShadeAt(new Vector2(2f, -3.1f)));
    });

    [Fact]
    public void EffectsMakeNoGarbageAndLeaveTheRulesDiceAlone() => Sandbox.Run(() =>
    {
        var owner = Show<ParticleEmitter>("""
            ParticleEmitter: {sprites: [White], rate: 120, life: 0.5, speed: [1, 2], colorOverLife: {0: white, 1: clear}}
            TrailRibbon: {}
            Darkness: {size: [40, 40]}
            TileGround: {size: [40, 40], tile: White, decals: [{sprites: [White], density: 20}]}
            Animator: {default: Sway, clips: {Sway: {loop: true, tracks: {.: {position: {0: [0, 0], 1: [2, 0]}, alpha: 1}}}}}
            """).Owner;
        // Warms up pools and buffers, so that the measurement below sees the steady state.
        StepAndDraw(300);
        Assert.Equal(0, Garbage.OfSteady(() => StepAndDraw(120)));
        Assert.NotEqual(0, owner.Require<ParticleEmitter>().ParticleCount);
        // Dice still gives the first value of a fresh Die(1), so no effect has rolled it.
        Assert.Equal(new Die(1).Value, Dice.Value);
    });

    [Fact]
    public void TheCameraStaysInsideItsBoundsAndSettlesAfterAShake() => Sandbox.Run(() =>
    {
        var impulse = Show<ShakeSource>("""
            ShakeSource: {}
            CameraBounds: {size: [20, 10]}
            children:
              Hero: {position: [30, 30]}
              Follower: {Viewpoint: {follow: Hero, size: 9.6, damping: 1}}
            """);
        var camera = Camera.Main!.Owner.Add<CameraDirector>().Owner;
        Sim.Frames();
        var rest = camera.Position2D;
        // At size 9.6 the view reaches 5.4 units to each side, so the bounds stop the camera at 10
        // - 5.4 = 4.6. The view is taller than the bounds, which centres it at y 0.
        Assert.Equal(0f, Vector2.Distance(new Vector2(4.6f, 0f), rest), 0.001f);

        impulse.Emit(2f);
        Sim.Frames();
        Assert.NotEqual(rest, camera.Position2D);
        Sim.Seconds(0.3f);
        Assert.Equal(rest, camera.Position2D);
    });

    private static T Show<T>(string yaml) where T : class
    {
        Sim.Start();
        Scene.LoadText("Camera: {size: 9.6}");
        return Scene.LoadText(yaml).Require<T>();
    }

    private static void StepAndDraw(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Runtime.Step(Sim.FrameSeconds);
            Frame.Compose();
        }
    }
}
