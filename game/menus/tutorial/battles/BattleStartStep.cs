namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that starts a fight, and can hand the player a prepared character for it.</summary>
public abstract class BattleStartStep : TutorialStepConfig, IValidated
{
    /// <summary>The character, with the weapons it carries.</summary>
    [Authored] public PlayerConfig? PlayerConfig { get; private set; }

    /// <summary>Whether the player becomes that character.</summary>
    [Authored] public bool InitPredefinedWeapons { get; private set; }

    public void Validate(ContentNode source)
    {
        if (InitPredefinedWeapons && PlayerConfig is null)
            throw source.Error("Predefined weapons need a playerConfig.");
    }

    protected void PreparePlayer()
    {
        if (!InitPredefinedWeapons)
            return;

        var player = EntitiesController.Player;
        player.Init(PlayerConfig!);
        var weapons = PlayerConfig!.GetPredefinedWeapons().ConvertAll(weapon => WeaponFactory.CreateData(weapon.Weaponcfg, weapon.Rarity));
        LoadoutController.Items.AddRange(weapons);

        // The first slot keeps the weapon that every run starts with.
        for (var i = 0; i < weapons.Count; i++)
            player.WeaponProcessor.AddPrimaryWeapon(i + 1, weapons[i]);
    }
}
