/*
 * Checks how a campaign's tracking addresses are built and reported. AdData joins its raw
 * addresses with the parameters of the video in its contents, and the local filter refuses
 * additions. The last test launches a whole rig, shows an impression and reads the outcome from
 * the log, so it must wait for the tracking line before comparing.
 */
using Halvex.CrossPromo;
using static Halvex.Tests.CrossPromotion.PromoRig;
using Asset = Halvex.CrossPromo.Asset;
using Content = Halvex.CrossPromo.Content;

namespace Halvex.Tests.CrossPromotion;

/// <summary>The addresses that clicks and impressions are reported to, and the filter of installed games.</summary>
public sealed class TrackingTests
{
    [Fact]
    public void ACampaignsTrackingAddressesCarryItsVideosParametersUnderEitherName() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var video = new Asset { RemoteUri = "clip.mp4", AssetInfo = new() { assetId = "a7", originalName = "clip.mp4" } };
        var entry = new AdData
        {
            contents = [new Content(htmlAsset: null, video)],
            clickUrlsRaw = ["https://t.invalid/click?c=1"],
            impressionUrlsRaw = ["https://t.invalid/seen?c=1"],
        };

        // The raw address already has a query, so the video's id and name are joined to it with
        // "&".
        Assert.Equal(["https://t.invalid/click?c=1&af_ad_id=a7&af_ad=clip.mp4"], entry.clickUrls);
        Assert.Equal(["https://t.invalid/seen?c=1&af_ad_id=a7&af_ad=clip.mp4"], entry.impressionUrls);
        Assert.Equal(entry.ClickUrls, entry.clickUrls);
        Assert.Equal(entry.ImpressionUrls, entry.impressionUrls);
    });

    [Fact]
    public void TheLocalFilterCannotBeAddedTo() =>
        Assert.Throws<NotImplementedException>(() => new LocalAdFilter().AddToFilter(new AdFilterArgs { bundleId = Moth }));

    [Fact]
    public void AnEmptyImpressionAddressIsAnnouncedButNeitherSentNorCounted() => Sandbox.Run(() =>
    {
        // A split page has no video, whose parameters would make the address not empty.
        using var rig = new PromoRig(Verbose, """{"CrossPromo": {"additionalQueues": ["split"]}}""");
        // Puts an empty address ahead of the real ones, and must be set before the launch fetches
        // the queue.
        rig.Wire.Rewrite = answer => answer.Replace("\"onImpression\":[", "\"onImpression\":[{\"uri\":\"\"},");
        rig.Launch();
        Interstitial? ad = null;
        Until(() => (ad = Service.GetAd<Interstitial>("split"))?.DisplayedAdInfo is DisplayedAdInfo { isSplitAd: true });
        Assert.Equal("", ad!.DisplayedAdInfo.Impressions[0]);

        ad.Impress();
        Until(() => Sim.Logged("[CP] Impression tracking request was"));
        // Gives a second tracking line, which would be wrong, time to appear.
        Sim.Seconds(1f);
        // Two addresses are announced but one result is logged, so the empty one was skipped.
        Assert.Collection(
            Sim.Log.Select(entry => entry.Message).Where(line => line.StartsWith("[CP] impression") || line.Contains("tracking request was")),
            line => Assert.Equal("[CP] impression .", line),
            line => Assert.StartsWith("[CP] impression http", line),
            line => Assert.Equal("[CP] Impression tracking request was success.", line));
    });
}
