using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Tells the player, in a notice, of each record that the data folder lost.</summary>
public static class LostRecordsNotice
{
    /// <summary>Shows the records lost since the last call. The home calls it every frame.</summary>
    public static void Tell()
    {
        foreach (var record in LostRecords.TakeUntold())
        {
            var (title, text) = TextsOf(record);
            NoticeSlot.Show(Strings.Get(text), title: title);
        }
    }

    static (Str Title, Str Text) TextsOf(LostRecords.Record record) => record switch
    {
        LostRecords.Record.Preferences => (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST),
        LostRecords.Record.Rivals => (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST),
        LostRecords.Record.Settings => (Str.SETTINGS_LOST_TITLE, Str.SETTINGS_LOST),
        LostRecords.Record.RankPosts => (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST),
        _ => throw new ArgumentOutOfRangeException(nameof(record), record, null),
    };
}
