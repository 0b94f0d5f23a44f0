/*
 * Joins the messages of two operator files with the receipts in the database, which hold what each
 * player has read or claimed. Lists, receipts and unread flags all start from Published, so a
 * message outside its time or meant for others can be neither seen nor acted on. Claims go through
 * Deliveries, which records the receipt and the delivery in one transaction.
 */
using System.Globalization;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>The mail and the notices of the operator's files, with what each player has read and claimed.</summary>
sealed class Inbox(Database database, Deliveries deliveries, OperatorFiles files, TimeProvider clock) : IEndpoints
{
    const string MailFile = "mail.json";
    const string NoticeFile = "notices.json";

    public void Map(Routes routes)
    {
        routes.Get("/game_online/emails/getList/{player}", ListMail);
        routes.Get("/game_online/emails/readReceipt/{player}/{mailId}", ReadMail);
        routes.Get("/game_online/emails/getRewardReceipt/{player}/{mailId}", ClaimReward);
        routes.Post("/game_online/notice/getNoticeList/{player}", ListNotices);
        routes.Get("/game_online/notice/readNotice/{player}", ReadNotice);
    }

    public bool HasUnreadMail(long player) => HasUnread(MailFile, player, Receipt.MailRead);

    public bool HasUnreadNotice(long player) => HasUnread(NoticeFile, player, Receipt.NoticeRead);

    /// <summary>
    /// With nothing published, the pattern fails and the receipts are not queried. Otherwise keys
    /// are subtracted: 1, 2 and 3 published with 1 and 3 read leaves 2, so the flag is set.
    /// </summary>
    bool HasUnread(string file, long player, Receipt read) =>
        Published(file, player) is [_, ..] messages && messages.ExceptBy(database.Recorded(player, read), m => m.Key).Any();

    List<Message> Published(string file, long player)
    {
        var now = clock.GetUtcNow();
        // A comparison with null is false, so the negated form keeps a message without an end,
        // which "Until > now" would drop. An absent To likewise yields null, which differs from
        // false and passes; an empty To reaches nobody.
        return files.Read<List<Message>>(file)
            .FindAll(m => m.Sent <= now && !(m.Until <= now) && m.To?.Contains(player) != false);
    }

    /// <summary>
    /// An expired message, or one for other players, is refused exactly as an unknown id is. If two
    /// messages share an id, the first in the file wins.
    /// </summary>
    Message Find(string file, Call call, string idName)
    {
        var id = call.NumberArgument(idName);
        return Published(file, call.Player).Find(message => message.Id == id)
            ?? throw Refusal.NotAvailable("There is no such message.");
    }

    object ListMail(Call call)
    {
        var read = database.Recorded(call.Player, Receipt.MailRead);
        var claimed = database.Recorded(call.Player, Receipt.MailClaimed);
        return Published(MailFile, call.Player).ConvertAll(mail => new
        {
            emailId = mail.Id,
            title = mail.Title.In(call.Language),
            content = mail.Content.In(call.Language),
            rewardDetails = mail.Reward is { } reward ? JsonSerializer.Serialize(reward) : "",
            type = mail.Reward is null ? 0 : 1,
            rewardStatus = claimed.Contains(mail.Key) ? 1 : 0,
            emailStatus = read.Contains(mail.Key) ? 1 : 0,
            emailTime = mail.Sent.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        });
    }

    Task ReadMail(Call call) => database.RecordAsync(call.Player, Receipt.MailRead, Find(MailFile, call, "mailId").Key);

    /// <summary>Hands out the mail's reward, and answers with the id of its delivery.</summary>
    async Task<object?> ClaimReward(Call call)
    {
        var mail = Find(MailFile, call, "mailId");
        // The id is null both for mail without a reward and for a reward already claimed and
        // stored; a claim repeated before that gets the same id again.
        var id = mail.Reward is { } reward
            ? await deliveries.GiveAsync(call.Player, Receipt.MailClaimed, mail.Key, reward)
            : null;
        return id is null
            ? throw Refusal.NotAvailable("There is no reward to claim.")
            : new Dictionary<string, string> { [Deliveries.IdMember] = id };
    }

    object ListNotices(Call call)
    {
        var read = database.Recorded(call.Player, Receipt.NoticeRead);
        return Published(NoticeFile, call.Player).ConvertAll(notice => new
        {
            noticeId = notice.Id,
            title = notice.Title.In(call.Language),
            content = notice.Content.In(call.Language),
            hasRead = read.Contains(notice.Key),
            sendTime = notice.Sent.ToUnixTimeMilliseconds(),
            createTime = notice.Sent.ToUnixTimeMilliseconds(),
        });
    }

    Task ReadNotice(Call call) => database.RecordAsync(call.Player, Receipt.NoticeRead, Find(NoticeFile, call, "noticeId").Key);

    /// <param name="To">The ids of the players who get it; everybody when absent.</param>
    sealed record Message(
        int Id, LocalText Title, LocalText Content, DateTimeOffset Sent, DateTimeOffset? Until = null, long[]? To = null,
        JsonElement? Reward = null)
    {
        /// <summary>
        /// Receipts store this text, so a new message that reuses an old id counts as already read
        /// or claimed. Deliveries parses it back into a number for the heartbeat, so it must remain
        /// a plain integer.
        /// </summary>
        public string Key => $"{Id}";
    }
}
