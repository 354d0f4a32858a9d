namespace Halvex;

/// <summary>Raising a list of handlers that a handler may change as it runs.</summary>
internal static class Listeners
{
    /// <summary>
    /// Calls the handlers of the moment the raise begins, less any that has been removed since: a handler can stop the framework, and
    /// the services that stops have let go of their handlers. A handler added during the raise waits for the next one.
    /// </summary>
    public static void Raise<T>(ref T? handlers, Action<T> call) where T : Delegate
    {
        var raised = Volatile.Read(ref handlers);
        if (raised is null)
            return;
        if (raised.HasSingleTarget)
        {
            if (Occurrences(Volatile.Read(ref handlers), raised) > 0)
                call(raised);
            return;
        }

        var passed = new Dictionary<Delegate, int>();
        foreach (var handler in Delegate.EnumerateInvocationList(raised))
        {
            // A handler added more than once is removed from the end, so its first copies are the ones that stay.
            var copy = passed[handler] = passed.GetValueOrDefault(handler) + 1;
            if (Occurrences(Volatile.Read(ref handlers), handler) >= copy)
                call(handler);
        }
    }

    private static int Occurrences<T>(T? handlers, T handler) where T : Delegate
    {
        var count = 0;
        foreach (var candidate in Delegate.EnumerateInvocationList(handlers))
        {
            if (candidate.Equals(handler))
                count++;
        }

        return count;
    }
}
