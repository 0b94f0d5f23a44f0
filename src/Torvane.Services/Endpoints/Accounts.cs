using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Torvane.Services;

/// <summary>
/// Players and their logins. The first login of a partner account makes its secret the account's; each login gets a random
/// token that ends the one before. Secrets and tokens are random and long, and only their hashes are stored. An address opens
/// new accounts at the pace of <paramref name="newAccounts"/>; an account that exists always logs in.
/// </summary>
sealed class Accounts(Database database, TimeProvider clock, Pace newAccounts) : IEndpoints
{
    const int MaxOpenIdLength = 64;

    const long FirstPlayerId = 100001;
    const int MinSecretLength = 16;

    /// <summary>
    /// The hash of each player's latest token, as stored, kept so that a call needs no read to be authenticated. Only a login
    /// changes a token.
    /// </summary>
    readonly ConcurrentDictionary<long, byte[]> m_tokens = new();

    public void Map(Routes routes)
    {
        routes.PostTimed("/game_online/player/login/{openId}", "login", LogIn);
        routes.Post("/game_online/playerInfo/changeNickName/{player}", ChangeName);
        routes.Post("/game_online/playerInfo/changeHead/{player}", ChangePicture);
        routes.Get("/game_online/normal/getShareReward/{player}", TakeShares);
        routes.Post("/partner/account", Check);
    }

    /// <summary>The player's id, if the token is that of the player's latest login.</summary>
    public long Authenticate(string playerId, string token)
    {
        if (token.Length == 0 || !long.TryParse(playerId, out var id))
            throw new Refusal(ReplyCode.NotAuthenticated, "Please log in.");

        var hash = Hash(token);
        if (m_tokens.TryGetValue(id, out var known) && CryptographicOperations.FixedTimeEquals(known, hash))
            return id;
        var stored = database.Read(
            $"SELECT token_hash FROM players WHERE id = {id}", row => row.IsDBNull(0) ? [] : (byte[])row[0]);
        if (stored is not [{ } latest] || !CryptographicOperations.FixedTimeEquals(latest, hash))
            throw new Refusal(ReplyCode.LoginEnded, "Your account was signed in on another device.");
        m_tokens[id] = latest;
        return id;
    }

    /// <summary>The player of a partner account, if the secret is the account's.</summary>
    public long Identify(string openId, string secret) =>
        database.Read($"SELECT id FROM players WHERE open_id = {openId} AND secret_hash = {Hash(secret)}", row => row.GetInt64(0))
            is [var player] ? player : throw WrongSecret();

    /// <summary>
    /// The SDK's question, under the partner account's own credentials, whether the services know that account. It stores
    /// nothing, and makes no account: the SDK asks it of two accounts that claim the same player, to keep the one that is.
    /// </summary>
    void Check(Call call) => Identify(call.Text("openId"), call.Text("secret"));

    static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    static Refusal WrongSecret() => new(ReplyCode.NotAuthenticated, "This account could not be verified.");

    async Task<object?> LogIn(Call call)
    {
        var (openId, secret) = (call.Argument("openId"), call.Text("tokenStr"));
        if (openId.Length > MaxOpenIdLength || secret.Length < MinSecretLength)
            throw WrongSecret();

        bool isKnown = database.Read($"SELECT 1 FROM players WHERE open_id = {openId}", _ => 1) is not [];
        call.Mark("player read");
        if (!isKnown)
            newAccounts.Take(call.CallerAddress, openId);

        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        return await database.TransactAsync(sql =>
        {
            var isNewPlayer = 1 == sql.Run($"""
                INSERT OR IGNORE INTO players (id, open_id, secret_hash)
                VALUES (coalesce((SELECT max(id) + 1 FROM players), {FirstPlayerId}), {openId}, {Hash(secret)})
                """);
            var matches = sql.Read($"""
                UPDATE players SET token_hash = {Hash(token)} WHERE open_id = {openId} AND secret_hash = {Hash(secret)}
                RETURNING id, shares
                """, row => (Id: row.GetInt64(0), Shares: row.GetInt32(1)));
            var player = matches is [var match] ? match : throw WrongSecret();

            // Here, in the order of the commits; a token of a group that fails to commit was never given to anybody.
            m_tokens[player.Id] = Hash(token);

            var payments = Orders.PaymentsOf(player.Id, sql);
            return new Dictionary<string, object>
            {
                ["Authorization"] = token,
                ["playerId"] = $"{player.Id}",
                ["time"] = clock.NowMilliseconds,
                ["shareNum"] = player.Shares,
                ["payMoney"] = Math.Min(payments.Sum(payment => payment.Units), int.MaxValue),
                ["lastPayMoney"] = payments.LastOrDefault().Units,
                ["lastPayTime"] = payments.LastOrDefault().Time,
                ["isNewPlayer"] = isNewPlayer,
            };
        }, call.Timeline);
    }

    /// <summary>The game sends no name that its own rules refuse, so such a name is a forged request.</summary>
    Task ChangeName(Call call)
    {
        var name = call.Text("nickName", PlayerName.Longest);
        return PlayerName.IsAcceptable(name)
            ? database.WriteAsync($"UPDATE players SET name = {name} WHERE id = {call.Player}")
            : throw Refusal.Malformed("nickName");
    }

    Task ChangePicture(Call call) =>
        database.WriteAsync($"UPDATE players SET picture = {call.Text("headUrl")} WHERE id = {call.Player}");

    /// <summary>The game has turned these shares into invited friends, so later logins must not report them again.</summary>
    Task TakeShares(Call call)
    {
        var count = call.NumberArgument("shareNum") is >= 0 and var number ? number : throw Refusal.Malformed("shareNum");
        return database.WriteAsync($"UPDATE players SET shares = max(0, shares - {count}) WHERE id = {call.Player}");
    }
}
