/*
 * Applies status effects to dummies on the firing range and checks what they do over simulated
 * time. Apply parses an effect from text and hands it to the dummy's effect processor; the test
 * then lets time run and reads health lost, speed, deaths or the log. Every test runs inside
 * Sandbox.Run and opens the range before it places a dummy.
 */
using static Driver.FiringRange;

namespace Velmora.Tests.Combat;

public class StatusEffectTests
{
    [Fact]
    public void DamageOverTimeIgnoresArmourAndStacksOnlyAcrossKinds() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(4f, 0f));
        dummy.StatsProcessor.Modify(StatType.Block, 100f);

        // The second Fire differs only in its damage, so the sum below shows whether it was
        // stacked, ignored or put in place of the first.
        foreach (var (kind, damage) in ((DotType, int)[])[(DotType.Fire, 10), (DotType.Fire, 100), (DotType.Bleed, 1)])
            Apply(dummy, $"!DotEffectConfig {{dotType: {kind}, damage: {damage}, tickInterval: 1, duration: 2.5}}");
        Sim.Seconds(5f);

        // Ticks fall at 1 and 2 seconds within the 2.5, so Fire and Bleed give 2 × (10 + 1) = 22.
        // The second Fire adds nothing, though the log still counts three effects created.
        Assert.Equal(22, dummy.HealthLost());
        Assert.Equal(3, Sim.Log.Count(entry => entry is { Kind: LogKind.Log, Message: "Creating Dot effect" }));
    });

    [Fact]
    public void TheFourthNailBringsAnEffectWhosePartsEndInTheirOwnTime() => Sandbox.Run(() =>
    {
        const string nail = """
            !NailConfig
            duration: 9
            targetcount: 3
            effectToApply: !ComplexEffectConfig
              effects:
                - !DotEffectConfig {duration: 3.5, tickInterval: 1, damage: 4, shouldDamageOnApply: true}
                - !ModifyStatsEffectConfig {duration: 1, statType: MoveSpeed, modifyAmount: -50, valueType: Percent}
            """;
        Open();
        var dummy = Dummy(new Vector2(4f, 0f));
        var speed = dummy.MovementProcessor.MoveSpeed;
        (int, float) State() => (dummy.HealthLost(), dummy.MovementProcessor.MoveSpeed);

        for (var i = 0; i < 3; i++)
            Apply(dummy, nail);
        Assert.Equal((0, speed), State());

        Apply(dummy, nail);
        Assert.Equal((4, speed / 2f), State());
        Sim.Seconds(1.5f);
        Assert.Equal((8, speed), State());
        Sim.Seconds(5f);
        // One hit on applying and ticks at 1, 2 and 3 seconds make 4 × 4 = 16. The slow ended
        // after its own second, while the damage went on to 3.5.
        Assert.Equal((16, speed), State());

        // Written in every build, not only in a debug one.
        const string effects = "Velmora.Core.Gameplay.StatusEffects.";
        foreach (var line in (string[])["Creating Nail effect", "Creating Complex effect", $"OnEffectApply. Object: {effects}NailHitEffect",
                     "[NailHitEffect] Effect Nail have count = 3", $"OnEffectEnd. Object: {effects}ModifyStatsEffect"])
            Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Log } && entry.Message == line);
    });

    [Fact]
    public void ASacrificeKillsOnceAndItsZoneHurtsInNobodysName() => Sandbox.Run(() =>
    {
        const string sacrifice = "!SacrificialDaggerConfig {chanceOfProc: 100, prefab: Combat/Zones/Sacrifice}";
        Open();
        var (victim, bystander) = (Dummy(new Vector2(4f, 0f)), Dummy(new Vector2(5.2f, 0f), health: 30));
        DebugCommands.Perform("ShowDamageMeter", "true");
        var killers = new List<string?>();
        EntitiesController.OnEnemyDeath += (_, source) => killers.Add(source?.GetID());

        // The kill quests ask the weapon holder about the sacrifice's kill, which no weapon made.
        Sim.ExpectError("[WeaponProcessor] Can't find with ID: ");

        Apply(bystander, "!DotEffectConfig {damage: 1, shouldDamageOnApply: true}");
        Apply(victim, sacrifice);
        Apply(victim, sacrifice);
        Sim.Until(() => !bystander.HealthProcessor.IsAlive, 5f);

        // Two entries for three effects show that the second sacrifice on the same victim raised
        // no second death.
        Assert.Equal([null, ""], killers);
        Assert.Empty(Scene.FindAll<DamageMeter>().Single().Tallies);
    });

    [Fact]
    public void ABurnOnTheDeadShowsNoMoreNumbers() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(4f, 0f), health: 5);
        Apply(dummy, "!DotEffectConfig {dotType: Fire, damage: 10, tickInterval: 0.5, duration: 6}");
        Sim.Until(() => !dummy.HealthProcessor.IsAlive);

        Sim.Seconds(2f);

        // The body must still be active, or the missing numbers could come from an object that was
        // merely switched off.
        Assert.True(dummy.Owner.IsActive);
        Assert.Empty(Scene.FindAll<DamageText>());
    });

    /// <summary>
    /// The tag that opens the text picks the concrete config type, so one helper serves each kind
    /// of effect.
    /// </summary>
    private static void Apply(Entity entity, string effect) => entity.EffectProcessor.ApplyEffect(Content.Parse<EffectConfig>(effect));
}
