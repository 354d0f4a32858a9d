using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>A part of the console that has a tree of its own.</summary>
public interface IContentRootProvider
{
    Node GetContentRoot();
}
