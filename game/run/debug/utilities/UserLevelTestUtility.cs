namespace Velmora.Debugging;

/// <summary>Grants experience towards the user level.</summary>
public sealed class UserLevelTestUtility : DeveloperUtility
{
    [Authored] private int _exp;

    public void GiveExp() => UserLevelSystemController.GainXP(_exp);
}
