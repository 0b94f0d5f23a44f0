/*
 * Offers the perks as cards and reports the chosen one through the callback given to Init.
 * Clicking a card only marks it and shows its description; Continue sends the choice and closes
 * the popup. A reroll is paid for by an advertisement or by tokens, each behind a confirmation,
 * and both paths end in Reroll, which draws new perks from the wave manager, clears the choice and
 * spins the cards. Init must follow creation, since it fills in the title, the cards and the
 * buttons.
 */
using Quillary;
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>After a wave: the player keeps one of three perks for the rest of the run, or has three others drawn.</summary>
public sealed class SurvivalPerkPopup() : SurvivalChoicePopup(Layers.Popup.IM_SurvivalPerkPopup)
{
    public const string Path = "UI/IGMenu/SurvivalPerkPopup";

    const int CARDS = 3;
    const float SELECTED_LIFT = 30;

    readonly SurvivalPerkCard[] m_cards = new SurvivalPerkCard[CARDS];

    [Wired] Label m_titleText;
    [Wired] Widget m_choosePerkText;
    [Wired] Widget m_descriptionContainer;
    [Wired] Widget m_descriptionArrow;
    [Wired] Label m_descriptionText;
    [Wired] ButtonCurrency m_rerollButton;
    [Wired] Button m_rerollWithAdsButton;
    [Wired] Button m_continueButton;

    Action<Perks.Type>? m_onPerkSelected;
    /// <summary>
    /// Holds Perks.Type.Length until a card is clicked. After a reroll it keeps the earlier perk,
    /// which can't be sent because Continue is disabled until a new click.
    /// </summary>
    Perks.Type m_perkType = Perks.Type.Length;
    bool m_hasRerolledPerksWithAd;
    int m_cardsSpinning;

    static int RerollCost => SurvivalTLEManager.Instance.GetRefreshPerksCost();

    static string RerollTitle => Strings.Get(Str.SURVIVAL_REFRESH_PERKS);

    static string RerollQuestion => Strings.Get(Str.ARE_YOU_SURE_PERKS_REFRESH);

    public void Init(Action<Perks.Type>? onPerkSelected, IReadOnlyList<Perks.Type> perks, bool hasRerolledPerksWithAd)
    {
        (m_onPerkSelected, m_hasRerolledPerksWithAd) = (onPerkSelected, hasRerolledPerksWithAd);
        m_titleText.Text = Strings.FormatNumbered(Str.SURVIVAL_WAVE_COMPLETED, Waves?.m_currentWave ?? 1);
        m_rerollButton.SetLabel(RerollTitle);
        Offer(perks);
    }

    void Offer(IReadOnlyList<Perks.Type> perks)
    {
        // Zip stops at the shorter list, so with an empty one the cards keep the perks they had.
        foreach (var (card, perk) in m_cards.Zip(perks))
            card.SetName(perk, isOnEndScreen: false, isOnInfoPopup: false);
        ShowChoice(null);

        // Just one of the two reroll buttons shows: the advertisement if the configuration allows
        // it and it hasn't been used, otherwise the one for tokens.
        bool offersAd = !m_hasRerolledPerksWithAd && RemoteConfig.TLESettings.GoalkeeperRefreshPerksWithAd;
        (m_rerollWithAdsButton.Node.Active, m_rerollButton.Node.Active) = (offersAd, !offersAd);
        m_rerollButton.SetValue(RerollCost);
    }

    /// <summary>
    /// Null clears the choice: all cards drop back, the prompt replaces the description and
    /// Continue is disabled.
    /// </summary>
    void ShowChoice(SurvivalPerkCard? chosen)
    {
        foreach (var card in m_cards)
        {
            card.Selected = card == chosen;
            card.Widget.AnchoredPosition = new Vector2(0, card == chosen ? SELECTED_LIFT : 0);
        }

        m_choosePerkText.Active = chosen is null;
        m_descriptionContainer.Active = m_continueButton.Interactable = chosen is not null;
    }

    void OnPerkSelected(SurvivalPerkCard card)
    {
        UiSound.Play("Sfx/sfx_ui_perk_browse");
        m_perkType = card.PerkType;
        ShowChoice(card);
        m_descriptionText.Text = Waves?.GetPerkInfo(m_perkType, false) ?? Perks.Instance.GetInfo(m_perkType, 0);
        // The arrow sits at the card's centre measured from the container's: a card centred at 200
        // in a container centred at 450 puts it at -250.
        float x = card.Widget.RectIn(m_descriptionContainer).Center.X - m_descriptionContainer.Rect.Center.X;
        m_descriptionArrow.AnchoredPosition = m_descriptionArrow.AnchoredPosition with { X = x };
    }

    void ContinueButton()
    {
        m_onPerkSelected?.Invoke(m_perkType);
        Close();
    }

