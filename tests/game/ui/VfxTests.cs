/*
 * Exercises pooled visual effects, damage numbers and dynamic lights in a started presentation.
 * The tests create objects through the controllers, step simulated time and look at the scene
 * objects themselves. Pooled objects are reused, so several tests ask for more of them afterwards
 * to see whether a returned one comes back once and in a clean state.
 */
namespace Velmora.Tests.UI;

public class VfxTests
{
    [Fact]
    public void EveryEffectIsSeenAndComesBackByItself() => Sandbox.Run(() =>
    {
        Presentation.Start();
        foreach (var type in Enum.GetValues<VFXType>())
        {
            var effect = VfxController.Instance.CreateEffect(type, new Vector2(1f, -3f));
            Sim.Frames(3);
            Assert.True(Frame.Compose().ShapeCount > 0, $"{type} draws nothing");
            // Depth follows the vertical position: an effect created at y -3 must also have z -3.
            Assert.Equal(-3f, effect.Position.Z);
            Sim.Until(() => !effect.IsActive, seconds: 31f, $"{type} has returned");
        }
    });

    [Fact]
    public void AnEffectThatReturnedEarlyIsNotTakenFromItsNextUser() => Sandbox.Run(() =>
    {
        Presentation.Start();
        var effects = VfxController.Instance;
        var early = effects.CreateEffect(VFXType.Fire, Vector2.Zero, scale: 3f, lifetime: 1f);
        early.Require<VfxEntry>().OnAnimationEnd();
        // The effect already went back when its animation ended; this second return must not put
        // it into the pool twice.
        effects.ReturnEffect(VFXType.Fire, early);

        var taken = Enumerable.Range(0, 12).Select(_ => effects.CreateEffect(VFXType.Fire, Vector2.Zero)).ToList();
        // Outlasts the one-second lifetime of the first use, so a timer left over from it would
        // switch off the new user's effect.
        Sim.Seconds(2f);
        Assert.Single(taken, early);
        // The scale of 3 from the first use must not carry over.
        Assert.Equal((true, Vector3.One), (early.IsActive, early.LocalScale));
    });

    [Fact]
    public void AnEffectOfTheSharedTemplateGoesBackToItsOwnPool() => Sandbox.Run(() =>
    {
        // It has no template of its own.
        const VFXType type = VFXType.ElectroBall;
        Presentation.Start();
        var effects = VfxController.Instance;
        var effect = effects.CreateEffect(type, Vector2.Zero);
        effect.Require<VfxEntry>().OnAnimationEnd();

        Assert.Equal(type, effect.Require<VfxEntry>().EffectType);
        // Asks for eleven so that the pool has to hand out the returned effect among them.
        Assert.Contains(effect, Enumerable.Range(0, 11).Select(_ => effects.CreateEffect(type, Vector2.Zero)).ToList());
    });

    [Theory]
    [InlineData(60)]
    [InlineData(8)]
    public void ANumberDriftsOneUnitAtAnyFrameRateAndGoes(int framesPerSecond) => Sandbox.Run(() =>
    {
        Presentation.Start();
        var number = DamageText.CreateDamage(Vector3.Zero, 120, isCritical: true);
        // Both cases add up to one second: 60 steps of 1/60 or 8 steps of 1/8. The number must
        // then be at (1, 1), one unit along each axis.
        for (var frame = 0; frame < framesPerSecond; frame++)
            Sim.Step(1f / framesPerSecond);

        Assert.Equal(0f, Vector2.Distance(Vector2.One, number.Owner.Position2D), 0.01f);
        Sim.Until(() => !number.Owner.IsActive, seconds: 0.5f);
    });

    [Fact]
    public void EveryHitOfARapidFireShowsItsNumberAtTheHitForItsWholeLife() => Sandbox.Run(() =>
    {
        Presentation.Start();
        // Distinct amounts let each label be matched to its hit.
        var hits = Enumerable.Range(1, 10).ToList();
        foreach (var hit in hits)
            DamageText.CreateDamage(new Vector3(2f, -1f, 0f), hit);

        Sim.Seconds(1.25f);
        var shown = Scene.FindAll<Label>().Where(label => label.Owner.IsActive && label.GetInParents<DamageText>() is not null).ToList();
        // Sorted first, so the order in which the scene lists the labels does not matter.
        Assert.Equal(hits, shown.Select(label => int.Parse(label.Text)).Order());
        Assert.Single(shown.Select(label => label.Position).Distinct());

        // Brings the age to 1.4 seconds, by which the same labels must be gone.
        Sim.Seconds(0.15f);
        Assert.DoesNotContain(shown, label => label.Owner.IsActive);
    });

    [Fact]
    public void AFifthLightShowsOnceAnotherHasFadedOut() => Sandbox.Run(() =>
    {
        Presentation.Start();
        var shadow = Scene.LoadText("{Darkness: {size: [100, 100]}, DynamicLightController: {shadowRenderer: ., softness: 0.01}}");
        // The lamps stand 10 apart with a radius of 0.02, so none lights another's spot.
        var lamps = Enumerable.Range(0, 5).Select(i => Scene.LoadText($"position: [{i * 10}, 0]")).ToList();
        lamps.ForEach(lamp => DynamicLightController.Instance!.RegisterLight(lamp, radius: 0.02f));
        Sim.Seconds(0.6f);
        // A shade of 0 is lit and 1 is dark: four lamps shine and the fifth has to wait.
        Assert.Equal([0f, 0f, 0f, 0f, 1f], Shades());

        DynamicLightController.Instance!.RemoveLight(lamps[1]);
        Sim.Seconds(0.6f);
        // The second lamp has gone dark and the fifth has taken its place.
        Assert.Equal([0f, 1f, 0f, 0f, 0f], Shades());

        // A lamp lit twice goes out after two removals, even in one frame.
        DynamicLightController.Instance!.RegisterLight(lamps[0], radius: 0.02f);
        DynamicLightController.Instance!.RemoveLight(lamps[0]);
        DynamicLightController.Instance!.RemoveLight(lamps[0]);
        Sim.Seconds(0.6f);
        Assert.Equal([1f, 1f, 0f, 0f, 0f], Shades());

        // Evaluated anew at each call, so it gives the shades at that moment, in lamp order.
        IEnumerable<float> Shades() => lamps.Select(lamp => shadow.Require<Darkness>().ShadeAt(lamp.Position2D));
    });
}
