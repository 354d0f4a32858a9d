namespace Velmora.UI.Screens;

/// <summary>A page of the workshop. While it is open, it owns the content of both grids.</summary>
public abstract class WorkshopMenu : Component
{
    /// <summary>The part of the screen that shows the owned items.</summary>
    [Authored, Required] public SceneObject InventoryHolder { get; private set; } = null!;

    public abstract WorkshopCategory Type { get; }
    public bool IsOpened { get; private set; }

    protected static ItemIconsView ItemGrid => WorkshopScreen.Instance.ItemIconsView;

    /// <param name="dtoID">An item to start with, for the menus that pick one.</param>
    public virtual void Open(string? dtoID)
    {
        IsOpened = true;
        SetActive(true);
    }

    public virtual void Close()
    {
        IsOpened = false;
        SetActive(false);
        WorkshopScreen.Instance.ClearIcons();
    }
}
