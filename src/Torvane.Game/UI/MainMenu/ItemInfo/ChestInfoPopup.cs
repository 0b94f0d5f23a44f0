using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.Gacha;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>
/// What a chest of a type and arena holds: its coins, its tokens, its cards, the guaranteed cards of its two best rarities,
/// the league's extra cards, and a banner for a chest bonus or for the meta event's currency; a survival chest shows its coins
/// and power-ups instead.
/// </summary>
public partial class ChestInfoPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    public ChestInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/ChestInfoPopup";

    static readonly Dictionary<Armory.RarityType, string> s_rarityColors = new()
    {
        [Armory.RarityType.Common] = "#d3d3d3",
        [Armory.RarityType.Rare] = "#61e3ff",
        [Armory.RarityType.Epic] = "#ff76fa",
        [Armory.RarityType.Legendary] = "#ffd600",
    };

    protected ChestType m_chestType = ChestType.Length;
    protected int m_arenaId;
    protected ChestBonus? m_chestBonus;
    protected int m_quantity;
    protected long m_limitedOfferTimestamp;
    long m_remainingTime = -1;

    public void Init(ChestType chestType, int arenaId, ChestBonus? chestBonus, int quantity, long limitedOfferTimestamp)
    {
        (m_chestType, m_arenaId, m_chestBonus, m_quantity, m_limitedOfferTimestamp) =
            (chestType, arenaId, chestBonus, quantity, limitedOfferTimestamp);
        bool survival = chestType == ChestType.Survival;
        m_genericChestRewards.Active = m_infoButton.Active = !survival;
        m_survivalChestRewards.Active = survival;

        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        m_titleText.Text = Strings.Get(Str.CHEST);
        m_arenaText.Text = survival
            ? Strings.Get(Str.SURVIVAL_STAGE_COUNT).Replace("%v0", $"{arenaId + 1}")
            : Strings.Get(Str.CARD_ARENA).Replace("%v", $"{arenaId + 1}");
        m_nameText.Text = GetChestTitleText(chestType);
        m_quantityText.Widget.Active = quantity > 1;
        m_quantityText.Text = Formatting.GetQuantityText(quantity);

        var chest = Gacha.Instance.GetChestDescription(chestType, arenaId);
        m_scText.Text = Strings.Get(Str.COINS);
        m_scRangeValueText.Text = Range(chest.soft_currency_min, chest.soft_currency_max);
        // The tokens too, as the chest's slot lists them: one chest, one list of what it holds, wherever it is shown.
        m_hcRow.Active = chest.hard_currency_max > 0;
        m_hcText.Text = Strings.Get(Str.TOKENS);
        m_hcRangeValueText.Text = Range(chest.hard_currency_min, chest.hard_currency_max);
        m_cardsText.Text = Strings.Get(Str.TOTAL_CARDS);
        m_cardsValueText.Text = Formatting.GetQuantityText(chest.cards);
        m_containsAtLeastText.Text = Strings.Get(Str.CONTAINS_AT_LEAST);

        ShowBanner();
        ShowGuaranteedCards(chest);
        ShowLeagueBonus(survival);
        m_survivalCoinsText.Text = Strings.Get(Str.SURVIVAL_COINS);
        m_survivalCoinsValue.Text = Range(chest.soft_currency_min, chest.soft_currency_max);
        m_survivalPowerupsText.Text = Strings.Get(Str.SURVIVAL_POWERUPS);
        m_survivalPowerupsValue.Text = Range(chest.hard_currency_min, chest.hard_currency_max);
    }

    /// <summary>The chances of each rarity in this chest.</summary>
    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<PlayTab.ChestChancesPopup>(Layers.Popup.MM_ChestChances, PlayTab.ChestChancesPopup.Path)
            ?.Init(m_chestType, m_arenaId);
    }

    /// <summary>"1.2K-3K", or one number when both ends are the same.</summary>
    public static string Range(long min, long max) =>
        min == max
            ? Formatting.GetCurrencyMultiplier(min)
            : $"{Formatting.GetCurrencyMultiplier(min)}-{Formatting.GetCurrencyMultiplier(max)}";

    /// <summary>A rarity's name in its colour, in the form that agrees with <paramref name="noun"/>.</summary>
    public static string ColoredRarity(Armory.RarityType rarity, RarityNoun noun, bool upperCase = false)
    {
        string name = RarityWords.Get(rarity, noun);
        if (upperCase)
            name = Capitals.Of(name);
        return $"<color={s_rarityColors.GetValueOrDefault(rarity, "#ffffff")}>{name}</color>";
    }

    /// <summary>While the meta event collects and this chest holds its currency, that replaces the chest's bonus.</summary>
    void ShowBanner()
    {
        if (OnlineManager.HasInstance && OnlineManager.Instance.SocialManager.MetaTleEvent is { } meta
            && MetaTLESelection.s_collectionTimeLeft >= 1 && meta.m_currencyInChests.TryGetValue(m_chestType, out var range))
        {
            m_chestBonus = null;
            m_banner.Active = true;
            m_bannerBackground.Show(Tone.Purple.Sprite("row"));
            m_bannerIcon.Show(Icons.MetaToken);
            m_bannerText.Text = Strings.WithPlurals(Strings.Get(Str.GACHA_META_TOKENS)
                .Replace("%v0", range.min == range.max ? $"{range.min}" : $"{range.min}-{range.max}"));
            return;
        }
        ShowBonusBanner();
    }

    void ShowBonusBanner()
    {
        if (m_chestBonus is not { } bonus || GenerateChestItem(bonus) is not { } item)
        {
            m_banner.Active = false;
            return;
        }
        m_banner.Active = true;
        var rarity = item.rarity is Armory.RarityType.Length ? Armory.RarityType.Common : item.rarity;
        m_bannerBackground.Show(RarityTone(rarity).Sprite("row"));
        var (icon, text) = BonusText(item, bonus.type, rarity);
        m_bannerIcon.Sprite = icon;
        m_bannerText.Text = Strings.WithPlurals(text.Replace("%v0", $"{bonus.count}"));
    }

    /// <summary>The banner's picture and text for what the bonus adds, before its count is put in.</summary>
    static (Sprite? icon, string text) BonusText(ChestItem item, ChestBonusType type, Armory.RarityType rarity)
    {
        var card = Kit.CardFrame(rarity);
        var blueprint = Sprites.Get(Icons.Blueprint);
        // The band wears the rarity's colour already, and a word in that colour would vanish on it: the word is set in bold.
        string Colored(RarityNoun noun) => $"<b>{RarityWords.Get(rarity, noun)}</b>";
        return item switch
        {
            // A part shows its attribute's gear, or the parts' own while its attribute is still to be drawn.
            ChestPart { partType: Armory.AttributeType.Length } => (Icons.Parts.Get(Icons.AnyPart), Pick(type,
                Str.GACHA_LIVEOPS_CHANCES_PARTS_GENERIC, Str.GACHA_LIVEOPS_EXTRA_PARTS_GENERIC)
                .Replace("%v1", Colored(RarityNoun.Parts))),
            ChestPart part => (Icons.Parts.Get($"{part.partType}"), Pick(type, Str.GACHA_LIVEOPS_CHANCES_PARTS,
                    Str.GACHA_LIVEOPS_EXTRA_PARTS)
                .Replace("%v1", Colored(RarityNoun.Parts))
                .Replace("%v2", Strings.Get(UI.MenuUtils.STRINGS_ATTRIBUTES[(int)part.partType]))),
            ChestWeapon { prefabName: not "" } weapon => (blueprint, Pick(type, Str.GACHA_LIVEOPS_CHANCES_BLUEPRINTS,
                Str.GACHA_LIVEOPS_EXTRA_BLUEPRINTS).Replace("%v1", WeaponName(weapon))),
            ChestWeapon => (blueprint, Pick(type, Str.GACHA_LIVEOPS_CHANCES_BLUEPRINTS_GENERIC,
                Str.GACHA_LIVEOPS_EXTRA_BLUEPRINTS_GENERIC).Replace("%v1", Colored(RarityNoun.Blueprints))),
            ChestBooster booster => (card, Pick(type, Str.GACHA_LIVEOPS_CHANCES_BOOSTERS, Str.GACHA_LIVEOPS_EXTRA_BOOSTERS)
                .Replace("%v1", Boosters.Instance.GetBoosterText(booster.boosterType))),
            ChestSurvivalPowerup powerup => (Kit.CardFrame(Armory.RarityType.Common), Pick(type,
                Str.GACHA_LIVEOPS_CHANCES_POWERUPS, Str.GACHA_LIVEOPS_EXTRA_POWERUPS)
                .Replace("%v1", SurvivalPowerups.Instance.GetPowerupText(powerup.powerupType))),
            ChestWildCard => (Sprites.Get(Icons.WildCard),
                Pick(type, Str.GACHA_LIVEOPS_CHANCES_WILDCARDS, Str.GACHA_LIVEOPS_EXTRA_WILDCARDS)
                    .Replace("%v1", Colored(RarityNoun.WildCards))),
            _ => (card, ""),
        };

        static string Pick(ChestBonusType type, Str chance, Str extra) => type switch
        {
            ChestBonusType.Chance => Strings.Get(chance),
            ChestBonusType.Extra => Strings.Get(extra),
            _ => "",
        };
    }

    static string WeaponName(ChestWeapon weapon)
    {
        var armory = Armory.Instance;
        var caliber = weapon.caliberType != Armory.CaliberType.Length
            ? weapon.caliberType : armory.GetCaliberTypeByWeaponId(weapon.prefabName);
        return caliber == Armory.CaliberType.Length
            ? weapon.prefabName : armory.GetWeapon(caliber, weapon.prefabName).name.ToString();
    }

    static Tone RarityTone(Armory.RarityType rarity) => rarity switch
    {
        Armory.RarityType.Rare => Tone.Blue,
        Armory.RarityType.Epic => Tone.Purple,
        Armory.RarityType.Legendary or Armory.RarityType.Mythical => Tone.Gold,
        _ => Tone.Grey,
    };

    /// <summary>The two best rarities that the chest guarantees, best on the left.</summary>
    void ShowGuaranteedCards(Chest chest)
    {
        var found = new List<(Armory.RarityType rarity, int count, bool weapons)>();
        for (int r = chest.weapons_at_least.Length - 1; r >= 0 && found.Count < 2; r--)
        {
            int n = chest.weapons_at_least[r] + chest.parts_at_least[r];
            if (n >= 1)
                found.Add(((Armory.RarityType)r, n, chest.weapons_at_least[r] > 0));
        }
        Fill(m_leftCardImage, m_leftCardIcon, m_leftCardValueText, m_leftCardTypeText, found.ElementAtOrDefault(0),
            found.Count >= 1);
        Fill(m_rightCardImage, m_rightCardIcon, m_rightCardValueText, m_rightCardTypeText, found.ElementAtOrDefault(1),
            found.Count >= 2);
        m_containsAtLeastText.Widget.Active = found.Count > 0;

        // A guaranteed rifle shows a rifle; parts alone show the parts' gear, their attribute being drawn as they are paid.
        static void Fill(
            Image image, Image icon, Label value, Label type, (Armory.RarityType rarity, int count, bool weapons) card,
            bool shown)
        {
            image.Node.Parent!.Active = shown;
            if (!shown)
                return;
            image.Sprite = Kit.CardFrame(card.rarity);
            icon.Sprite = card.weapons ? Sprites.Get(GuaranteedWeapon) : Icons.Parts.Get(Icons.AnyPart);
            value.Text = Formatting.GetQuantityText(card.count);
            type.Text = ColoredRarity(card.rarity, RarityNoun.Cards);
        }
    }

    const string GuaranteedWeapon = "icons/tabs/icon_equipment";

    void ShowLeagueBonus(bool survival)
    {
        var leagues = OnlineLeaguesManager.Instance.m_offlineConfig.Leagues;
        int league = PlayerProfile.Instance.GetLeague();
        bool shown = !survival && league >= 0 && league < leagues.Length && leagues[league].ExtraCardsPercent >= 1;
        m_leagueBonusContainer.Active = shown;
        if (shown)
        {
            m_leagueName.SetText(Strings.Get(Str.LEAGUES_GACHA_BONUS_TITLE)
                .Replace("%v0", $"{leagues[league].ExtraCardsPercent}").Replace("%v1", Strings.Get(leagues[league].DisplayName)));
        }
    }

    /// <summary>The banner's countdown: the meta event's collecting time, else the offer's end; past both it goes.</summary>
    protected override void OnUpdate()
    {
        if (!m_banner.Active)
            return;
        long remaining = MetaTLESelection.s_collectionTimeLeft;
        if (remaining < 1)
            remaining = OfferClock.Left(m_limitedOfferTimestamp, OnlineTime.Instance.GetTotalSeconds());
        if (remaining < 1)
        {
            m_timerText.Node.Parent!.Active = false;
            if (m_chestBonus is null)
                m_banner.Active = false;
            return;
        }
        if (!Formatting.AreDisplayTimesEqual(m_remainingTime, remaining))
        {
            m_remainingTime = remaining;
            m_timerText.Text = Formatting.GetDisplayTime(remaining);
        }
        m_timerText.Node.Parent!.Active = true;
    }
}
