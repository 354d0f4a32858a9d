namespace Velmora.Core.Config;

/// <summary>An amount by which a level changes one stat.</summary>
[Authored]
public sealed class LevelScalingAttribute
{
    public StatType Type;
    public float Value;
}
