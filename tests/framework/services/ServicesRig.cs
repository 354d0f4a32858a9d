using Engine.UI;
using Halvex.Privacy;
using Platform;
using Platform.Consent;
using Platform.Records;

namespace Halvex.Tests.Services;

/// <summary>Starts the framework with the packaged services, and looks at what reached the far side of each.</summary>
public static class ServicesRig
{
    public static IConsentService Broker => Core.GetService<IConsentService>()!;

    public static int DialogCount => Scene.FindAll<ConsentDialog>(includeInactive: false).Count();

    /// <summary>Starts on a device whose user has already answered the consent dialog.</summary>
    /// <param name="arrange">Runs once the engine does, before any service.</param>
    public static void StartDecided(bool accepts = true, string settings = "{}", Action? arrange = null)
    {
        CoreRig.Prepare(settings);
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => accepts);
        arrange?.Invoke();
        CoreRig.Launch();
        Sim.Frames(5);
    }

    /// <summary>Presses the one reachable control on, or directly below, an object of that name.</summary>
    public static void Press(string name)
    {
        Sim.Frames();
        var control = HitTest.ReachableControls().Single(control => control.Owner.Name == name || control.Owner.Parent?.Name == name);
        Assert.True(HitTest.TryReach(control.Owner, out var point));
        Engine.Input.Touches.Press(0, point);
        Sim.Frames();
        Engine.Input.Touches.Release(0, point);
        Sim.Frames(5);
    }

    public static string Journal(string name) =>
        ServiceFiles.PathOf(name + ".log") is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public static void Supply(string file, string text)
    {
        var path = ServiceFiles.PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
