/*
 * Holds the stats by type beside a list of callbacks for each type. Set, Modify and
 * ModifyPercentage store or change a stat and then announce it to that type's callbacks. The
 * callbacks are kept apart from the stats, so they survive when the whole set is replaced. A stat
 * changed directly, through Get or GetStats, is not announced from here.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>An entity's stats. Changes made through it reach the subscribers of the changed stat.</summary>
public sealed class StatProcessor
{
    private readonly Dictionary<StatType, List<Action<Stat>>> _callbacks = [];
    private Dictionary<StatType, Stat> _stats;
    private EntityConfig _entityConfig;

    public StatProcessor(EntityConfig config)
    {
        _entityConfig = config;
        _stats = config.GetStats(isRecon: config is EnemyConfig && ReconController.IsCurrentLevelReconed());
    }

    public Dictionary<StatType, Stat> GetStats() => _stats;

    public Stat Get(StatType type) => _stats[type];

    public void Set(Dictionary<StatType, Stat> stats)
    {
        _stats = [];
        // Stats arrive one at a time, each announced at once, so a callback that calls Get for a
        // later one finds it missing and throws. A dictionary taken earlier from GetStats is no
        // longer the live one.
        foreach (var stat in stats.Values)
            Set(stat);
    }

    public void Set(Stat stat)
    {
        _stats[stat.Type] = stat;
        Announce(stat);
    }

    /// <summary>Returns the player to their starting stats. The tutorial's are left behind once its first battle is over.</summary>
    public void ResetProcessor()
    {
        if (TutorialManager.IsTutorialIntroBattleCompleted())
            _entityConfig = PlayerConfigProvider.GetPlayerConfig(isTutorial: false);
        Set(_entityConfig.GetStats(isRecon: false));
    }

    public void Modify(StatType type, float value)
    {
        var stat = GetOrAdd(type);
        stat.ModifyValue(value);
        Announce(stat);
    }

    public void ModifyPercentage(StatType type, float percentage)
    {
        var stat = GetOrAdd(type);
        stat.ModifyPercentage(percentage);
        Announce(stat);
    }

    /// <summary>
    /// The callback is not called with the present value, so a subscriber must read that itself, as
    /// MovementProcessor.Init does. Subscribing twice means being called twice.
    /// </summary>
    public void Subscribe(StatType typeToSub, Action<Stat> callback)
    {
        if (!_callbacks.TryGetValue(typeToSub, out var callbacks))
            _callbacks[typeToSub] = callbacks = [];
        callbacks.Add(callback);
    }

    public void Unsubscribe(StatType typeToUnsub, Action<Stat> callback) => _callbacks.GetValueOrDefault(typeToUnsub)?.Remove(callback);

    private Stat GetOrAdd(StatType type)
    {
        // A stat that the entity lacks starts at 0, so modifying it does not throw as Get would.
        if (!_stats.TryGetValue(type, out var stat))
            _stats[type] = stat = new Stat(type, 0f);
        return stat;
    }

    private void Announce(Stat stat)
    {
        if (!_callbacks.TryGetValue(stat.Type, out var callbacks))
            return;
        // Counting by index lets a callback subscribe to the same stat while this runs, where a
        // foreach would throw; the newcomer is then called as well.
        for (var i = 0; i < callbacks.Count; i++)
            callbacks[i](stat);
    }
}
