namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>Asks the server to sign an ad. No store of this platform wants that.</summary>
public sealed class SignRequest
{
    public string? promotedAppId;
    public string? sourceAppId;
    public string? adUnit;
    public string apiVersion = "2.1";
    public ushort fidelityType;

    public override string ToString() => Json.SerializeToString(this);
}

/// <summary>The answer to a <see cref="SignRequest"/>.</summary>
public sealed class SignResponse : IAdSignature
{
    public string? promotedAppId;
    public string? sourceAppId;
    public string? nonce;
    public string? signature;
    public ushort campaignId;
    public long timestamp;
    public string? adNetworkSourceIdentifier;

    public string? Signature => signature;
    public string? Nonce => nonce;
    public long Timestamp => timestamp;
    public ushort CampaignId => campaignId;
    public string? PromotedAppId => promotedAppId;
    public string? PromotingAppId => sourceAppId;

    public override string ToString() => Json.SerializeToString(this);
}
