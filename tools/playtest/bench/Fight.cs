namespace Playtest;

/// <summary>Sets up the fights that benchmarks measure: a late-game player who cannot die, with a weapon in every slot.</summary>
internal static class Fight
{
    private const float SecondsPerLap = 8f;

    private static readonly string[] Weapons = ["Minigun", "Shotgun", "Revolver", "BurstRifle", "Axe", "Dynamite"];

    public static void StartGame()
    {
        Game.Start(Progress.LateGame);
        RunSetup.ShieldPlayer();
    }

    /// <summary>Replaces what the player holds.</summary>
    public static void Arm()
    {
        RunSetup.DropEverything();
        foreach (var weapon in Weapons)
            FiringRange.Give(ItemType.Weapon, weapon, ItemRarity.Rare);
    }

    /// <summary>Steers round in a circle; call it before every frame.</summary>
    public static void KeepMoving() => Finger.Steer(Maths.Direction((float)Clock.RealTime / SecondsPerLap * 360f));
}
