namespace Torvane.Economy;

// The live events' screens follow their event every frame of the menu; when the live occurrence is a new one, its record
// starts afresh here and is kept at once, so that a quit in the next moment finds it.
public partial class PlayerProfile
{
    /// <summary>
    /// Starts the meta event's record for occurrence <paramref name="id"/> with its free tokens, and has the event explain
    /// itself once; nothing when the record already belongs to it.
    /// </summary>
    public void MetaTLE_Follow(string id, int defaultCurrencyAmount)
    {
        if (m_metaTLEData.id == id)
            return;
        MetaTLE_CreateNewData(id, defaultCurrencyAmount);
        SaveJson();
        Save.Instance.SetMetaShowFirstPopup(true);
        Save.Instance.SaveJson();
    }

    /// <summary>
    /// Follows the live lucky draw: occurrence <paramref name="id"/>, when new, starts its record afresh, and a change in its
    /// number of prizes, <paramref name="rewardsCount"/>, is followed until the player has confirmed winning them all. The
    /// profile is kept with either.
    /// </summary>
    public void LuckyDraw_Follow(string id, int rewardsCount)
    {
        if (LuckyDraw_GetId() != id)
            LuckyDraw_CreateNewData(id, rewardsCount);
        else if (LuckyDraw_GetRewardsCount() != rewardsCount && !LuckyDraw_HasConfirmedCollectedAllRewards())
            LuckyDraw_AdjustRewardsCount(rewardsCount - LuckyDraw_GetRewardsCount());
        else
            return;
        SaveJson();
    }

    /// <summary>
    /// Starts the spending spree's record for occurrence <paramref name="id"/>; nothing when it already belongs to it.
    /// </summary>
    public void CurrencySpent_Follow(string id)
    {
        if (CurrencySpent_GetId() == id)
            return;
        CurrencySpent_CreateNewData(id);
        SaveJson();
    }
}
