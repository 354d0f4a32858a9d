namespace Velmora.Core.Stats;

/// <summary>A raw amount scaled by a percentage. Percentages add up before they are applied; they never compound.</summary>
/// <remarks>Writing the properties leaves the cached value as it was: change a live stat through the methods.</remarks>
public sealed class Stat(StatType type, float value)
{
    private float _modifiedValue = value;

    public StatType Type { get; set; } = type;

    /// <summary>Percent points added on top of <see cref="RawValue"/>.</summary>
    public float PercentageModifier { get; set; }

    public float RawValue { get; set; } = value;

    public float GetValue()
    {
        // The cache is not saved, so a restored stat arrives with 0 in it.
        if (_modifiedValue == 0f)
            RecalculateValue();
        return _modifiedValue;
    }

    public void SetValue(float value)
    {
        RawValue = value;
        RecalculateValue();
    }

    public void ModifyValue(float amount) => SetValue(RawValue + amount);

    public void ModifyValue(EntityScalingAttribute attribute)
    {
        if (attribute.ValueType == ValueType.Percent)
            ModifyPercentage(attribute.Value);
        else
            ModifyValue(attribute.Value);
    }

    public void SetPercentage(float percentage)
    {
        PercentageModifier = percentage;
        RecalculateValue();
    }

    public void ModifyPercentage(float percentage) => SetPercentage(PercentageModifier + percentage);

    public void RecalculateValue() => _modifiedValue = RawValue + RawValue / 100f * PercentageModifier;
}
