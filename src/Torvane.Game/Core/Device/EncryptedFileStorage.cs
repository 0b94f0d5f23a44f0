using System.Security.Cryptography;
using System.Text;

namespace Torvane.Utils;

/// <summary>A text file in the data folder, encrypted with AES-CBC under the caller's 32-byte key and 16-byte vector.</summary>
public sealed class EncryptedFileStorage
{
    readonly string m_fileName;
    readonly byte[] m_key;
    readonly byte[] m_vector;

    public EncryptedFileStorage(string fileName, byte[] key, byte[] vector, bool clear = false)
    {
        (m_fileName, m_key, m_vector) = (fileName, key, vector);
        if (clear)
            Clear();
    }

    public void Clear() => DataFolder.Delete(m_fileName);

    public void Save(string json)
    {
        using var cipher = CreateCipher();
        DataFolder.WriteBytes(m_fileName, cipher.EncryptCbc(Encoding.UTF8.GetBytes(json), m_vector));
    }

    /// <summary>Null when the file is missing or cannot be read or decrypted.</summary>
    public string? Load()
    {
        try
        {
            using var cipher = CreateCipher();
            return DataFolder.ReadBytes(m_fileName) is { } bytes
                ? Encoding.UTF8.GetString(cipher.DecryptCbc(bytes, m_vector))
                : null;
        }
        catch (Exception exception) when (exception is CryptographicException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = m_key;
        return cipher;
    }
}
