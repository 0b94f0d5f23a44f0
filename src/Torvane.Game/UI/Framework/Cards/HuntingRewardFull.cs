/*
 * Turns one reward record into a picture, a title, a quantity and a tap action. SetReward clears
 * what the last reward left, then branches on the reward's kind; most branches unpack the integer
 * id and end in the private Show, while collectibles go through SetCollectible. The action is
 * stored in m_explain and runs only when the card is tapped.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using Torvane.Utils;

namespace Torvane.UI;

/// <summary>A reward of any other kind than a weapon on a hunting event's track. A tap explains it.</summary>
public sealed class HuntingRewardFull() : TrackRewardCard(CardType.Undefined)
{
    Action? m_explain;

    public void SetReward(HuntingIntroTLEManager.HuntingReward? reward)
    {
        if (reward is null)
            return;

        // Cleared first, so a kind that no case below handles does not keep the previous reward's
        // popup.
        m_explain = null;
        // Also destroys the lens that a reticle adds as a child of the picture; assigning a new
        // sprite alone would leave it drawn on top.
        CollectiblePicture.Show(m_rewardImage, null);
        m_quantityIcon.Node.Active = false;
        switch (reward.RewardType)
        {
            case RewardCardType.Coins:
                // For currencies the integer id is the plain amount, not a packed code.
                ShowCurrency(Icons.Coin, Str.COINS, reward.IntId, InfoPopups.ShowCoins);
                break;
            case RewardCardType.TokensFree or RewardCardType.TokensPurchased:
                ShowCurrency(Icons.Token, Str.TOKENS, reward.IntId, InfoPopups.ShowTokens);
                break;
            case RewardCardType.Chest:
                ShowChest(reward.IntId);
                break;
            case RewardCardType.Booster:
                ShowBooster(reward.IntId);
                break;
            case RewardCardType.Part:
                ShowPart(reward.IntId);
                break;
            case RewardCardType.Collectible:
                // Here the integer id carries the collectible's type, and the string id its key.
                SetCollectible((Collectibles.Type)reward.IntId, reward.StringId);
                break;
        }
    }

    public void SetCollectible(Collectibles.Type type, string key)
    {
        if (Collectibles.Instance.GetItem(type, key) is Collectibles.PerkItem item)
        {
            m_titleText.Say(item.DisplayNameStr);
            CollectiblePicture.Show(m_rewardImage, item);
        }
        // A collectible shows no quantity; Show turns the container back on when the card is
        // reused for a counted reward.
        m_quantityContainer.Active = false;
        m_explain = () => InfoPopups.ShowCollectible(type, key);
    }

    public void InfoButton() => m_explain?.Invoke();

    /// <summary>
    /// Replaces the inherited click, so a tap opens the explanation instead of calling a registered
    /// select action.
    /// </summary>
    protected override void OnClick() => InfoButton();

    /// <summary>
    /// Sets all the parts that counted rewards share in one step, so that the popup always matches
    /// the picture shown.
    /// </summary>
    void Show(Sprite? picture, string title, string count, Action explain)
    {
        (m_rewardImage.Sprite, m_titleText.Text, m_quantityText.Text, m_explain) = (picture, title, count, explain);
        m_quantityContainer.Active = true;
    }

    void ShowCurrency(string icon, Str name, int amount, Action explain) =>
        Show(Sprites.Get(icon), Strings.Get(name), Formatting.GetStringWithDecimalSeparator(amount), explain);

    void ShowChest(int code)
    {
        var (type, arenaId, count) = ShopInterface.UncompressChestIntData(code);
        // The popup's action captures the unpacked values, so it opens with the same arena and
        // count as the card.
        Show(ChestAtlas.Instance.GetClosedChestSprite(type), ItemCard.TitleCased(Gacha.GetChestText(type)),
            Formatting.GetQuantityText(count), () => InfoPopups.ShowChest(type, arenaId, count));
    }

    void ShowBooster(int code)
    {
        var (type, count) = ShopInterface.UncompressBoosterIntData(code);
        if (Boosters.Instance.GetBoosterDescription(type) is { } booster)
        {
            Show(Icons.Boosters.Get(booster.m_icon), booster.GetText(), Formatting.GetQuantityText(count),
                () => InfoPopups.ShowBooster(type));
        }
    }

    void ShowPart(int code)
    {
        var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(code);
        // Length stands for no attribute or no rarity, so such a code has no part to show.
        if (attribute == Armory.AttributeType.Length || rarity == Armory.RarityType.Length)
            return;

        Show(Icons.Parts.Get($"{attribute}"), "", Formatting.GetQuantityText(count),
            () => InfoPopups.ShowPart(attribute, rarity));
        m_quantityIcon.Sprite = Icons.Classes.Get($"{Armory.GetAttributeClass(attribute)}");
        // Parts alone use this icon, for the class their attribute belongs to; SetReward hides it
        // before each reward.
        m_quantityIcon.Node.Active = true;
    }
}
