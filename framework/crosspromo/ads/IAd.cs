namespace Halvex.CrossPromo;

/// <summary>One cross-promotion ad, of any format.</summary>
public interface IAd
{
    event Action? Shown;
    event Action? Hidden;
    event Action? ShowFailed;
    event Action? Clicked;

    IAdInfo DisplayedAdInfo { get; }

    void Show();

    void Click();

    void Hide();

    void Destroy();

    void Impress();

    /// <summary>Adds a parameter to every later tracking address of this ad.</summary>
    void AddTrackingParam(string key, string? value);
}

/// <summary>An ad that can present several games, each with tracking addresses of its own.</summary>
public interface ISplitAd : IAd
{
    void Click(string? appId, IReadOnlyList<string>? clickEndpoints);

    void Impress(string? appId, IReadOnlyList<string>? impressionEndpoints);
}
