/*
 * Creates the system transport on first read, unless one was set.
 */
using Platform.Http;

namespace Platform;

public static partial class Phone
{
    public static IHttpTransport Http
    {
        get => field ??= new SystemHttpTransport();
        set;
    }
}
