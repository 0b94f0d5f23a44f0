namespace Torvane.Engine;

/// <summary>Where a host keeps the <see cref="DataFolder"/>. Failures are <see cref="IOException"/>s.</summary>
public interface IFileStore
{
    long FreeBytes { get; }

    bool Exists(string name);

    byte[]? Read(string name);

    void Write(string name, ReadOnlySpan<byte> bytes);

    void Delete(string name);

    /// <summary>Whether a folder stands where the file of this name belongs, which can be neither read nor written.</summary>
    bool IsFolder(string name) => false;
}
