/*
 * Fills the week's tiles and turns a click into a claim. Init asks DailyLoginDay for each day of
 * the current week, sets that day's marks, spawns its card and keeps today's entry in m_today.
 * ClaimButton books that same entry, so what was shown and what is claimed come from one object.
 * CreateCard only picks and fills the card widget and changes no state.
 */
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Offers the day's login reward: the current week of the 28-claim cycle, today's card marked, the days before it ticked. The
/// claim books the reward for the menu's scheduler, which shows and grants it.
/// </summary>
public sealed partial class DailyLoginPopup() : PopupBehaviour(Layers.Popup.MM_DailyLogin)
{
    public const string Path = "UI/MainMenu/DailyLoginPopup";

    static readonly Color SELECTION_COLOR = new(1, 0.8392157f, 0, 1);

    /// <summary>How far today's label rises above the others.</summary>
    const float TODAY_RAISE = 20;

    readonly List<Widget> m_cards = [];
    /// <summary>
    /// Today's entry between Init and the claim, null otherwise; ClaimButton does nothing without
    /// it.
    /// </summary>
    DailyLoginDay? m_today;

    static DailyLogin Login => DailyLogin.Instance;

    public void Init()
    {
        m_titleText.Say(Str.DAILY_REWARDS);
        m_claimButtonText.Say(Str.CLAIM);
        int today = Login.GetCurrentDay(), week = Login.GetCurrentWeek();
        for (int d = 0; d < DailyLogin.DAYS_PER_WEEK; d++)
        {
            var day = DailyLoginDay.Of(d);
            if (d == today)
                m_today = day;
            bool isToday = d == today;
            // Days are numbered through the whole cycle: in week 2, counted from zero, d = 3 gives
            // 2 * 7 + 3 + 1 = 18.
            m_dayTexts[d].Text = isToday
                ? Strings.Get(Str.DAILY_TODAY) : Strings.Format(Str.DAILY_DAY, week * DailyLogin.DAYS_PER_WEEK + d + 1);
            m_dayTexts[d].Color = isToday ? SELECTION_COLOR : Palette.Text;
            m_dayTexts[d].Widget.AnchoredPosition = new Vector2(0, LABEL_Y + (isToday ? TODAY_RAISE : 0));
            m_dayTexts[d].Widget.Wide(LabelWidth(isToday));
            m_selections[d].Active = isToday;
            // Days count as claimed purely by coming before today; today itself stays uncovered.
            m_overlays[d].Active = m_claimedIcons[d].Active = d < today;
            m_missedIcons[d].Active = false;

            var card = CreateCard(day).Named("Day " + (d + 1));
            // Empties the slot first, so that a repeated Init doesn't lay a second card over the
            // old one.
            m_cardSlots[d].DestroyChildren();
            card.Spawn(m_cardSlots[d]);
            m_cards.Add(card);
        }
        // The pointing hand appears only while the previous reward index is -1.
        m_Hand.Active = PlayerProfile.Instance.GetDailyRewardsPreviousIdx() == -1;
    }

    public void ClaimButton()
    {
        if (m_today is null)
            return;
        UiSound.Play(UiSound.Claim);
        Login.Claim(m_today.ToPendingReward());
        AnalyticsMgr.getInstance().TrackEvent("daily_login",
            new Dictionary<string, object> { ["day"] = PlayerProfile.Instance.GetDailyRewardsPreviousIdx() + 1 });
        // Cleared before closing, so a second click during the close can't book the reward twice.
        m_today = null;
        Close();
    }

    /// <summary>The card of a day's reward, as the shop would show it, without its price.</summary>
    static Widget CreateCard(DailyLoginDay day)
    {
        Widget tile;
        // Goes by Kind and not by the reward's own type, because a weapon day without room for
        // cards pays coins or tokens and must show that currency.
        switch (day.Kind)
        {
            case RewardCardType.Coins or RewardCardType.TokensFree:
                tile = GenericCard.Create(out CurrencyCard currency, CardSize.Small);
                currency.SetDefinition(day.Kind == RewardCardType.Coins
                    ? CurrencyCard.CurrencyType.Soft : CurrencyCard.CurrencyType.Hard,
                    CurrencyCard.DisplayType.GachaOverview);
                currency.SetCountText(day.ShownAmount);
                break;
            case RewardCardType.Chest:
                tile = GenericCard.Create(out ChestCard chest, CardSize.Small);
                // The arena is the last unlocked one, worked out as in ToPendingReward, so the
                // card matches the chest that is booked.
                chest.SetDefinition((Gacha.ChestType)day.Reward.valueInt, PlayerProfile.Instance.GetUnlockedArenas() - 1,
                    ChestCard.DisplayType.GachaOverview);
                break;
            case RewardCardType.Part:
                tile = GenericCard.Create(out PartCard part, CardSize.Small);
                // One number packs two values: the last digit is the rarity and the rest the
                // amount, so 203 means rarity 3 and 20 parts.
                part.SetDefinition(day.Attribute, (Armory.RarityType)(day.Reward.valueInt % 10),
                    PartCard.DisplayType.GachaOverview);
                part.SetCountText(day.ShownAmount);
                break;
            default:
                var caliber = Armory.Instance.GetCaliberTypeByWeaponId(day.Key);
                tile = GenericCard.Create(out WeaponCard weapon, CardSize.Small);
                var definition = Armory.Instance.GetWeapon(caliber, day.Key);
                weapon.SetDefinition(caliber, day.Key, definition, null, WeaponCard.DisplayType.GachaOverview);
                weapon.SetCountText(day.ShownAmount);
                // Owned is set only for a weapon of level 1 or higher. The gain shown is the
                // usable amount: a reward of 50 with room for 30 counts as 30.
                if (day.Owned is { } owned)
                    weapon.ShowBlueprintsGained(owned, day.ShownAmount, definition.levelup_info);
                break;
        }
        return tile;
    }
}
