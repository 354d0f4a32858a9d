namespace Velmora.UI.Screens;

/// <summary>A full-screen view. It lives in the scene for good, and is opened by type through the <see cref="ScreenManager"/>.</summary>
public abstract class ScreenBase : Component
{
    public virtual ScreenType Type => ScreenType.None;
    public virtual MusicType MusicType => MusicType.None;
    public bool IsOpened { get; private set; }

    public virtual void Open()
    {
        IsOpened = true;
        SetActive(true);
    }

    public virtual void Close()
    {
        IsOpened = false;
        SetActive(false);
    }
}
