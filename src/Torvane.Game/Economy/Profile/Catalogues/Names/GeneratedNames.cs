using System.Buffers.Binary;
using System.Text;
using Torvane.MP;

namespace Torvane.Economy;

/// <summary>
/// Plausible player names for bots. A list is a little-endian count N, then N offsets, then the N − 1 UTF-8 names that lie
/// between those offsets; <c>tools/tables/names.cs</c> writes them.
/// </summary>
public sealed class GeneratedNames : ProcessSingleton<GeneratedNames>
{
    public const string MALE_NAMES_FILE = "Armory/MaleStrings";
    public const string FEMALE_NAMES_FILE = "Armory/FemaleStrings";
    public const float MALE_CHANCE = 0.8f;

    /// <summary>How many of the names last given are not given again: a league's or a tournament's board, drawn in one go,
    /// shows no name twice.</summary>
    public const int RECENT_NAMES = 64;

    /// <summary>How many draws a name gets to miss the recent ones; a list too short for that gives a repeat.</summary>
    const int MOST_DRAWS = 32;

    readonly Queue<string> m_recent = new();

    byte[] m_maleData = [];
    byte[] m_femaleData = [];

    public GeneratedNames() => LoadNames();

    /// <summary>False on a duel server, which invents nobody.</summary>
    public bool LoadNames()
    {
        if (ServerManager.HasInstance)
            return false;

        m_maleData = Load(MALE_NAMES_FILE);
        m_femaleData = Load(FEMALE_NAMES_FILE);
        return true;
    }

    public string GetNewName()
    {
        string name = Draw();
        for (int draws = 1; draws < MOST_DRAWS && m_recent.Contains(name); draws++)
            name = Draw();
        m_recent.Enqueue(name);
        if (m_recent.Count > RECENT_NAMES)
            m_recent.Dequeue();
        return name;
    }

    string Draw()
    {
        byte[] list = Dice.Value < MALE_CHANCE ? m_maleData : m_femaleData;
        return NameAt(list, Dice.Range(0, Word(list, 0) - 1));
    }

    internal static string NameAt(byte[] list, int index)
    {
        var text = list.AsSpan((Word(list, 0) + 1) * sizeof(int));
        return Encoding.UTF8.GetString(text[Word(list, index + 1)..Word(list, index + 2)]);
    }

    static int Word(byte[] list, int index) => BinaryPrimitives.ReadInt32LittleEndian(list.AsSpan(index * sizeof(int)));

    static byte[] Load(string name) =>
        Assets.ReadBytes($"tables/{name}.bytes") ?? throw new InvalidOperationException($"The name list {name} is missing.");
}
