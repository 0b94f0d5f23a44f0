using Microsoft.Data.Sqlite;
using Torvane.Services;

namespace Torvane.Journeys;

/// <summary>
/// Runs a script's services apart from its game, on a copy of the server's files, to edit them or pull the plug.
/// </summary>
sealed class Operator : IDisposable
{
    ServicesOptions m_options;
    GameServices? m_services;

    /// <param name="newAccounts">The quotas of new accounts, if not those of <c>./play services</c>.</param>
    public Operator(Player player, Quota? newAccounts = null)
    {
        m_options = new(Path.Combine(player.DataFolder, "services"), Path.Combine(player.DataFolder, "operator"))
        {
            Clock = new Desktop.HostClock(player.Host),
            LogError = Log.Warning,
        };
        m_options = m_options with { NewAccounts = newAccounts ?? m_options.NewAccounts };
        foreach (string file in Assets.ListFiles("services"))
        {
            var copy = new FileInfo(Path.Combine(m_options.ContentFolder, Path.GetRelativePath("services", file)));
            copy.Directory?.Create();
            File.WriteAllBytes(copy.FullName, Assets.ReadBytes(file) ?? []);
        }

        m_services = GameServices.Start(m_options);
        Address = new Uri(m_services.Url);
        m_options = m_options with { Port = Address.Port };
    }

    public Uri Address { get; }

    public void Edit(string file, string text, string replacement)
    {
        string path = Path.Combine(m_options.ContentFolder, file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, replacement));
    }

    public void Resume() => m_services ??= GameServices.Start(m_options);

    public void Halt()
    {
        m_services?.Dispose();
        m_services = null;
    }

    /// <summary>The services stay up, but answer every download and upload of a profile with a fault.</summary>
    public void BreakStorage() => Run("ALTER TABLE profiles RENAME TO profiles_away");

    public void MendStorage() => Run("ALTER TABLE profiles_away RENAME TO profiles");

    /// <summary>The services stay up, but every new ranking score fails to be written, as on a full disk.</summary>
    public void FillDiskForScores() => Run(
        "CREATE TRIGGER disk_full BEFORE INSERT ON scores BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

    public void FreeDiskForScores() => Run("DROP TRIGGER IF EXISTS disk_full");

    /// <summary>The scores that the services hold of a player on a board, over its tiers and seasons.</summary>
    public List<long> Scores(string board, string player)
    {
        using var database = Open();
        using var command = new SqliteCommand("SELECT score FROM scores WHERE board = $board AND player = $player", database);
        command.Parameters.AddWithValue("$board", board);
        command.Parameters.AddWithValue("$player", player);
        using var rows = command.ExecuteReader();
        var scores = new List<long>();
        while (rows.Read())
            scores.Add(rows.GetInt64(0));
        return scores;
    }

    public void Dispose() => Halt();

    void Run(string statement)
    {
        using var database = Open();
        using var command = new SqliteCommand(statement, database);
        command.ExecuteNonQuery();
    }

    SqliteConnection Open()
    {
        var file = Path.Combine(m_options.DataFolder, "services.db");
        var database = new SqliteConnection($"{new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }}");
        database.Open();
        return database;
    }
}
