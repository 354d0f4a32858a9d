namespace Platform.Views;

/// <summary>A view that the phone or an outside service lays over the game. Its template has a canvas above all of the game's.</summary>
public abstract class SystemView : Component
{
    private IDisposable? _gameHold;
    private double _openedAt;

    /// <summary>Real seconds since it was opened.</summary>
    protected float Age => (float)(Clock.RealTime - _openedAt);

    public void Close()
    {
        ReleaseGame();
        SetActive(false);
        Owner.Destroy();
    }

    protected static T Open<T>(string template, bool holdsGame = false) where T : SystemView
    {
        // The phone has its views whether or not the application has made their types known.
        ContentTypes.Add(typeof(SystemView).Assembly);
        var view = Scene.Instantiate(Content.Load<SceneObject>("Platform/" + template), null).Require<T>();
        view._openedAt = Clock.RealTime;
        view._gameHold = holdsGame ? Clock.Hold() : null;
        return view;
    }

    protected override void OnDestroyed() => ReleaseGame();

    private void ReleaseGame()
    {
        _gameHold?.Dispose();
        _gameHold = null;
    }
}
