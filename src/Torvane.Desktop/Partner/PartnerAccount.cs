using System.Security.Cryptography;

namespace Torvane.Desktop;

/// <summary>
/// The player's account with the stand-in: a random id and secret. Whoever has the file has the player's progress.
/// </summary>
sealed record PartnerAccount(string OpenId, string Secret)
{
    const string FileName = "account.txt";

    public static PartnerAccount LoadOrCreate()
    {
        var stored = DataFolder.ReadText(FileName);
        if (stored?.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            is [var openId, var secret])
            return new(openId, secret);

        // A damaged file may still be mended by hand, so it is put aside.
        if (stored != null)
            DataFolder.WriteText(FileName + ".damaged", stored);

        var account = new PartnerAccount(RandomText(24), RandomText(64));
        DataFolder.WriteText(FileName, $"{account.OpenId}\n{account.Secret}\n");
        return account;
    }

    public override string ToString() => OpenId;

    static string RandomText(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);
}
