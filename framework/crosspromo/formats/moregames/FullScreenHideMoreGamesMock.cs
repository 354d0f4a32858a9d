using Engine.Documents;

namespace Halvex.CrossPromo.MockUI;

/// <summary>Stands in for the page of the publisher's games in a mock-up: a document whose first button closes it.</summary>
public sealed class FullScreenHideMoreGamesMock : Component
{
    public event Action? Clicked;

    protected override void OnStarted() => Owner.Require<Document>().Root?.Find<ButtonNode>()?.Clicked += Close;

    private void Close()
    {
        Clicked?.Invoke();
        Owner.Destroy();
    }
}
