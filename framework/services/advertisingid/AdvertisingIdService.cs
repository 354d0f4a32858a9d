using Halvex.Privacy;

namespace Halvex.AdvertisingId;

/// <summary>Runs one fetch of the identifier at a time, and remembers the latest status.</summary>
public abstract class AdvertisingIdService : CoreService, IAdvertisingIdService
{
    private const int AnswerTimeoutMs = 10_000;

    private TaskCompletionSource<AdvertisingIdInfo>? _runningFetch;
    private ConsentStatus? _cachedStatus;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public ConsentStatus GetCachedConsentStatus() => _cachedStatus ?? ConsentStatus.Unknown;

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        this.Trace("GetAdvertisingIdInfo");
        if (_runningFetch is not null)
            return _runningFetch.Task;

        var fetch = _runningFetch = new TaskCompletionSource<AdvertisingIdInfo>();
        try
        {
            FetchAdvertisingIdInfo();
            LimitWait(fetch.Task).Forget();
        }
        catch (Exception error)
        {
            _runningFetch = null;
            fetch.TrySetException(error);
        }

        return fetch.Task;
    }

    /// <summary>Asks the device, and later hands its answer to <see cref="OnAdvertisingIdInfoReceived"/>.</summary>
    protected abstract void FetchAdvertisingIdInfo();

    protected void OnAdvertisingIdInfoReceived(AdvertisingIdInfo info)
    {
        Log.InfoFormat("{0}::OnAdvertisingIdInfoReceived AdvertisingIdInfo.ConsentStatus: {1} AdvertisingIdInfo.Id: {2}",
            GetType().Name, info.ConsentStatus, ServiceLog.Masked(info.Id));
        if (_cachedStatus != info.ConsentStatus)
        {
            _cachedStatus = info.ConsentStatus;
            Guard.Run(ConsentStatusChanged, info.ConsentStatus);
        }

        var fetch = _runningFetch;
        _runningFetch = null;
        fetch?.TrySetResult(info);
    }

    protected override void Initialize()
    {
    }

    /// <summary>
    /// Nobody would take the device's answer once the framework has stopped, so those waiting for it are told at once that the
    /// fetch was cancelled. The cached status stays as it was.
    /// </summary>
    protected override void Deinitialize()
    {
        var fetch = _runningFetch;
        _runningFetch = null;
        fetch?.TrySetCanceled();
    }

    /// <summary>The loading screen and every legal answer wait for this one, so a device that stays silent counts as refusing.</summary>
    private async Task LimitWait(Task fetch)
    {
        await Clock.Delay(AnswerTimeoutMs);

        // One long frame can use up the time while the answer is already on its way.
        await MainThread.NextFrame();
        // A stopped service takes no answer, not even this stand-in one.
        if (fetch.IsCompleted || !ReferenceEquals(Core.GetService<IAdvertisingIdService>(), this))
            return;

        const string Silence = "The device did not answer in time.";
        Log.Warning(this.Line(Silence));
        OnAdvertisingIdInfoReceived(new AdvertisingIdInfo { ConsentStatus = ConsentStatus.Denied, ErrorMessage = Silence });
    }
}
