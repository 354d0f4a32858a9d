using System.Runtime.ExceptionServices;

namespace Harness;

/// <summary>Runs code against a fresh copy of the engine and the game, as if in a new process.</summary>
public static class Sandbox
{
    /// <summary>Runs the body with an empty data folder.</summary>
    public static void Run(Action body)
    {
        using var folder = new TempFolder();
        Run(folder, body);
    }

    /// <summary>
    /// Runs the body on a data folder. Unless the body calls <see cref="Runtime.Quit"/>, the run ends as by a kill, so
    /// a second run on the same folder is a restart. What the body captured is copied in, and plain values back out.
    /// </summary>
    public static void Run(TempFolder folder, Action body)
    {
        var context = new IsolatedContext();
        var isolatedBody = (Action)Closure.TranslateDelegate(body, context.Counterpart);
        var host = (Func<string, DateTimeOffset, TimeSpan, TimeZoneInfo?, Action, DateTimeOffset>)Closure.TranslateDelegate(
            Sim.Host,
            context.Counterpart);

        OnOwnThread(() =>
        {
            using (context.EnterContextualReflection())
                folder.Now = host(folder.Path, folder.Now, folder.UtcOffset, folder.Zone, isolatedBody);
        });
        Closure.CopyBack(isolatedBody.Target, body.Target);
    }

    /// <summary>The engine takes over its thread's synchronisation context and culture, which must not leak to the caller.</summary>
    private static void OnOwnThread(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
