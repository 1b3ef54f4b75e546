using Engine;

namespace Tolv.Ads;

/// <summary>
/// A reward callback that runs once and on the main thread, however often and from whatever thread a network
/// reports the reward.
/// </summary>
internal sealed class MainThreadCallback
{
    private readonly SynchronizationContext? _mainThread;
    private Action? _callback;

    public MainThreadCallback(Action callback, SynchronizationContext? mainThread)
    {
        _callback = callback;
        _mainThread = mainThread;
    }

    public void Invoke()
    {
        var callback = Interlocked.Exchange(ref _callback, null);
        if (callback is null)
            return;
        if (IsOnMainThread())
            callback();
        else
            _mainThread!.Post(static state => ((Action)state!)(), callback);
    }

    private bool IsOnMainThread() => _mainThread switch
    {
        null => true,
        MainThreadContext context => context.IsMainThread,
        _ => SynchronizationContext.Current == _mainThread,
    };
}
