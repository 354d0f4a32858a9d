/*
 * Ties a timer's start and end to a level and tags it as Recon, by which ReconController finds it.
 */
namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The recon of one level.</summary>
public sealed class ReconTimerData : TimerData
{
    public ReconTimerData(long startTime, long endTime, LevelKey levelKey) : base(startTime, endTime) =>
        (Type, LevelKey) = (TimerType.Recon, levelKey);

    public LevelKey LevelKey { get; set; }
}
