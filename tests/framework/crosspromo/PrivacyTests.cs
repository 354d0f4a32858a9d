/*
 * Follows the advertising identifier through requests and log, first with consent and then after
 * tracking is limited. A tracking request that fails under consent is sent again later, and must
 * then carry the zero identifier.
 */
using Halvex.CrossPromo;
using Halvex.Privacy;
using Platform;
using Platform.Device;
using Platform.Http;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>Where the advertising identifier may go.</summary>
public sealed class PrivacyTests
{
    private static readonly string Zero = Guid.Empty.ToString();

    [Fact]
    public void TheIdentifierIsSentWithConsentOnlyAndNeverLogged() => Sandbox.Run(() =>
    {
        // Info lines are switched on so that the search of the log for the identifier covers them
        // too.
        using var rig = new PromoRig(Verbose).Launch();
        var banner = Take<Banner>();
        var id = Service.CachedAdvertisingId;
        Assert.NotEqual(Zero, id);
        Assert.Contains(id, Assert.Single(rig.Wire.Matching("\"default\"")).Body);
        Assert.Contains(Zero, Assert.Single(rig.Wire.Matching("\"offline\"")).Body);

        // Holds the impression back from the server; null lets other requests through.
        rig.Wire.Intercept = request => request.Has("/track/") ? Wire.Fail(HttpFailure.NoConnection) : null;
        banner.Show();
        Sim.Frames(2);
        Assert.Contains(id, Assert.Single(rig.Wire.Matching("/track/")).Url);

        ((LocalAdvertisingIdSource)Phone.AdvertisingId).IsTrackingLimited = true;
        Sim.Await(Core.GetService<IConsentService>()!.AskForConsentAsync(ConsentType.AdvertisingIdentifier));
        rig.Wire.Intercept = _ => null;
        banner.Click();

        Assert.Contains(Zero, rig.Visit("/track/click"));
        Assert.Contains(Zero, rig.Visit("/track/impression"));
        Assert.Contains(Zero, rig.Wire.Matching("\"default\"")[1].Body);
        // Proves that the masked lines were logged, so the identifier's absence below means
        // something.
        Assert.True(Sim.Logged("device=***") && Sim.Logged("\"idfa\":\"***\""));
        Assert.False(Sim.Logged(id));
    });
}
