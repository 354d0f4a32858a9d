using System.Runtime.CompilerServices;
using Platform.Http;

namespace Halvex.CrossPromo.WaterfallSource.ApiConnector.Async;

/// <summary>Lets a caller wait for any pending operation.</summary>
public readonly struct AsyncOperationAwaiter(PendingOperation operation) : INotifyCompletion
{
    public bool IsCompleted => operation.IsDone;

    public void OnCompleted(Action continuation) => operation.Completed += _ => continuation();

    public void GetResult()
    {
    }
}

/// <summary>Lets a caller wait for a web call, and gives the call.</summary>
public readonly struct WebRequestAwaiter(WebCallSending operation) : INotifyCompletion
{
    public bool IsCompleted => operation.IsDone;

    public void OnCompleted(Action continuation) => operation.Completed += _ => continuation();

    public WebCall GetResult() => operation.Call;
}

public static class AsyncExtensionMethods
{
    /// <summary>So that a web call on its way can be awaited.</summary>
    public static WebRequestAwaiter GetAwaiter(this WebCallSending operation) => new(operation);
}
