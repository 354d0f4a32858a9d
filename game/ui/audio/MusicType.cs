namespace Velmora.Audio;

/// <summary>The music tracks.</summary>
public enum MusicType
{
    None = 0,
    MainMenu = 1,
    Battle = 2,
    BossFight = 3,
}