    void RerollButton()
    {
        if (CanPay(RerollCost))
        {
            Layers.CreatePopup<IGMenuConfirmBuyPopup>(Layers.Popup.IM_ConfirmPopup, IGMenuConfirmBuyPopup.Path)
                ?.Init(RerollTitle, RerollQuestion, RerollTitle, Strings.Get(Str.NO), RerollCost, BuyReroll);
        }
        else
        {
            ShowShortfall(RerollCost);
        }
    }

    /// <summary>
    /// Runs when the confirmation is accepted. The balance is checked again because it may have
    /// changed while that popup was open, and the cost is read once so that the amount checked,
    /// paid and tracked is the same.
    /// </summary>
    void BuyReroll()
    {
        int cost = RerollCost;
        if (!CanPay(cost))
        {
            ShowShortfall(cost);
            return;
        }

        UiSound.Play(BUY_SOUND);
        Pay(cost);
        AnalyticsMgr.getInstance().TrackEvent(
            "assets_cost", AnalyticsDicMgr.getInstance().assets_cost("", "HardCurrency", "代币", cost, "门将刷新技能"));
        Reroll();
    }

    /// <summary>
    /// Three steps: the confirmation, then the advertisement, and OnAdWatched only as its reward
    /// callback, so declining leaves the offer in place.
    /// </summary>
    void RerollWithAdButton() =>
        Layers.CreatePopup<ConfirmWatchAdPopup>(Layers.Popup.IM_WatchAdConfirmation, ConfirmWatchAdPopup.Path)?.Init(
            () => PlayAd(AdsManager.AdsReward.SURVIVAL_REROLL_PERKS, AdsManager.AdPosId.goal_keeper_skill, OnAdWatched),
            RerollTitle, RerollQuestion);

    void OnAdWatched()
    {
        Waves?.SetRerolledPerksWithAd();
        // Must come before Reroll, as Offer reads it to swap the advertisement button for the one
        // that costs tokens. The wave manager is told as well, because this field lasts only as
        // long as the popup.
        m_hasRerolledPerksWithAd = true;
        Reroll();
    }

    void Reroll()
    {
        Offer(Waves?.GetWavePerks() ?? []);
        // Set before any card starts, so that each finished spin has a full count to lower: 3, 2,
        // 1, 0.
        SetCardsSpinning(CARDS);
        foreach (var card in m_cards)
            card.StartAnimation(() => SetCardsSpinning(m_cardsSpinning - 1));
    }

    void SetCardsSpinning(int count)
    {
        m_cardsSpinning = count;
        // Neither reroll can be started until the last card has stopped, or callbacks from two
        // rounds would lower the same count.
        m_rerollButton.Button.Interactable = m_rerollWithAdsButton.Interactable = count == 0;
    }

    [Template(Path)]
    Widget Layout()
    {
        m_descriptionContainer = Kit.Tooltip(Kit.Label(out m_descriptionText, TextStyle.Ink), pointsUp: true).AtMost().Hug(false);
        // Relies on the arrow being the tooltip's last child; another child added after it would
        // be moved in its place.
        m_descriptionArrow = (Widget)m_descriptionContainer.Children[^1];
        var style = ButtonStyle.Neutral with { Height = 156 };
        return Undimmed(Kit.Window(Tone.Green, "", onClose: null,
            Kit.Label(Strings.Get(Str.SURVIVAL_CHOOSE_YOUR_PERK).ToLowerInvariant().FirstCharToUpper(), TextStyle.Heading),
            Kit.Row(Enumerable.Range(0, CARDS).Select(CardSlot)).Gap(Kit.TightGap),
            Kit.Column(
                Kit.Inset(Kit.Label(Str.SURVIVAL_CHOOSE_PERK_TO_CONTINUE, TextStyle.Muted.Sized(40))).Grow()
                    .As(out m_choosePerkText),
                m_descriptionContainer.Grow()).Tall(216),
            Kit.Buttons(
                ButtonCurrency.Create(out m_rerollButton, style, RerollButton, Icons.Token),
                AdButton(Str.SURVIVAL_WATCH_AD_TO_REROLL_PERKS, RerollWithAdButton).As(out m_rerollWithAdsButton),
                Kit.Button(out m_continueButton, Str.CONTINUE, style with { Tone = Tone.Green }, ContinueButton)))
                    .As(out m_titleText));
    }

    /// <summary>
    /// The slot is taller than the card by the lift, and the card stands at its bottom, so a chosen
    /// card rises 30 without leaving the slot. The click looks the card up by its index, which is
    /// separate for each call.
    /// </summary>
    Widget CardSlot(int index) => new Widget("Slot").Sized(CardSize.Medium.X, CardSize.Medium.Y + SELECTED_LIFT).Containing(
        SurvivalPerkCard.Create(out m_cards[index], CardSize.Medium).Named($"Perk{index}").At(Anchor.Bottom)
            .Set<Button>(button => button.SetAction(() => OnPerkSelected(m_cards[index]))));
}
