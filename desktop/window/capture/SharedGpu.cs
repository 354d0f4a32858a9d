using System.Collections.Concurrent;

namespace Desktop;

/// <summary>
/// The one GPU device of a tool that restarts the game. A device belongs to the thread that made it, while every run of the game
/// has its own thread and its own copy of this assembly; so the device gets a thread too, found through the process's own data.
/// </summary>
internal static class SharedGpu
{
    private const string QueueKey = "Desktop.SharedGpu";

    /// <summary>Does work on the device's thread and waits for it.</summary>
    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public static T Run<T>(Func<Gpu.GraphicsDevice, T> work)
    {
        var done = new TaskCompletionSource<T>();
        Queue().Add(device =>
        {
            try
            {
                done.SetResult(work(device.Value));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run{T}"/>
    public static void Run(Action<Gpu.GraphicsDevice> work) => Run(device =>
    {
        work(device);
        return true;
    });

    private static BlockingCollection<Action<Lazy<Gpu.GraphicsDevice>>> Queue()
    {
        lock (AppDomain.CurrentDomain)
        {
            if (AppContext.GetData(QueueKey) is BlockingCollection<Action<Lazy<Gpu.GraphicsDevice>>> queue)
                return queue;

            AppContext.SetData(QueueKey, queue = []);
            new Thread(() => Serve(queue)) { IsBackground = true, Name = QueueKey }.Start();
            return queue;
        }
    }

    private static void Serve(BlockingCollection<Action<Lazy<Gpu.GraphicsDevice>>> queue)
    {
        var device =
            new Lazy<Gpu.GraphicsDevice>(() => NativeWindow.Open(QueueKey, WindowSize.Half, waitsForMonitor: false).GraphicsDevice);
        foreach (var work in queue.GetConsumingEnumerable())
            work(device);
    }
}
