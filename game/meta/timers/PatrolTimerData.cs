using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The bar's patrol, whose haul grows as it runs.</summary>
public sealed class PatrolTimerData : TimerData
{
    private static readonly CountableItem[] FullHaul =
        [new(Soft, 1000), new(Hard, 50), new(ArcaneDust, 25), new(WeaponScrap, 25), new(AbitilyScrap, 25), new(BodyScrap, 25)];

    public PatrolTimerData(long startTime, long endTime) : base(startTime, endTime) => Type = TimerType.Patrol;

    /// <summary>The share of the full haul earned so far, without the kinds that still round to nothing.</summary>
    public List<CountableItem> GetPatrolRewards()
    {
        float duration = GetDuration();
        if (duration <= 0f)
            return [.. FullHaul];
        var elapsed = Maths.Clamp(GetElapsed(), 0f, duration);
        var shares = FullHaul.Select(full => full with { Amount = Maths.Round(full.Amount / duration * elapsed) });
        return [.. shares.Where(share => share.Amount != 0)];
    }
}
