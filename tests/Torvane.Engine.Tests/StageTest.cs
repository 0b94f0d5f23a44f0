using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine.Tests;

/// <summary>A fresh headless stage for each test. An error in the log that the test did not take fails it.</summary>
public abstract class StageTest : IDisposable
{
    readonly ConcurrentQueue<LogEntry> m_errors = [];

    protected StageTest(params Assembly[] assemblies)
    {
        Stage.Start(Host, [.. assemblies, GetType().Assembly]);
        Dice.Seed(1);
        Log.Written += Record;
    }

    protected HeadlessHost Host { get; } = new()
    {
        Network = new FakeNetwork(),
        Files = new RefusingFileStore(new MemoryFileStore()),
    };

    protected FakeNetwork Network => (FakeNetwork)Host.Network;

    protected MemoryFileStore Files => (MemoryFileStore)Disk.Files;

    /// <summary>The data folder's disk, which refuses nothing until a test says so.</summary>
    protected RefusingFileStore Disk => (RefusingFileStore)Host.Files;

    public virtual void Dispose()
    {
        Stage.Stop();
        Log.Written -= Record;
        if (!m_errors.IsEmpty)
            Assert.Fail(string.Join("\n\n", m_errors.Distinct()));
    }

    /// <summary>The errors logged so far, which no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> messages = [];
        while (m_errors.TryDequeue(out var error))
            messages.Add(error.Message);
        return messages;
    }

    /// <summary>Runs frames until the task has ended.</summary>
    protected void Finish(Task task)
    {
        Assert.True(Host.RunUntil(() => task.IsCompleted, seconds: 120f), "The task never ended.");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    void Record(LogEntry entry)
    {
        if (entry.IsFailure)
            m_errors.Enqueue(entry);
    }
}
