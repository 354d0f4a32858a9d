/*
 * Gives callers one abstract way to show the consent layers and to reinitialize consent; the
 * Android subclass traces each call and hands it unchanged to the single proxy it owns, so when
 * the callback runs, and with what result, is decided by that proxy and not here.
 */
namespace Halvex.Privacy.Usercentrics;

/// <summary>The way to the consent platform on one kind of device.</summary>
public abstract class UsercentricsNativeProxyWrapper
{
    public abstract void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback);

    public abstract void ShowSecondLayer(Action<ConsentViewResult> callback);

    public abstract void ReinitializeConsent();
}

/// <summary>Reaches the phone's consent platform.</summary>
public sealed class AndroidUsercentricsNativeProxyWrapper : UsercentricsNativeProxyWrapper
{
    private readonly AndroidUsercentricsNativeProxy _proxy = new();

    public override void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback)
    {
        this.Trace();
        _proxy.ShowFirstLayerIfNeeded(callback);
    }

    public override void ShowSecondLayer(Action<ConsentViewResult> callback)
    {
        this.Trace();
        _proxy.ShowSecondLayer(callback);
    }

    public override void ReinitializeConsent()
    {
        this.Trace();
        _proxy.ReinitializeConsent();
    }
}
