using System.Collections.Concurrent;

namespace Torvane.Engine;

/// <summary>The way back to the thread that runs the frames: awaits resume through it, and other threads post to it.</summary>
public static class MainThread
{
    static Mailbox s_mailbox = new();

    public static SynchronizationContext Context => s_mailbox;

    /// <summary>Runs the action during the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => s_mailbox.Post(static state => ((Action)state!)(), action);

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

    sealed class Mailbox : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posts = [];

        public override void Post(SendOrPostCallback callback, object? state) => m_posts.Enqueue((callback, state));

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
