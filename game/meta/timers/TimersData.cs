using Newtonsoft.Json;

namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The timer file's record: each timer as a JSON text of its own.</summary>
public sealed class TimersData
{
    public TimersData()
    {
    }

    public TimersData(IEnumerable<TimerData>? timers) => Timers = [.. (timers ?? []).Select(timer => JsonConvert.SerializeObject(timer))];

    public List<string?>? Timers { get; set; } = [];
}
