namespace Quillary;

/// <summary>The player as the partner knows them. The SDK receives it as JSON, under these names and in this order.</summary>
public sealed class GameRoleInfo
{
    /// <summary>The game server's player id.</summary>
    public string? roleId;

    public string? roleName;
    public string? userLevel;
    public string? roleCTime;
    public string? gameServerId;
    public string? gameServerName;
    public string? vipLevel;
    public string? balance;
    public string? partyName;

    /// <summary>The id of the partner account.</summary>
    public string? openId;

    public string? channelUserId;

    /// <summary>Shares that have not been counted as invited friends yet.</summary>
    public int shareNum;

    /// <summary>All that was ever paid, in whole currency units.</summary>
    public int payMoney;

    public int lastPayMoney;

    /// <summary>In seconds.</summary>
    public long lastPayTime;
}
