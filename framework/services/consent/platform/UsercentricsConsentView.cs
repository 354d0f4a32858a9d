/*
 * Wraps the callback-based platform proxy in tasks for the consent broker. Show and
 * ShowLegalConsentManagement both go through Request, which lets one dialog run at a time and
 * turns exceptions into error results.
 */
namespace Halvex.Privacy.Usercentrics;

/// <summary>Answers legal consent by asking the consent platform, which shows its dialog only when it needs to.</summary>
public sealed class UsercentricsConsentView : IConsentView
{
    private const string Name = nameof(UsercentricsConsentView);

    /// <summary>
    /// Guards this instance only; a second request meanwhile gets an error result instead of
    /// waiting.
    /// </summary>
    private bool _isBusy;

    public ConsentType SupportedConsentTypes => ConsentType.Legal;

    /// <summary>
    /// Takes the first subclass found by reflection and keeps it. The lookup first runs inside the
    /// lambda given to Request, so a missing subclass ends as an error result there, but is thrown
    /// to the caller from ReinitializeConsent.
    /// </summary>
    private UsercentricsNativeProxyWrapper Wrapper => field ??= (UsercentricsNativeProxyWrapper)ReflectionUtility.CreateInstance(
        ReflectionUtility.GetInheritingTypes(typeof(UsercentricsNativeProxyWrapper)).First())!;

    public Task<ConsentViewResult> Show() => Request("Show", "consent view", answer => Wrapper.ShowFirstLayerIfNeeded(answer));

    public Task<ConsentViewResult> ShowLegalConsentManagement() =>
        Request("ShowConsentManagement", "consent management view", answer => Wrapper.ShowSecondLayer(answer));

    public void ReinitializeConsent()
    {
        Log.InfoFormat("{0}::ReinitializeConsent", Name);
        Wrapper.ReinitializeConsent();
    }

    private async Task<ConsentViewResult> Request(string operation, string view, Action<Action<ConsentViewResult>> show)
    {
        Log.InfoFormat("{0}::{1}", Name, operation);
        if (_isBusy)
        {
            var error = $"{Name} is unable to show {view}, this instance is already busy showing another view.";
            Log.Error(error);
            return new ConsentViewResult(error);
        }

        _isBusy = true;
        try
        {
            var answer = new TaskCompletionSource<ConsentViewResult>();
            // TrySetResult ignores a repeated callback, where SetResult would throw.
            show(result => answer.TrySetResult(result));
            return await answer.Task;
        }
        catch (Exception error)
        {
            // Thrown on, it would cost the request its other views and its caller the answer.
            Log.Error(this.Line(error.Message, operation));
            return new ConsentViewResult(error.Message);
        }
        finally
        {
            // Runs after an error too, so a failed request does not leave the view busy.
            _isBusy = false;
        }
    }
}
