namespace Velmora.UI.Dialogue;

/// <summary>The expressions of a speaker's portrait.</summary>
public enum PoseType
{
    None = 0,
    Speak = 1,
    Smile = 2,
    Calm = 3,
    Shock = 4,
    Question = 5,
    Bandaged = 6,
}
