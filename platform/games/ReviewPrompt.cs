using Platform.Views;

namespace Platform.Games;

/// <summary>The store's request for a rating.</summary>
public interface IReviewPrompt
{
    /// <summary>Calls back once, whether or not the store chose to show anything.</summary>
    void Launch(Action finished);
}

/// <summary>There is no store to rate the game in, so this only says thanks.</summary>
public sealed class LocalReviewPrompt : IReviewPrompt
{
    public void Launch(Action finished)
    {
        Toast.Show(new Notice($"Enjoying {App.Name}?", "There is no store to rate it in here. Thanks for playing!", "Review"));
        MainThread.Post(finished);
    }
}
