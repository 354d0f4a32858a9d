namespace Velmora.UI.Story;

/// <summary>How a comic panel enters. Only a fading one is ever revealed.</summary>
public enum ComicSlideAppearType
{
    Default = 0,
    FadeIn = 1,
    SlideIn = 2,
    ScaleIn = 3,
}
