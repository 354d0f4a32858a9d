/*
 * Pictures ordinary enemies in an empty arena and bosses at chosen moments of their fights.
 * Enemies and Ranks spawn the entries of Kinds and save after fixed waits. The boss shots hand
 * Fight a list of states and delays; it waits for each state in turn, so the list's order is part
 * of the script. The tutorial boss has its own loop, without the entrance pictures or the change
 * of health.
 */
namespace Playtest;

/// <summary>The enemies and bosses in the middle of their attacks.</summary>
internal static class EnemyShots
{
    private static readonly string[] Kinds =
        ["AlienGoon", "Borg", "AlienSniper", "AlienGoonGuard", "StrikeDrone", "SpiderBot", "AlienHeavy", "ReconDrone"];

    [Shot]
    private static void Enemies(Action<string> save)
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        // Eight kinds at 45 degrees apart close a full circle, so a longer or shorter list needs
        // another angle.
        foreach (var (index, kind) in Kinds.Index())
            Arena.Spawn(kind, Maths.Direction(index * 45f) * 4.5f);
        // The waits add up: the pictures fall at 1, 3, 3.7, 4.4, 5.8 and 6.5 seconds.
        foreach (var (index, seconds) in new[] { 1f, 2f, 0.7f, 0.7f, 1.4f, 0.7f }.Index())
        {
            Sim.Seconds(seconds);
            save($"Enemies{index}");
        }
    }

    /// <summary>Each kind in a row, from the first rank to the last, as they are beamed down and once they have landed.</summary>
    [Shot]
    private static void Ranks(Action<string> save)
    {
        const int ranks = 6;
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        foreach (var (row, kind) in Kinds.Index())
        {
            // The first rank bears the bare name and later ones add their number, as in Borg,
            // Borg2 up to Borg6. Ranks run from x = -4.3 to 4.2, and the eight rows from y = 6
            // down to -7.3.
            for (var rank = 1; rank <= ranks; rank++)
                Arena.Spawn(rank == 1 ? kind : kind + rank, new Vector2(rank * 1.7f - 6f, 6f - row * 1.9f));
        }

        Sim.Seconds(2.05f);
        save("RanksArriving");
        Sim.Seconds(0.45f);
        save("Ranks");
    }

    [Shot]
    private static void AlienHeavyBoss(Action<string> save) =>
        Fight(EntityType.AlienHeavyBoss, save, ("Fans", 1.2f), ("Charge", 0.5f), ("Bombs", 1.5f), ("Missiles", 4.5f));

    [Shot]
    private static void DroneTender(Action<string> save) =>
        Fight(EntityType.DroneTender, save, ("Ring", 1.2f), ("Strafe", 0.9f), ("Shielded", 2f));

    [Shot]
    private static void MineMachine(Action<string> save) =>
        Fight(EntityType.MineMachine, save, ("Charge", 0.5f), ("Slag", 1.3f), ("ShieldedMines", 1.4f));

    [Shot]
    private static void Sandworm(Action<string> save) => Fight(EntityType.Sandworm, save, ("Burst", 0.6f), ("Spit", 1.3f), ("Sweep", 2f));

    [Shot]
    private static void Huntress(Action<string> save) =>
        Fight(EntityType.Huntress, save, ("Seekers", 1.1f), ("Dash", 0.5f), ("RageArrows", 1.2f));

    [Shot]
    private static void AlienPsyker(Action<string> save) =>
        Fight(EntityType.AlienPsyker, save, ("Orbs", 2.9f), ("Ring", 1.8f), ("Mend", 1f));

    [Shot]
    private static void DroneTenderTutorial(Action<string> save)
    {
        Arena.OpenEmpty();
        var boss = Arena.Spawn("DroneTenderTutorial", new Vector2(0f, 5f));
        foreach (var (state, seconds) in new[] { ("Loom", 3f), ("Pin", 1f), ("Finish", 1.4f) })
        {
            // Each wait starts where the last picture left off, so the states must come up in this
            // order.
            Sim.Until(() => Arena.StateOf(boss) == state);
            Sim.Seconds(seconds);
            save($"DroneTenderTutorial{state}");
        }
    }

    /// <summary>Takes the entrance, then each state some seconds in. The last of them is from the second phase.</summary>
    private static void Fight(EntityType kind, Action<string> save, params (string State, float Seconds)[] moments)
    {
        var boss = Arena.Summon(kind);
        Arena.Player.IsGod = true;
        Arena.Disarm();
        Sim.Seconds(2f);
        save($"{kind}0Entrance");
        Sim.Seconds(2f);
        save($"{kind}0Introduction");
        foreach (var (index, (state, seconds)) in moments.Index())
        {
            // Health drops to 45 percent, say 450 of 1000, before the wait for the last state,
            // since that state belongs to the second phase. A state appended to a list therefore
            // takes over this step from the one before it.
            if (index == moments.Length - 1)
                boss.HealthProcessor.SetCurrentHealth(boss.HealthProcessor.MaxHealth * 45 / 100);
            Sim.Until(() => Arena.StateOf(boss) == state, 180f);
            Sim.Seconds(seconds);
            // Numbers start at one because the entrance pictures use zero, which keeps a boss's
            // files in the order of the fight when sorted by name.
            save($"{kind}{index + 1}{state}");
        }
    }
}
