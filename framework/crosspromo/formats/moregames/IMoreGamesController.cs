namespace Halvex.CrossPromo;

/// <summary>Takes what the page of the publisher's games needs.</summary>
public interface IMoreGamesController
{
    /// <param name="adInfos">A description of each game, under the key by which the page names it.</param>
    void SetMoreGamesData(string? contentUrl, Dictionary<string, IAdInfo>? adInfos);

    void SetClickTarget(IClickTarget? target);
}
