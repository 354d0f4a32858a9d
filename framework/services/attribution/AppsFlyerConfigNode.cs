using Halvex.StoreVariants;

namespace Halvex.Attribution.AppsFlyer;

/// <summary>The settings of attribution.</summary>
public sealed class AppsFlyerConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "appsFlyer";

    private const int LinkIdLength = 4;

    public string? devKey;
    public bool startAutomatically = true;
    public bool startRequiresCustomUserId;

    /// <summary>Lets the provider log store purchases by itself, in the stores that it covers.</summary>
    public bool usePurchaseConnector = true;
    public bool userInviteAttribution;

    /// <summary>The link template of invitations.</summary>
    public string? oneLinkId;
    public bool debugMode;
    public bool purchaseConnectorSandbox;
    public Store storeVariant = Store.ios;

    public override string Key => DefaultConfigKey;

    public override bool IsValid
    {
        get
        {
            if (!userInviteAttribution || oneLinkId?.Length == LinkIdLength)
                return base.IsValid;

            Log.Warning(this.Line(string.IsNullOrEmpty(oneLinkId)
                ? "one link ID is empty."
                : "one link ID didn't contain the correct format, and should have 4 characters."));
            return false;
        }
    }
}
