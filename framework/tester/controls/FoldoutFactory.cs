using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>The factory of one page, whose content is that page's collapsible section.</summary>
public sealed class FoldoutFactory : ElementFactory
{
    public FoldoutFactory(ITesterGUIFoldout page) : base(page.Name) => Content = GetToolFoldout();

    public FoldoutNode foldout => (FoldoutNode)Content;
}
