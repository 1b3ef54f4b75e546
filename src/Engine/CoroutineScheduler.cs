using System.Collections;

namespace Engine;

/// <summary>Resumes every running coroutine once a frame, after Update, and the end-of-frame waits after LateUpdate.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private static readonly Predicate<Coroutine> Finished = c => c.IsFinished;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // Awake may start routines too: the object is live and the behaviour enabled, OnEnable simply has not run yet.
        if (owner.IsDestroyed || !owner.Enabled || !owner.GameObject.IsLive)
        {
            Log.Warning($"Coroutine on {owner} not started: the behaviour is not active and enabled.");
            coroutine.Stop();
            return coroutine;
        }
        _running.Add(coroutine);
        coroutine.Advance();
        return coroutine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in _running)
            if (c.Owner == owner) c.Stop();
    }

    public void Tick() => Run(endOfFrame: false);

    public void TickEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        var count = _running.Count;
        var anyFinished = false;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsFinished) { anyFinished = true; continue; }
            var ready = endOfFrame ? c.Wait == Coroutine.WaitKind.EndOfFrame : c.ReadyInFrame();
            if (ready)
            {
                c.Wait = Coroutine.WaitKind.None;
                c.Advance();
            }
            if (c.IsFinished) anyFinished = true;
        }
        if (anyFinished) _running.RemoveAll(Finished);
    }
}
