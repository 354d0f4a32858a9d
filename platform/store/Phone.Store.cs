/*
 * Creates a LocalStore on first read, unless one was set.
 */
using Platform.Store;

namespace Platform;

public static partial class Phone
{
    public static IStore Store { get => field ??= new LocalStore(); set; }
}
