using Halvex.TesterGUI;

namespace Halvex.Metadata;

/// <summary>The tester page with the application's identifiers.</summary>
public sealed class ApplicationMetadataFoldout : ITesterGUIFoldout
{
    public string Name => "Application Metadata";

    public void FillContent(IElementFactory factory)
    {
        factory.AddCopiableValue("App identifier", App.Identifier);
        if (Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier is { Length: > 0 } identifier)
            factory.AddCopiableValue("StoreApplicationIdentifier", identifier);
        else
            factory.AddLabel("StoreApplicationIdentifier: No metadata service or value not set");

        const string Key = ApplicationMetadataConfigNode.DefaultConfigKey;
        if (Core.Config.ContainsKey(Key))
            factory.AddCopiableValue("AppStore Id (meta)", Core.Config.GetConfigNode<ApplicationMetadataConfigNode>(Key).appStoreId);
    }
}
