using System.Collections.Concurrent;

namespace Torvane.Engine;

/// <summary>The way back to the thread that runs the frames: awaits resume through it, and other threads post to it.</summary>
public static class MainThread
{
    static Mailbox s_mailbox = new();

    public static SynchronizationContext Context => s_mailbox;

    /// <summary>Runs the action during the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => s_mailbox.Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// Whether an answer waits for the next frame: the reply to a web request, or other work handed back through
    /// <see cref="Web"/>. A host that idles between its frames may run the next at once for it.
    /// </summary>
    public static bool IsAnswerWaiting => s_mailbox.IsAnswerWaiting;

    /// <summary>
    /// Waits until an answer waits for the next frame or the time is up, for a host that idles between its frames. Returns
    /// at once where one waits already. Only the main thread may call this.
    /// </summary>
    /// <returns>Whether an answer waits.</returns>
    public static bool WaitForAnswer(TimeSpan limit) => s_mailbox.WaitForAnswer(limit);

    /// <summary>Where a reply is handed back to the frames, as the one that it answers was sent from them.</summary>
    internal static Mailbox Current => s_mailbox;

    /// <summary>Lets a task run on by itself, and logs its failure instead of losing it.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Makes the caller's next await resume in a frame, also when it was called from outside one.</summary>
    internal static void Adopt() => SynchronizationContext.SetSynchronizationContext(s_mailbox);

    internal static void Drain() => s_mailbox.Drain();

    /// <summary>Work that is still on its way to the old mailbox never runs.</summary>
    internal static void Reset()
    {
        if (SynchronizationContext.Current == s_mailbox)
            SynchronizationContext.SetSynchronizationContext(null);
        s_mailbox = new();
    }

    internal sealed class Mailbox : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posts = [];
        readonly ManualResetEventSlim m_answered = new(initialState: false, spinCount: 0);
        int m_answers;

        public bool IsAnswerWaiting => Volatile.Read(ref m_answers) > 0;

        public override void Post(SendOrPostCallback callback, object? state) => m_posts.Enqueue((callback, state));

        /// <summary>Posts an answer, counted from before it is queued until it runs: a waiting host never misses it.</summary>
        public void PostAnswer(SendOrPostCallback callback, object? state)
        {
            Interlocked.Increment(ref m_answers);
            Post(static answer =>
            {
                var (mailbox, callback, state) = ((Mailbox, SendOrPostCallback, object?))answer!;
                Interlocked.Decrement(ref mailbox.m_answers);
                callback(state);
            }, (this, callback, state));
            m_answered.Set();
        }

        // Cleared before the count is looked at again, so an answer posted in between is seen there or sets it after.
        public bool WaitForAnswer(TimeSpan limit)
        {
            if (IsAnswerWaiting)
                return true;
            m_answered.Reset();
            return IsAnswerWaiting || m_answered.Wait(limit);
        }

        public override SynchronizationContext CreateCopy() => this;

        // What a callback posts waits for the next frame, so a loop that yields cannot stall this one.
        public void Drain()
        {
            for (int left = m_posts.Count; left > 0 && m_posts.TryDequeue(out var post); left--)
            {
                try
                {
                    post.Callback(post.State);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}
