/*
 * Gives the log and status sections their foldout, their access to the unit's controller, and the
 * IsUpdating flag that they check before doing work.
 */
using Engine.Documents;

namespace Halvex.Advertisements.TesterGUI;

/// <summary>A section of a unit's tester panel, which rests while that panel is closed.</summary>
public abstract class AdUnitPanel<T> where T : class, IAdResult
{
    protected AdUnitPanel(FoldoutNode root, FoldoutNode? parent, bool isOpen)
    {
        Root = root;
        Root.Value = isOpen;
        if (parent is not null)
            AttachToFoldoutWIthUpdates(parent);
    }

    public FoldoutNode Root { get; }

    /// <summary>
    /// Looked up at each read; null when the service or the unit's controller is missing.
    /// </summary>
    internal static IAdUnitController<T>? Controller => Core.GetService<IAdvertisementsService>()?.GetAdUnitController<T>();

    protected bool IsUpdating { get; private set; } = true;

    /// <summary>
    /// Assumes an open parent at first; only later changes of the foldout alter the flag.
    /// </summary>
    public void AttachToFoldoutWIthUpdates(FoldoutNode foldout)
    {
        foldout.Changed += isOpen => IsUpdating = isOpen;
        IsUpdating = true;
    }
}
