namespace Quillary;

/// <summary>How often the player has bought a limited product. Saved in the profile by its field names.</summary>
public sealed class ShopCountLimitOffer
{
    public string id = "";
    public int buyCount;

    /// <summary>The limit holds for the whole life of the account.</summary>
    public bool isLifeLimit;

    /// <summary>The end of the offer window that the count belongs to.</summary>
    public long expirationTime;
}
