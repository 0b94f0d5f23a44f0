using Newtonsoft.Json.Linq;
using Torvane;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Quillary;

/// <summary>
/// The rewards that the game server hands out itself, a gift code's and a mail's, granted exactly once. The server spends one
/// as it answers the claim, and lists it in the heartbeat until an upload names it (<see cref="GrantLedger"/>): the answer
/// grants it at once, and the heartbeat grants one whose answer was lost, or whose grant was lost with the game before it
/// was uploaded.
/// </summary>
public static class ServerRewards
{
    /// <summary>The member of a claim's answer, and of a listed reward, that holds the reward's id on the server.</summary>
    const string IdMember = "rewardId";

    static GrantLedger Granted => GrantLedger.Rewards;

    /// <summary>Grants the reward of a claim that the server accepted, unless the heartbeat has granted it already.</summary>
    /// <param name="answer">The answer's data, which names the reward.</param>
    /// <param name="rewardInfo">The reward document.</param>
    public static void Accept(JToken? answer, string rewardInfo)
    {
        // A server that names no reward does not list it either.
        if ((string?)answer.Member(IdMember) is not { } id)
            QYFunc.Instance.IssueChestReward(rewardInfo);
        else if (Granted.TryAdd(id))
            Issue(id, rewardInfo);
    }

    /// <summary>
    /// A reward that the heartbeat lists as not yet stored with the profile. It is shown as a chest opening, and waits for the
    /// menu to stand idle: until then it stays listed and comes again with the next beat.
    /// </summary>
    public static void Deliver(JToken listed)
    {
        var id = listed.RequireText(IdMember);
        var rewardInfo = listed.RequireText("rewardDetails");
        if (Granted.Contains(id) || !IsMenuIdle())
            return;

        Granted.TryAdd(id);
        Issue(id, rewardInfo);
        if ((long?)listed.Member("emailId") is { } mailId
            && MailManager.Instance.GetMailList().GetValueOrDefault(mailId) is { } mail)
            mail.IsGetReward = true;
    }

    static void Issue(string id, string rewardInfo)
    {
        if (!QYFunc.Instance.TryIssueChestReward(rewardInfo))
            Granted.SetAside(id);
    }

    static bool IsMenuIdle() =>
        MainMenu.Instance is not null && !Layers.HasActivePopups() && OnlineManager.HasInstance
        && OnlineManager.Instance.ProfileManager.IsKeepingCurrentProfile;
}
