using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The bar's patrol, whose haul grows as it runs.</summary>
public sealed class PatrolTimerData : TimerData
{
    private static readonly CountableItem[] FullHaul =
        [new(Soft, 1000), new(Hard, 50), new(ArcaneDust, 25), new(WeaponScrap, 25), new(AbitilyScrap, 25), new(BodyScrap, 25)];

    public PatrolTimerData(long startTime, long endTime) : base(startTime, endTime) => Type = TimerType.Patrol;

    /// <summary>The share of the full haul earned so far, without the kinds that still round to nothing.</summary>
    public List<CountableItem> GetPatrolRewards() => GetPatrolRewards(new Dictionary<CountableItemType, float>(), out _);

    /// <summary>
    /// The share earned so far together with what earlier claims left unpaid, in whole units. What this haul leaves unpaid of
    /// each kind, a fraction above or below, goes to the next one, so that however often the patrol is claimed its haul adds
    /// up to its whole rate.
    /// </summary>
    public List<CountableItem> GetPatrolRewards(
        IReadOnlyDictionary<CountableItemType, float> unpaid, out Dictionary<CountableItemType, float> leftUnpaid)
    {
        float duration = GetDuration();
        var elapsed = duration <= 0f ? 0f : Maths.Clamp(GetElapsed(), 0f, duration);
        var haul = new List<CountableItem>();
        leftUnpaid = [];
        foreach (var full in FullHaul)
        {
            var owed = (duration <= 0f ? full.Amount : full.Amount / duration * elapsed) + unpaid.GetValueOrDefault(full.CountableType);
            var paid = Maths.Round(owed);
            leftUnpaid[full.CountableType] = owed - paid;
            if (paid != 0)
                haul.Add(full with { Amount = paid });
        }

        return haul;
    }
}
