namespace Platform.Consent;

/// <summary>The consent-management platform. It keeps the user's decisions itself and answers every show call exactly once.</summary>
public interface IConsentPlatform
{
    /// <summary>Shows the short question when the user has yet to decide, or when <paramref name="force"/> says so.</summary>
    void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force);

    /// <summary>Shows the choice for each service.</summary>
    void ShowSecondLayer(IConsentListener listener, bool pauseGame);

    void Reinitialize(string? ruleSetId);
}

/// <summary>Receives the answer to one show call.</summary>
public interface IConsentListener
{
    /// <param name="json">Of the form <c>{"consents": [{"templateId": "…", "status": true}], "shouldCollectConsent": false}</c>.</param>
    void ResponseReceived(string json);

    void ResponseFailed(string message);
}
