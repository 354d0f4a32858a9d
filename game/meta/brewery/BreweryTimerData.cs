/*
 * Ties a timer's start and end to a barrel's tier, by which BreweryController finds it again.
 */
namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The brewing of one barrel.</summary>
public sealed class BreweryTimerData : TimerData
{
    public BreweryTimerData(int tierIndex, long startTime, long endTime) : base(startTime, endTime) =>
        (Type, TierIndex) = (TimerType.Brewery, tierIndex);

    public int TierIndex { get; set; }
}
