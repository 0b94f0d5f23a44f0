namespace Torvane.Crowd;

/// <summary>
/// One call as its client saw it: from the request's start to the reply's last byte, and the part that the services said
/// they spent on it, NaN where they said nothing. Its kind is the call's place in its schedule (<see cref="Kinds"/>).
/// </summary>
public readonly record struct TimedCall(float Milliseconds, float ServerMilliseconds, bool Succeeded, byte Kind)
{
    const int Bytes = 2 * sizeof(float) + 2;

    /// <summary>What each kind of call is, by <see cref="Kind"/>.</summary>
    public static readonly string[] Kinds = ["heartbeat", "upload", "download", "score"];

    /// <summary>Writes the calls where the process that started this one reads them.</summary>
    public static void Write(string path, IReadOnlyCollection<TimedCall> calls)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write(calls.Count);
        foreach (var call in calls)
        {
            file.Write(call.Milliseconds);
            file.Write(call.ServerMilliseconds);
            file.Write(call.Succeeded);
            file.Write(call.Kind);
        }
    }

    public static TimedCall[] Read(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        int count = file.ReadInt32();
        if (count < 0 || count > (file.BaseStream.Length - sizeof(int)) / Bytes)
            throw new InvalidDataException($"{path} holds fewer calls than it says.");
        var calls = new TimedCall[count];
        for (int i = 0; i < count; i++)
            calls[i] = new(file.ReadSingle(), file.ReadSingle(), file.ReadBoolean(), file.ReadByte());
        return calls;
    }
}
