namespace Velmora.Core;

/// <summary>Whether a bonus adds to a stat's raw value or to its percentage modifier.</summary>
public enum ValueType
{
    Flat = 0,
    Percent = 1,
}
