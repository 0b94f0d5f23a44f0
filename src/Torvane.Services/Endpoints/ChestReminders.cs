/*
 * Turns the wait that the game reports into a due time in the database, and deletes that row again
 * on cancel; both calls name the row by player and box number.
 */
namespace Torvane.Services;

/// <summary>Records when each chest's reminder is due. The stand-in has no messenger to send them through.</summary>
sealed class ChestReminders(Database database, TimeProvider clock) : IEndpoints
{
    public void Map(Routes routes)
    {
        routes.Post("/game_online/wechat/subRefresh/{player}", Set);
        routes.Post("/game_online/wechat/subCancel/{player}", Cancel);
    }

    /// <summary>
    /// Boxes run from 0 to 99; any other number is refused before the database is touched.
    /// </summary>
    static long Box(Call call) => call.Number("boxId") is >= 0 and < 100 and var box ? box : throw Refusal.Malformed("boxId");

    Task Set(Call call)
    {
        var seconds = call.Number("sendTime") is >= 0 and <= int.MaxValue and var wait
            ? wait
            : throw Refusal.Malformed("sendTime");
        // Stored as a moment in milliseconds: a wait of 90 gives now plus 90000.
        var dueAt = clock.NowMilliseconds + seconds * 1000;
        return database.WriteAsync($"INSERT OR REPLACE INTO chest_reminders VALUES ({call.Player}, {Box(call)}, {dueAt})");
    }

    Task Cancel(Call call) =>
        database.WriteAsync($"DELETE FROM chest_reminders WHERE player = {call.Player} AND box = {Box(call)}");
}
