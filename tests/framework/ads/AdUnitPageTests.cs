/*
 * Checks that a tester page whose log cannot add lines does not disturb the ad unit it listens to.
 * The page gets its elements through a proxy that throws on demand, and the ad is shown and
 * watched through the shared ads rig.
 */
using System.Reflection;
using Engine.Documents;
using Halvex.Advertisements;
using Halvex.Advertisements.TesterGUI;
using Halvex.TesterGUI;
using static Halvex.Tests.Ads.AdsRig;

namespace Halvex.Tests.Ads;

public class AdUnitPageTests
{
    [Fact]
    public void ALogThatCannotWriteItsLinesDoesNotCostTheUnitItsShow() => Sandbox.Run(() =>
    {
        Start();
        var factory = FailingFactory.Over(new ElementFactory(new Node()));
        var log = new AdUnitControllerLogFoldout<IInterstitialAdResult>(factory, parent: null, isOpen: true);
        // Set after the log is built, since building it adds elements through the same factory.
        FailingFactory.Fails = true;

        IInterstitialAdResult? result = null;
        Interstitial.Show(finished => result = finished);
        WatchAd();
        Assert.True(result?.WasSuccess);

        FailingFactory.Fails = false;
        log.Log("written");
        Assert.Contains("written", log.Root.Texts());
    });

    /// <summary>A page's factory whose additions fail while a test says so.</summary>
    public class FailingFactory : DispatchProxy
    {
        private IElementFactory _inner = null!;

        /// <summary>
        /// Static, so that one switch governs the outer proxy and the nested ones that the log
        /// holds.
        /// </summary>
        public static bool Fails { get; set; }

        public static IElementFactory Over(IElementFactory inner)
        {
            // DispatchProxy creates the object itself through a parameterless constructor, so the
            // inner factory can only be set afterwards.
            var proxy = Create<IElementFactory, FailingFactory>();
            ((FailingFactory)(object)proxy)._inner = inner;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (Fails && targetMethod!.Name == nameof(IElementFactory.Add))
                throw new IOException("no room for a line");

            // Without this flag, reflection would wrap an exception of the inner factory in a
            // TargetInvocationException.
            var result = targetMethod!.Invoke(_inner, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
            // A returned factory is wrapped as well, or additions made inside a nested element
            // would escape the switch.
            return result is IElementFactory nested ? Over(nested) : result;
        }
    }
}
