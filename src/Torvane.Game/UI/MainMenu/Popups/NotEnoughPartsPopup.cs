/*
 * Shows what an attribute's next stage needs and carries out the upgrade in one of two ways. Init
 * stores which weapon and attribute are meant, then Refresh derives texts, prices and visible
 * buttons from the profile; OnUpdate repeats Refresh when the profile's change count moves.
 * WildCardButton upgrades at once, while UpgradeButton opens a confirmation that leads to
 * BuyInstantly. Both paths report the costs, run the level-up callback and close the popup.
 * m_instantAmount links Refresh to the instant path, so it must be current before a price is
 * worked out.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.Armory;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Tells of missing parts for an attribute's next stage, and finishes the stage with wild cards and coins, or with an instant
/// token payment for the parts still missing. It follows the profile while it is open.
/// </summary>
public sealed partial class NotEnoughPartsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughParts)
{
    public const string Path = "UI/MainMenu/NotEnoughPartsPopup";
    const string UPGRADE_SOURCE = "枪械升级";

    [Wired] Label m_title;
    [Wired] PartCard m_partCard;
    [Wired] WildCard m_wildCard;
    [Wired] Label m_requiredText;
    [Wired] Label m_ownedText;
    [Wired] Label m_requiredTextSingle;
    [Wired] Label m_ownedTextSingle;
    [Wired] RedirectPair m_redirects;
    [Wired] Label m_descriptionText;
    [Wired] ShopCardButtons m_shopCardButtons;
    [Wired] ButtonCurrency m_wildCardButton;
    [Wired] Label m_wildcardsUsedText;
    [Wired] Widget m_pair;
    [Wired] Widget m_singlePair;

    /// <summary>Stands between the two cards, so it goes with the wild card.</summary>
    [Wired] Widget m_plus;

    /// <summary>
    /// The profile's change count at the last Refresh; a different count in OnUpdate means that the
    /// popup is out of date.
    /// </summary>
    int m_profileChangesCount = -1;
    /// <summary>
    /// Length marks a value not yet set; Init replaces these three before Refresh uses them.
    /// </summary>
    AttributeType m_attributeType = AttributeType.Length;
    RarityType m_rarityType = RarityType.Length;
    CaliberType m_caliberType = CaliberType.Length;
    string m_weaponKey = "";
    /// <summary>
    /// Position of the attribute within the weapon, used for both attr_type and attr_level, which
    /// must therefore share one order.
    /// </summary>
    int m_attributeIdx;
    /// <summary>
    /// Runs after a completed upgrade and before this popup is destroyed; null means nobody needs
    /// to know.
    /// </summary>
    Action? m_levelUpAction;
    /// <summary>
    /// Parts required less parts held, not counting wild cards. Zero or less means the parts
    /// already suffice, and the instant path then refuses to sell.
    /// </summary>
    int m_instantAmount;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void Init(AttributeType attributeType, RarityType rarityType, CaliberType caliberType, string weaponKey,
        int attributeIdx, Action? levelUpAction)
    {
        (m_attributeType, m_rarityType, m_caliberType, m_weaponKey, m_attributeIdx, m_levelUpAction) =
            (attributeType, rarityType, caliberType, weaponKey, attributeIdx, levelUpAction);
        string attribute = Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)attributeType]);

        // The order of the two ways matters: RedirectButton takes index 0 for the daily deals and
        // anything else for the chests.
        m_redirects.Init(Str.FIND_MORE_PARTS, RedirectPair.Way.Of(Str.PARTS_DAILY_DEALS_TITLE, Str.PARTS_DAILY_DEALS_SUBTITLE),
            new(Strings.Get(Str.PARTS_CHEST_TITLE), Strings.Get(Str.PARTS_CHEST_SUBTITLE).Replace("%v", attribute)),
            RedirectButton);
        // The daily deals' tab opens with trophies; before, the way there would lead nowhere.
        m_redirects.Open(up: ShopRedirect.IsAvailable && ShopTab.AreDailyDealsOpen, down: true);

        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_descriptionText.Text = Strings.Get(MenuUtils.STRINGS_ATTRIBUTE_DETAILS[(int)attributeType]);
        m_partCard.SetDefinition(attributeType, rarityType, PartCard.DisplayType.Info);
        m_partCard.ShowRarityText(true);
        m_wildCard.SetDefinition(rarityType, WildCard.DisplayType.Info);
        m_wildCard.ShowRarityText(true);
        // This button gets its handler here, unlike the wild card button, which receives its own
        // in Layout.
        m_shopCardButtons.OnClickCallback = UpgradeButton;
        // Comes last because it reads the target stored above.
        Refresh();
    }

    /// <summary>round-half-to-even(base × (multiplier / 100 × n × (n − 1) / 2 + n)) tokens for n missing parts.</summary>
    public static int InstantPrice(RarityType rarity, int missing)
    {
        var costs = CorvaleManager.corvaleGameConfig.AttributeInstantUpgradeCost;
        int unit = rarity switch
        {
            RarityType.Common => costs.common,
            RarityType.Rare => costs.rare,
            RarityType.Epic => costs.epic,
            RarityType.Legendary => costs.legendary,
            RarityType.Mythical => costs.mythical,
            _ => 0,
        };
        // Each further part costs more than the one before. With a multiplier of 10 and 4 missing,
        // the factor is 0.1 × 4 × 3 / 2 + 4 = 4.6, so a unit cost of 5 gives 23 tokens. One
        // missing part costs exactly the unit, and none costs 0.
        float factor = costs.multiplier / 100f * missing * (missing - 1) * 0.5f + missing;
        // Ties go to the even number: 22.5 becomes 22 and 23.5 becomes 24.
        return (int)MathF.Round(unit * factor, MidpointRounding.ToEven);
    }

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }

    /// <summary>
    /// Chooses between three states: parts and wild cards fall short, they suffice together, or
    /// there is no further stage. It reads everything from the profile again, so it can be repeated
    /// at will.
    /// </summary>
    void Refresh()
    {
        var data = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        var weapon = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey);
        var costs = weapon.levelup_info;
        // Sets the usual pair of texts first; only the case without any wild cards swaps to the
        // single one.
        m_singlePair.Active = false;
        m_pair.Active = true;
        // A weapon that is not in the inventory counts as having its attribute at stage 1.
        int level = data?.attr_level.ElementAtOrDefault(m_attributeIdx) ?? 1;
        int held = Profile.GetPartCurrency(weapon.attr_type[m_attributeIdx], weapon.rarity);

        // attr_parts is indexed by the current stage: at stage 3, attr_parts[3] is the cost of
        // reaching stage 4. A stage equal to the array's length has no next one.
        if (level < costs.attr_parts.Length)
        {
            int wild = Profile.GetWildCards(weapon.rarity);
            int required = costs.attr_parts[level];
            // Wild cards do not lower this amount. With 20 required, 12 held and 3 wild cards, the
            // instant price is for 8 parts, not 5.
            m_instantAmount = required - held;
            m_requiredText.Text = Strings.Get(Str.PARTS_NEEDED).Replace("%v", $"{required}");
            m_wildCard.Widget.Active = true;
            m_wildCardButton.SetLabel(Strings.Get(Str.UPGRADE_TO_STAGE).Replace("%v", $"{level + 1}"));
            m_wildCardButton.SetCurrencyType(PlayerProfile.CurrencyType.SoftCurrency);
            m_wildCardButton.SetValue(costs.GetAttrSoftCurrency(level));
            // Clamped at zero, because the parts held may exceed the requirement.
            m_wildcardsUsedText.Text = Strings.Format(Str.WILDCARD_USED_UPGRADE, Math.Max(required - held, 0));

            if (held + wild < required)
            {
                // Counts wild cards of every rarity, leaving out Length, which is no rarity. A
                // player with cards of another rarity only still sees both cards, with a count of
                // 0 for this one.
                if (Enum.GetValues<RarityType>().Where(r => r != RarityType.Length).Sum(Profile.GetWildCards) < 1)
                {
                    (m_singlePair.Active, m_pair.Active, m_wildCard.Widget.Active) = (true, false, false);
                    m_ownedTextSingle.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", $"{held}");
                    m_requiredTextSingle.Text = Strings.Get(Str.YOU_NEED).Replace("%v", $"{required}");
                }
                else
                {
                    m_ownedText.Text = Strings.FormatNumbered(Str.YOU_HAVE_PARTS_WILDCARDS, held, wild);
                }
                m_shopCardButtons.SetPaymentType(ShopData.PaymentType.Tokens);
                m_shopCardButtons.SetLabel(Strings.Get(Str.INSTANT_UPGRADE));
                m_shopCardButtons.SetValue(InstantPrice(m_rarityType, m_instantAmount));
                // The weapon's level limits its attributes: level 3 reads entry 2. Past the end of
                // the list the cap is 0, which keeps the instant button hidden.
                int cap = Armory.Instance.GetConfig().WeaponAttributesCapping.ElementAtOrDefault((data?.level ?? 1) - 1);
                // Needs the configuration switch, a stage below the weapon's cap and at least one
                // missing part.
                m_shopCardButtons.Widget.Active = CorvaleManager.corvaleGameConfig.AbTestAttributeInstantUpgrade
                    && level < cap && m_instantAmount > 0;
                m_wildCardButton.Widget.Active = m_wildcardsUsedText.Node.Active = false;
            }
            else
            {
                // Parts and wild cards together cover the stage, so the popup turns from a
                // shortage notice into an upgrade offer and only the coin button is shown.
                m_title.Text = Strings.Get(Str.WILDCARD_UPGRADE);
                m_ownedText.Text = Strings.FormatNumbered(Str.YOU_CAN_USE_WILDCARDS, held, wild);
                m_shopCardButtons.Widget.Active = false;
                m_wildCardButton.Widget.Active = m_wildcardsUsedText.Node.Active = true;
            }
        }
        else
        {
            // At the last stage only the owned count remains: the requirement and every paying
            // button are hidden, and the title becomes the attribute's name.
            m_ownedText.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", $"{held}");
            m_requiredText.Node.Active = m_singlePair.Active = false;
            m_shopCardButtons.Widget.Active = m_wildCardButton.Widget.Active = m_wildcardsUsedText.Node.Active = false;
            m_title.Text = Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)m_attributeType]);
        }

        m_partCard.SetCountTextWithYouHave(Profile.GetPartCurrency(m_attributeType, m_rarityType));
        m_wildCard.SetCountTextWithYouHave(Profile.GetWildCards(m_rarityType));
        // Follows the card's final state, so it has to come after the branches above.
        m_plus.Active = m_wildCard.Widget.Active;
        // Noted once all is drawn, so that OnUpdate stays idle until the profile changes again.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>Asks first: a tap alone would spend the tokens.</summary>
    public void UpgradeButton()
    {
        if (m_instantAmount < 1)
            return;
        int price = InstantPrice(m_rarityType, m_instantAmount);
        // Checked before asking, so that the player is not asked to confirm a price they cannot
        // pay.
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play(UiSound.Button);
        // Read only for the question's wording, which names the stage to be reached: the current
        // one plus 1. The price is captured by the callback as the agreed one.
        var level = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey)?.attr_level.ElementAtOrDefault(m_attributeIdx);
        Layers.CreatePopup<InstantUpgradeConfirmPopup>(Layers.Popup.MM_InstantUpgradeConfirm, InstantUpgradeConfirmPopup.Path)
            ?.Init(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)m_attributeType]), (level ?? 1) + 1, price,
                () => BuyInstantly(price));
    }

    /// <summary>
    /// Pays no other price than the one the player agreed to: parts won meanwhile change it, and the button asks again.
    /// </summary>
    void BuyInstantly(int agreed)
    {
        // Refresh may have changed this while the question was open. If the price was agreed for 4
        // missing parts and one has been won since, the price for 3 differs and nothing is spent.
        int missing = m_instantAmount;
        int price = InstantPrice(m_rarityType, missing);
        if (missing < 1 || price != agreed || NotEnoughTokensPopup.IsShortOf(price))
            return;

        UiSound.Play(UiSound.Buy);
        // The result is the number of parts used up, reported next to the tokens as a cost of its
        // own.
        int spent = Profile.UpgradeAttributeWithTokens(m_caliberType, m_weaponKey, m_attributeType, m_rarityType, price);
        ReportCost("Tokens", "代币", price);
        ReportCost(m_attributeType.ToString(), AttributeDetails, spent);
        m_levelUpAction?.Invoke();
        Layers.DestroyPopup(Layers.Popup.MM_NotEnoughParts);
    }

    /// <summary>
    /// Reads stage and cost from the profile at the press instead of relying on what Refresh last
    /// drew. This popup closes whether the upgrade happens or the coins fall short.
    /// </summary>
    public void WildCardButton()
    {
        var data = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        var costs = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey).levelup_info;
        int level = data?.attr_level.ElementAtOrDefault(m_attributeIdx) ?? 1;
        int cost = costs.GetAttrSoftCurrency(level);
        // Too few coins: the coin popup opens with the exact shortfall, and neither parts nor wild
        // cards are touched.
        if (Profile.GetSoftCurrency() < cost)
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path)
                ?.Init(cost - Profile.GetSoftCurrency());
        }
        else
        {
            UiSound.Play(UiSound.Buy);
            // Parts gained while the popup was open may already cover the stage: the surplus stays, and becomes no wild cards.
            int required = costs.attr_parts[level];
            // Returns the parts spent; wild cards made up the rest. With 20 required and 12
            // returned, 8 wild cards are reported.
            int parts = Profile.UpgradeAttributeWithWildCards(m_caliberType, m_weaponKey, m_attributeType, m_rarityType, cost,
                required);
            ReportCost("", "道具卡", required - parts);
            ReportCost(m_attributeType.ToString(), AttributeDetails, parts);
            ReportCost("Coins", "金币", cost);
            m_levelUpAction?.Invoke();
        }
        Layers.DestroyPopup(Layers.Popup.MM_NotEnoughParts);
    }

    public void RedirectButton(int idx)
    {
        UiSound.Play(UiSound.Close);
        // The daily deals are offered only where the menu has a shop.
        if (idx == 0)
            ShopRedirect.Show(ShopDesignConfig.Groups.DailyDeals);
        else
            ShopRedirect.ToChests();
        // The card info popup goes too, so that neither popup stays open over the place the player
        // is sent to.
        Layers.DestroyPopup(Layers.Popup.MM_CardInfo);
        Layers.DestroyPopup(Layers.Popup.MM_NotEnoughParts);
    }

    public void CloseButton() => Close(UiSound.Close);

    string AttributeDetails => Strings.Get(MenuUtils.STRINGS_ATTRIBUTE_DETAILS[(int)m_attributeType]);

    /// <summary>
    /// Sends one event for one kind of cost, so an instant upgrade sends two and a wild card
    /// upgrade three, even where an amount is zero.
    /// </summary>
    static void ReportCost(string type, string name, long amount) => AnalyticsMgr.getInstance().TrackEvent("assets_cost",
        AnalyticsDicMgr.getInstance().assets_cost("", type, name, amount, UPGRADE_SOURCE));
}
