using System.Reflection;
using Platform;
using Platform.Ads;

namespace Velmora.Tests.UI;

/// <summary>Rewarded videos that do only what the test tells them: each event comes when it is raised, as often as it is raised.</summary>
public sealed class ScriptedVideos : IRewardedAds
{
    private static readonly AdInfo Ad = new(AdFormat.Rewarded, "scripted", "scripted-video", 0.01);

    public event Action<AdInfo>? Loaded;
    // Never raised: these videos are always there, and nobody clicks them.
    public event Action<AdError>? LoadFailed { add { } remove { } }
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Closed;
    public event Action<AdError, AdInfo?>? ShowFailed;
    public event Action<AdInfo>? Available { add { } remove { } }
    public event Action? Unavailable { add { } remove { } }
    public event Action<AdPlacement, AdInfo>? Rewarded;
    public event Action<AdPlacement, AdInfo>? Clicked { add { } remove { } }

    /// <summary>The placements of the shows asked for, in order.</summary>
    public List<string?> Shows { get; } = [];

    public bool IsReady => true;
    public bool IsLoadedManually { get; set; }

    /// <summary>Puts these videos in the place of the phone's; call it before the game has started its mediation.</summary>
    public static ScriptedVideos Install()
    {
        var videos = new ScriptedVideos();
        var mediation = (Mediation)DispatchProxy.Create<IMediationSdk, Mediation>();
        (mediation.Local, mediation.Videos) = (Phone.Mediation, videos);
        Phone.Mediation = (IMediationSdk)(object)mediation;
        return videos;
    }

    public void Load() => Loaded?.Invoke(Ad);

    public void Show(string? placement = null) => Shows.Add(placement);

    public bool IsCapped(string? placement) => false;

    public void Open() => Opened?.Invoke(Ad);

    public void Reward() => Rewarded?.Invoke(new AdPlacement(Shows.LastOrDefault() ?? "Default", "Reward", 1), Ad);

    public void Close() => Closed?.Invoke(Ad);

    public void Fail(AdError? error = null) => ShowFailed?.Invoke(error ?? AdError.NoAd, null);

    /// <summary>The phone's mediation, with these videos for its rewarded ones.</summary>
    public class Mediation : DispatchProxy
    {
        internal IMediationSdk Local { get; set; } = null!;
        internal ScriptedVideos Videos { get; set; } = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == "get_" + nameof(IMediationSdk.Rewarded) ? Videos : targetMethod.Invoke(Local, args);
    }
}
