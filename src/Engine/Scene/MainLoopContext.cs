/*
 * Post queues callbacks under a lock, from whichever thread calls it, and World.Step drains them
 * twice a frame: after the routines tick and again after the end-of-frame routines.
 */
namespace Atelier.Engine;

/// <summary>Runs posted continuations on the main loop, so an awaited delay resumes on the game's thread.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback, object?)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_queue) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        while (true)
        {
            (SendOrPostCallback d, object? s) item;
            lock (_queue)
            {
                if (_queue.Count == 0) return;
                item = _queue.Dequeue();
            }
            // The callback runs outside the lock, so other threads can post meanwhile; whatever it
            // posts itself runs in this same drain.
            try { item.d(item.s); }
            catch (Exception e) { Log.Exception(e, "async continuation"); }
        }
    }
}
