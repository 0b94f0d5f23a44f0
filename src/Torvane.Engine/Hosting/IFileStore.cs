namespace Torvane.Engine;

/// <summary>Where a host keeps the <see cref="DataFolder"/>. Failures are <see cref="IOException"/>s.</summary>
public interface IFileStore
{
    long FreeBytes { get; }

    bool Exists(string name);

    byte[]? Read(string name);

    void Write(string name, ReadOnlySpan<byte> bytes);

    void Delete(string name);
}
