using System.Text;
using Torvane.Economy;

namespace Torvane.Online;

/// <summary>
/// The file of the upload journal, written off the main thread, so that a save costs its frame no more than building the
/// document does. What is asked of the file is done in the order asked, one step at a time for the whole process: a document
/// is never overwritten by an earlier one. A write or deletion that a later one replaces before it has begun is skipped,
/// since nobody would read what it left. The data folder replaces a file whole or leaves it as it was, so a game killed at
/// any moment leaves the old document or the new one.
/// </summary>
/// <param name="files">Where the file is; the host's data folder when none is given.</param>
sealed class JournalFile(string name, IFileStore? files = null)
{
    /// <summary>How long a reader waits for the writes before it; one takes some milliseconds.</summary>
    static readonly TimeSpan s_settling = TimeSpan.FromSeconds(10);

    // One chain for all, so that what a manager replaced by a restart asked is done before what its successor asks.
    static readonly object s_gate = new();
    static Task s_tail = Task.CompletedTask;

    long m_lastAsked;
    Step? m_replaceable;

    /// <summary>The number of the write that the file holds, and its document's digest; 0 and none for none known.</summary>
    /// <remarks>Only the steps change it, one at a time; others read it once they have settled.</remarks>
    (long Number, string? Digest) m_holds;

    IFileStore Files => files ?? Platform.Host.Files;

    /// <summary>Writes a text that <paramref name="compose"/> makes off the main thread, from what nobody changes.</summary>
    /// <returns>The write's number, which <see cref="Holds"/> asks about.</returns>
    public long Write(Func<(string Digest, string Text)> compose)
    {
        long number = ++m_lastAsked;
        Enqueue(replaces: true, "could not be written down first", store =>
        {
            var (digest, text) = compose();
            store.Write(name, Encoding.UTF8.GetBytes(text));
            m_holds = (number, digest);
        });
        return number;
    }

    public void Delete() => Enqueue(replaces: true, "could not be deleted", store =>
    {
        store.Delete(name);
        m_holds = (0, null);
    });

    /// <summary>Deletes the file if it holds the document of this digest, and not a later one.</summary>
    public void DeleteHolding(string digest) => Enqueue(replaces: false, "could not be deleted", store =>
    {
        if (m_holds.Digest != digest)
            return;
        store.Delete(name);
        m_holds = (0, null);
    });

    /// <summary>Keeps the file beside, under the name of a damaged one, where nothing reads it again, and deletes it.</summary>
    public void PutAside() => Enqueue(replaces: false, "could not be put aside", store =>
    {
        if (store.Read(name) is { } bytes)
            store.Write(name + Save.DamagedSuffix, bytes);
        store.Delete(name);
        m_holds = (0, null);
    });

    /// <summary>
    /// The text of the file once what was asked before is done; none when there is none or it cannot be read. Only a login
    /// asks, so it waits for the writes rather than its frame for the disk.
    /// </summary>
    public string? Read()
    {
        Settle();
        IsRefused = false;
        try
        {
            if (Files.Read(name) is { } bytes)
                return Encoding.UTF8.GetString(bytes);

            // Whatever it held is gone, and nothing can be written there: this run keeps its own only in memory.
            if (Files.IsFolder(name))
            {
                Log.Warning($"A folder stands where {name} belongs; what it keeps stays in memory for this run.");
                IsRefused = true;
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profile left unsent could not be read from {name}: {failure.Message}");
            IsRefused = true;
            return null;
        }
    }

    /// <summary>Whether the last <see cref="Read"/> found a file that the disk refused, or a folder in its stead.</summary>
    public bool IsRefused { get; private set; }

    /// <summary>Whether, once what was asked before is done, the file holds that write or a later one.</summary>
    public bool Holds(long write)
    {
        Settle();
        return write != 0 && m_holds.Number >= write;
    }

    /// <summary>Waits for what was asked so far; a quit does before the process ends.</summary>
    public void Settle()
    {
        Task tail;
        lock (s_gate)
            tail = s_tail;
        if (!tail.Wait(s_settling))
            Log.Warning($"The writes of {name} are still under way.");
    }

    /// <summary>Ends once what was asked so far is done.</summary>
    public Task Settled()
    {
        lock (s_gate)
            return s_tail;
    }

    /// <param name="failing">What the log says when the disk fails the step.</param>
    void Enqueue(bool replaces, string failing, Action<IFileStore> work)
    {
        var (store, step) = (Files, new Step());
        lock (s_gate)
        {
            if (replaces && m_replaceable is { } earlier)
                earlier.IsReplaced = true;
            m_replaceable = replaces ? step : null;
            s_tail = s_tail.ContinueWith(_ => Run(step, store, work, failing), TaskScheduler.Default);

            // The headless clock keeps real time while the file is being written, as it does during a request.
            Web.Track(s_tail);
        }
    }

    void Run(Step step, IFileStore store, Action<IFileStore> work, string failing)
    {
        lock (s_gate)
        {
            if (step.IsReplaced)
                return;
            if (m_replaceable == step)
                m_replaceable = null;
        }
        try
        {
            work(store);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An upload goes on all the same: only a kill before its answer would then lose the change. A deletion that
            // fails is harmless, since the next start finds the document stored already, and deletes the file then.
            Log.Warning($"What is on its way to the services {failing}, in {name}: {failure.Message}");
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    sealed class Step
    {
        public bool IsReplaced;
    }
}
