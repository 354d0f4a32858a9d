/*
 * Holds the authored calendar as a list whose order matters: a day's position is the index used to
 * unlock and claim it.
 */
namespace Velmora.Core.DailyLogin;

/// <summary>The login calendar.</summary>
public sealed class DailyLoginConfig : Asset
{
    [Authored, Required] public List<DailyLoginDayReference> Days { get; } = [];
}

/// <summary>One day of the calendar.</summary>
public sealed class DailyLoginDayReference
{
    [Authored, Required] public Sprite Icon { get; private set; } = null!;
    [Authored] public List<RewardReference> Rewards { get; } = [];
}
