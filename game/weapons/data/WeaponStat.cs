namespace Velmora.Core.Weapons;

/// <summary>One number of a weapon, shared by its item data and its live component.</summary>
public sealed class WeaponStat(WeaponStatType type, float value = 0f)
{
    public WeaponStatType Type { get; } = type;

    public float Value { get; private set; } = value;

    public void SetValue(float value) => Value = value;

    public void ModifyValue(float amount) => Value += amount;
}
