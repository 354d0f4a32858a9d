using Halvex.Advertisements;

namespace Halvex.Tests.Ads;

/// <summary>A provider whose loads end as a test says. It is generic so that the framework's own units do not find it.</summary>
public class ScriptedProvider<T> : StateEventBase, IAdUnitProvider<T>, IPlacementCap where T : class, IAdResult
{
    /// <summary>How long a load takes; null when it never ends.</summary>
    public int? LoadMs { get; set; } = 50;

    public bool HasFill { get; set; } = true;
    public bool IsOverCap { get; set; }
    public bool BreaksOnShow { get; set; }
    public bool IsReady { get; set; }
    public double ExpectedRevenue { get; set; }
    /// <summary>Made afresh by every show, as a provider's result is.</summary>
    public T CurrentResult { get; set; } = NewResult();
    public List<double> PrepareTimes { get; } = [];
    public int Shows { get; private set; }

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool IsCapped(string? placement) => IsOverCap;

    public void Prepare(string? placement)
    {
        PrepareTimes.Add(Clock.RealTime);
        if (IsReady || State == AdState.Preparing)
            return;

        SetState(AdState.Preparing);
        if (LoadMs is { } delay)
            Load(delay).Forget();
    }

    public virtual void Show(string? placement)
    {
        if (BreaksOnShow)
            throw new IOException("broken view");

        (IsReady, CurrentResult) = (false, NewResult());
        CurrentResult.WasSuccess = true;
        Shows++;
        SetState(AdState.Showing);
    }

    protected static T NewResult() => (T)(typeof(T) == typeof(IBannerAdResult) ? new BannerAdResult("test")
        : typeof(T) == typeof(IRewardedAdResult) ? new RewardedAdResult("test")
        : (IAdResult)new InterstitialAdResult("test"));

    private async Task Load(int delay)
    {
        await Clock.Delay(delay);
        IsReady = HasFill;
        SetState(HasFill ? AdState.Ready : AdState.PrepareFailed);
    }
}

/// <summary>A scripted provider that counts as cross-promotion.</summary>
public sealed class ScriptedCrossPromo<T> : ScriptedProvider<T>, ICrossPromoProvider where T : class, IAdResult
{
    public string? Reason { get; private set; }

    public void AddTrackingParameter(string key, string value) => Reason = $"{key}={value}";
}
