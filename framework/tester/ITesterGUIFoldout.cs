namespace Halvex.TesterGUI;

/// <summary>A page of the tester console. Every implementation with a public parameterless constructor is found and shown.</summary>
public interface ITesterGUIFoldout
{
    string Name { get; }

    /// <summary>Builds the page's controls, anew at every opening of the console. A page that adds nothing is not listed.</summary>
    void FillContent(IElementFactory factory);
}

/// <summary>A page that has work to do when it is created and when the console's service stops.</summary>
public interface IStartOnTesterGUIServiceInitialize
{
    void OnInitialize();

    void OnDeinitialize();
}
