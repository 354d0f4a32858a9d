using System.Globalization;

namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>One named value of an event.</summary>
public readonly record struct CustomParameter(CustomEventParameterType ParameterType, string Value)
{
    /// <summary>Takes a number as its decimal text and an enumerator as its name.</summary>
    public CustomParameter(CustomEventParameterType type, IFormattable value)
        : this(type, value.ToString(null, CultureInfo.InvariantCulture))
    {
    }
}

/// <summary>The parameters of the game's events. The names go to the back ends as they stand.</summary>
public enum CustomEventParameterType
{
    Undefined = 0,
    Index = 10,
    WorldIndex = 11,
    LevelIndex = 12,
    WaveIndex = 13,
    ItemID = 20,
    ItemType = 21,
    ItemPrice = 22,
    ItemRarity = 23,
    WaveCurrencyBalance = 30,
    LoadoutString = 31,
    AddItemStatusCode = 32,
    ComicID = 40,
    ComicSlideIndex = 41,
    BodyType = 50,
    ApparelType = 51,
    WeaponType = 52,
    CharacterCreationOptionType = 53,
    CharacterCreationOptionValue = 54,
    Name = 55,
}
