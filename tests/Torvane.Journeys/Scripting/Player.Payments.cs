using Microsoft.Data.Sqlite;

namespace Torvane.Journeys;

public sealed partial class Player
{
    /// <summary>
    /// Ends the run as a power cut would, once the partner has taken the money for an order and before the game has
    /// been given its goods. A kill straight after pressing pay may land before the payment leaves the game, and then
    /// rightly nothing is owed.
    /// </summary>
    public async Task CrashOncePaid(float seconds = Patience)
    {
        await Until(HasPaidUndeliveredOrder, seconds, "the partner to take the payment");
        Crash();
    }

    bool HasPaidUndeliveredOrder()
    {
        var file = Path.Combine(DataFolder, "services", "services.db");
        if (!File.Exists(file))
            return false;
        var address = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var database = new SqliteConnection(address.ToString());
        database.Open();
        using var command = new SqliteCommand("SELECT count(*) FROM orders WHERE paid_at IS NOT NULL AND is_granted = 0",
            database);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }
}
