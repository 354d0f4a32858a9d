using Engine.UI;

namespace Halvex.CrossPromo;

/// <summary>Gives a tester a place to try the formats that have no view of their own.</summary>
public sealed class SampleScreen : Component
{
    [Authored, Required] private Button _closeButton = null!;

    internal static void Open(AdUnit adUnit)
    {
        // The console works whether or not the application has made the framework's types known.
        ContentTypes.Add(typeof(SampleScreen).Assembly);
        Scene.Instantiate(Engine.Content.Load<SceneObject>($"Tester/CrossPromo/{adUnit}"), Core.Scene);
    }

    protected override void OnCreated() => _closeButton.Clicked += Owner.Destroy;
}
