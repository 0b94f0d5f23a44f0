using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.Online;

/// <summary>
/// The scores and promotion reports posted to the rankings, each kept until the services answer that they stored it: one
/// whose write failed there (a full disk) or that met no answer goes again after the next profile stored, every half a
/// minute meanwhile, and at the next start, from a file in the data folder. They go one at a time, in the order posted, so
/// that a report never comes before the score it marks, and a later post of the same board, tier and season replaces one
/// still waiting, so that an older score never lands over a newer one.
/// </summary>
/// <param name="files">Where the file is; the host's data folder when none is given.</param>
public sealed class RankPosts(IFileStore? files = null)
{
    public const string FileName = "RankPosts.json";

    /// <summary>Seconds between two tries while the services store nothing.</summary>
    const long RetrySeconds = 30;

    readonly JournalFile m_file = new(FileName, files);
    readonly List<Post> m_waiting = [];
    Post? m_inFlight;
    bool m_isFileRead;
    long m_nextTry;

    /// <summary>What waits for the services, in the order it goes: its path, and the body.</summary>
    public IEnumerable<(string Path, string Body)> Waiting => m_waiting.Select(post => (post.Path, post.Body));

    /// <summary>Whether a post is on its way, and its answer still to come.</summary>
    public bool IsSending => m_inFlight != null;

    /// <param name="path">The request's path under the player's, as <see cref="QYSdkMgr.PlayerUrl"/> takes it.</param>
    /// <param name="rest">What follows the player's id in the path.</param>
    public void Send(string path, string rest, JObject body)
    {
        ReadFileOnce();
        var post = new Post(Account, path, rest, body.ToString(Newtonsoft.Json.Formatting.None), KeyOf(path, rest, body));
        int index = m_waiting.FindIndex(waiting => waiting != m_inFlight && waiting.Key == post.Key);
        if (index >= 0)
            m_waiting[index] = post;
        else
            m_waiting.Add(post);
        Keep();
        SendNext();
    }

    /// <summary>The services have just stored something, so they have room again for what waits.</summary>
    public void SendWaiting() => SendNext();

    /// <summary>Once the player is logged in: reads what the last run left, and tries again what waits, now and then.</summary>
    public void Update(long now)
    {
        ReadFileOnce();
        if (m_waiting.Count == 0 || now < m_nextTry)
            return;
        m_nextTry = now + RetrySeconds;
        SendNext();
    }

    /// <summary>A board, tier and season of a kind of post; posts of the same key replace one another.</summary>
    static string KeyOf(string path, string rest, JObject body) =>
        $"{path}{rest} {body["rankName"]} {body["branch"]} {body["startTime"]}";

    static string Account => QYSdkMgr.getInstance().roleInfo.roleId ?? "";

    void SendNext()
    {
        // What an account logged out of left would only be refused under another's name.
        if (m_waiting.RemoveAll(post => post != m_inFlight && post.Account != Account) > 0)
        {
            Log.Info("The ranking posts of an account logged out of are dropped.");
            Keep();
        }
        // Before a login nothing can be sent, and what is posted then holds a new player's values: the login drops it.
        if (m_inFlight != null || m_waiting.Count == 0 || Account.Length == 0)
            return;
        var post = m_inFlight = m_waiting[0];
        Answer(post, QYHttpUtil.GetInstance().PostAsync(QYSdkMgr.PlayerUrl(post.Path, post.Rest), post.Body)).Forget();
    }

    async Task Answer(Post post, Task<QYHttpUtil.Result> sending)
    {
        var answer = await sending;
        m_inFlight = null;
        var (outcome, _) = ProfileManager.OutcomeOf(answer);
        if (outcome is ProfileManager.UploadOutcome.Failed or ProfileManager.UploadOutcome.LoginEnded)
        {
            Log.Warning($"A ranking post to {post.Path} is kept to be sent again: {answer.code} {answer.GetText()}");

            // One of the same board posted while this was on its way takes its place, ahead of what came after it.
            if (m_waiting.FindLastIndex(later => later != post && later.Key == post.Key) is >= 0 and var replacing)
            {
                m_waiting[m_waiting.IndexOf(post)] = m_waiting[replacing];
                m_waiting.RemoveAt(replacing);
                Keep();
            }
            return;
        }
        if (outcome == ProfileManager.UploadOutcome.Refused)
            Log.Warning($"A ranking post to {post.Path} was refused and is dropped: {answer.GetText()}");
        m_waiting.Remove(post);
        Keep();
        SendNext();
    }

    /// <summary>Writes what waits down, with whose it is; a disk that refuses leaves it in memory for this run.</summary>
    void Keep()
    {
        // The file is never written over before what the last run left in it has been taken.
        if (!m_isFileRead)
            return;
        if (m_waiting.Count == 0)
        {
            m_file.Delete();
            return;
        }
        var text = JsonConvert.SerializeObject(new Saved(Account,
            [.. from post in m_waiting where post.Account == Account select new SavedPost(post.Path, post.Rest, post.Body)]));
        m_file.Write(() => ("", text));
    }

    /// <summary>
    /// Once a player is logged in: what the last run left goes before what this one has posted, unless a post of this run
    /// replaces it.
    /// </summary>
    void ReadFileOnce()
    {
        if (m_isFileRead || Account.Length == 0)
            return;
        m_isFileRead = true;
        if (m_file.Read() is not { } text)
        {
            // What the disk refuses to read is lost to this run, which writes its own posts over it if it can.
            if (m_file.IsRefused)
                LostRecords.Lose(LostRecords.Record.RankPosts);
            return;
        }
        try
        {
            var saved = JsonConvert.DeserializeObject<Saved>(text) ?? throw new JsonException("The file is empty.");
            if (saved.Account != Account)
            {
                Log.Info("The ranking posts that the last run left are another account's, and are dropped.");
                Keep();
                return;
            }
            var left = saved.Posts.Select(Checked)
                .Select(post => new Post(saved.Account, post.Path, post.Rest, post.Body,
                    KeyOf(post.Path, post.Rest, JObject.Parse(post.Body))))
                .Where(post => m_waiting.All(ours => ours.Key != post.Key));
            m_waiting.InsertRange(m_inFlight == null ? 0 : 1, left);
            Log.Info($"{m_waiting.Count} ranking posts that the services never stored are sent again.");
        }
        catch (Exception damage) when (damage is JsonException or ArgumentNullException or InvalidCastException)
        {
            Log.Warning($"The ranking posts left unsent are damaged, and put aside as {FileName + Save.DamagedSuffix}: "
                + damage.Message);
            m_file.PutAside();
            LostRecords.Lose(LostRecords.Record.RankPosts);
            return;
        }
        Keep();
    }

    /// <summary>
    /// A post that the game could have made: to one of the two paths it posts to, with its body. Any other, which would wait
    /// at the head of the line for ever, makes the file damaged.
    /// </summary>
    static SavedPost Checked(SavedPost? post) =>
        post is { Path: QYConstanst.GamePostRankScore or QYConstanst.GamehotTrophiesRankURL, Rest: not null, Body: not null }
            ? post
            : throw new JsonException("A post names no path that the game posts to, or lacks its body.");

    sealed record Post(string Account, string Path, string Rest, string Body, string Key);

    sealed record Saved(string Account, SavedPost[] Posts);

    sealed record SavedPost(string Path, string Rest, string Body);
}
