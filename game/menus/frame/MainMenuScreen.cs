namespace Velmora.UI.Screens;

/// <summary>A screen that is shown between runs, under the common header and footer.</summary>
public abstract class MainMenuScreen : ScreenBase
{
    /// <summary>The root of the screen's content.</summary>
    [Authored, Required] private SceneObject _holder = null!;

    public static event Action? OnShownChanged;

    /// <summary>The menu screen that is open, if any is.</summary>
    public static MainMenuScreen? Shown { get; private set; }

    public override MusicType MusicType => MusicType.MainMenu;

    public override void Open()
    {
        SetShown(this);
        base.Open();
        _holder.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        _holder.SetActive(false);
        if (Shown == this)
            SetShown(null);
    }

    private static void SetShown(MainMenuScreen? screen)
    {
        Shown = screen;
        OnShownChanged?.Invoke();
    }
}
