using Torvane;
using System.Globalization;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.Utils;

namespace Quillary;

/// <summary>
/// Shows the daily reward of the monthly or the lifetime card. Opening it books that day's reward, of one card only, as a
/// pending transaction, which the menu grants next; the monthly card comes first when both are due.
/// </summary>
public sealed partial class MonthlyOrLifeTimePopup() : PopupBehaviour(Layers.Popup.MM_MonthlyOrLifeTimePopup)
{
    public const string Path = "Assets/UI/remote/MonthlyOrLifeTime/MonthlyOrLifeTimePopup.prefab";

    public void Init()
    {
        var cards = MonthlyAndLifeTimeManager.GetInstance();
        bool monthly = cards.GetMonthlyTodayReward();
        m_title.Say(monthly ? Str.MONTHLY_CARD_REWARD_TITLE : Str.LIFETIME_CARD_REWARD_TITLE);
        m_buttonText.Text = Strings.Get(Str.OK);
        Show(cards.BookTodayReward());
    }

    /// <summary>
    /// Shows the tokens and the chests among the booked rewards; anything else is granted and shown by the received-items
    /// popup that follows.
    /// </summary>
    void Show(IReadOnlyList<ShopOffer.Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.type == PlayerProfile.RewardCardType.TokensPurchased)
            {
                m_tokens.Active = true;
                m_amount.Text = Times(reward.intKey);
            }
            else if (reward.type is PlayerProfile.RewardCardType.Chest or PlayerProfile.RewardCardType.ShopChest_Deprecated)
            {
                m_ChestGift.Active = true;
                var (chest, _, count) = ShopInterface.UncompressChestIntData(reward.intKey);
                if (chest < Gacha.ChestType.Length)
                    m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chest);
                m_amount2.Text = Times(count);
            }
        }
    }

    static string Times(int count) => Formatting.GetQuantityText(count);

    public void ActionButton() => Close();
}
