namespace Quillary;

/// <summary>An offer that is open to this player for a limited time. Saved in the profile by its field names.</summary>
public sealed class ShopTimeLimitOffer(string id, bool canBuy, long expirationTime, long mShowUITime, bool mIsShowUI)
{
    public string id = id;
    public bool canBuy = canBuy;
    public long expirationTime = expirationTime;

    /// <summary>When the offer was opened or last announced, in seconds.</summary>
    public long ShowUITime = mShowUITime;

    /// <summary>The offer still waits to be announced.</summary>
    public bool IsShowUI = mIsShowUI;
}
