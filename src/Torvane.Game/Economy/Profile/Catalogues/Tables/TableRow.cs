using System.Globalization;

namespace Torvane.Economy;

/// <summary>
/// One line of a <see cref="Table"/>. <see cref="Text"/>, <see cref="Int"/> and their kin take the cells from left to right;
/// the indexer and the <c>At</c> forms jump to a column first. A cell that is missing or does not parse fails the row.
/// </summary>
public sealed class TableRow(Table table, int line, string[] cells)
{
    static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    int m_next;

    /// <summary>Counted from 1.</summary>
    public int Line => line;

    /// <summary>The cell read last, counted from 0: the one that an error names.</summary>
    public int Column { get; private set; }

    public IReadOnlyList<string> Cells => cells;

    public int Count => cells.Length;

    /// <summary>Whether the first cell is empty.</summary>
    public bool IsBlank => cells[0].Length == 0;

    public bool IsSection => cells[0].StartsWith('!');

    /// <summary>Whether the next cell exists and holds something.</summary>
    public bool HasMore => !IsEmpty(m_next);

    public string this[int column] => At(column).Text();

    public bool StartsWith(string marker) => cells[0].StartsWith(marker, StringComparison.Ordinal);

    /// <summary>Whether a cell is empty or lies past the end of the line.</summary>
    public bool IsEmpty(int column) => column >= cells.Length || cells[column].Length == 0;

    /// <summary>Makes <paramref name="column"/> the next cell to be read.</summary>
    public TableRow At(int column)
    {
        m_next = column;
        return this;
    }

    public TableRow Skip(int count = 1) => At(m_next + count);

    public string Text()
    {
        Column = m_next++;
        return Column < cells.Length ? cells[Column] : throw new FormatException("The cell is missing.");
    }

    public int Int() => int.Parse(Text(), NumberStyles.Integer, s_invariant);

    /// <summary>The integers from here to the first empty cell.</summary>
    public List<int> Ints()
    {
        List<int> values = [];
        while (HasMore)
            values.Add(Int());
        return values;
    }

    public long Long() => long.Parse(Text(), NumberStyles.Integer, s_invariant);

    public float Float() => float.Parse(Text(), NumberStyles.Float, s_invariant);

    public double Double() => double.Parse(Text(), NumberStyles.Float, s_invariant);

    /// <summary>An integer, true unless it is 0.</summary>
    public bool Bool() => Int() != 0;

    /// <summary>A member's name or number.</summary>
    public T Enum<T>() where T : struct, Enum => System.Enum.Parse<T>(Text());

    public int IntAt(int column) => At(column).Int();

    public float FloatAt(int column) => At(column).Float();

    /// <summary>The next cell as an integer, or <paramref name="fallback"/> when it is empty or missing.</summary>
    public int IntOr(int fallback)
    {
        if (HasMore)
            return Int();
        Skip();
        return fallback;
    }

    public bool TryInt(int column, out int value)
    {
        value = 0;
        return column < cells.Length && int.TryParse(this[column], NumberStyles.Integer, s_invariant, out value);
    }

    /// <summary>Takes the next cell as digits only: no sign, blank or decimal point.</summary>
    public bool TryStrictInt(out int value) => int.TryParse(Text(), NumberStyles.None, s_invariant, out value);

    /// <summary>Takes the next cell as digits only, and fails the row when it is below <paramref name="min"/>.</summary>
    public int StrictInt(int min = 0)
    {
        Check(TryStrictInt(out int value) && value >= min);
        return value;
    }

    /// <summary>Fails the row at the cell read last unless <paramref name="condition"/> holds.</summary>
    public void Check(bool condition, string? problem = null)
    {
        if (!condition)
            throw new FailedCheck(problem);
    }

    /// <summary>Logs an error at the cell read last without failing the row.</summary>
    public void LogError(string? problem = null) =>
        table.LogError($"line({Line}) column ({Column})!{(problem == null ? "" : " " + problem)}");

    /// <summary>
    /// Runs <paramref name="read"/> from the first cell; logs the failure and returns false when the row fails.
    /// </summary>
    public bool TryRead(Action<TableRow> read)
    {
        try
        {
            read(At(0));
            return true;
        }
        catch (Exception failure)
        {
            LogError(failure is FailedCheck check ? check.Problem : failure.Message);
            return false;
        }
    }

    sealed class FailedCheck(string? problem) : Exception(problem)
    {
        public string? Problem { get; } = problem;
    }
}
