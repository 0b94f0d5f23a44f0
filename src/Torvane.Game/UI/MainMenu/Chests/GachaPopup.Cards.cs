using Torvane.Economy;

namespace Torvane.UI.MainMenu;

// The cards: built once in Init, then only shown, moved and scaled; they count the player's amount up from before the chest.
public sealed partial class GachaPopup
{
    const float CARD_STEP_X = 292;
    const float CARD_WIDTH = 272;
    const float ROW_STEP = 426;
    const float FIRST_ROW_Y = -813;

    /// <summary>At the grid's scale it fills the grid's step.</summary>
    static readonly Vector2 s_cardSize = new(300, 386);

    /// <summary>
    /// The scale of a card in the final grid at its smallest, four rows under the league's bonus, as a chest of every kind
    /// of reward deals: the cards set their texts to read at the least size of type there.
    /// </summary>
    static readonly float s_smallestInGrid = ALL_MOVE_SCALE * GridFit(rows: 4, GRID_TOP_UNDER_BONUS).Scale;

    /// <summary>
    /// The room that the final grid may fill, as heights from the middle of the screen: below the title, or below the
    /// league's bonus when that shows under it, and above the claim buttons.
    /// </summary>
    internal const float GRID_TOP = 828, GRID_TOP_UNDER_BONUS = 708, GRID_BOTTOM = -548;

    T NewCard<T>() where T : GenericCard, new()
    {
        GenericCard.Create(out T card, s_cardSize, s_smallestInGrid).At(Anchor.Center).Hidden().Spawn(m_cardsContainer);
        card.Widget.LocalScale = Vector3.One;
        return card;
    }

    /// <summary>The grid of the final view: rows as even as can be, the last one centred.</summary>
    internal static (int Rows, int Cols, int Short) GridShape(int count, float width)
    {
        if (count <= 0)
            return (0, 0, 0);

        int perRow = Math.Max((int)((width - CARD_HORIZONTAL_MIN_PADDING) / CARD_STEP_X), 1);
        int rows = (count + perRow - 1) / perRow;
        int cols = (count + rows - 1) / rows;
        rows = (count + cols - 1) / cols;
        int gaps = count % cols == 0 ? 0 : cols - count % cols;
        return (rows, cols, gaps);
    }

    /// <summary>Where each card of the final grid lies in the container, and where the container ends.</summary>
    internal static (Vector3[] Places, Vector3 GroupEnd) GridPlaces(int count, float width)
    {
        var (rows, cols, gaps) = GridShape(count, width);
        var places = new Vector3[count];
        if (count == 0)
            return (places, Vector3.Zero);

        float gap = (width - CARD_WIDTH * cols) / (cols + 1);
        float step = gap + CARD_WIDTH;
        float x0 = ((width - CARD_WIDTH * cols) - gap * (cols - 1)) * 0.5f - width * 0.5f + CARD_WIDTH / 2;
        float xLast = x0 + step * gaps * 0.5f;
        for (int i = 0; i < count; i++)
        {
            int row = i / cols, col = i % cols;
            places[i] = new((row == rows - 1 ? xLast : x0) + step * col, FIRST_ROW_Y - ROW_STEP * row, 0);
        }
        float end = (rows * ROW_STEP + CARD_VERTICAL_MARGINS + CARD_VERTICAL_MARGINS) * 0.5f + CARD_VERTICAL_OFFSET;
        return (places, new Vector3(0, end, 0));
    }

    /// <summary>
    /// How much the grid shrinks, and where its middle ends, for it to stand between the title and the buttons. Up to three
    /// rows fit at full size in their usual place; four would reach over the title and under the buttons, so they are
    /// scaled down into the room and centred in it.
    /// </summary>
    internal static (float Scale, float Middle) GridFit(int rows, float top)
    {
        float height = (rows - 1) * ROW_STEP + s_cardSize.Y * ALL_MOVE_SCALE;
        if (CARD_VERTICAL_OFFSET + height / 2 <= top && CARD_VERTICAL_OFFSET - height / 2 >= GRID_BOTTOM)
            return (1, CARD_VERTICAL_OFFSET);
        return (Math.Min(1, (top - GRID_BOTTOM) / height), (top + GRID_BOTTOM) / 2);
    }

    void BuildFinalGrid()
    {
        Place(m_cardsContainer, m_endChestPos);
        var (places, end) = GridPlaces(m_elements.Count, m_canvasSize.X);
        var (scale, middle) = GridFit(GridShape(m_elements.Count, m_canvasSize.X).Rows,
            m_leagueBonusTitle.Widget.Active ? GRID_TOP_UNDER_BONUS : GRID_TOP);
        m_cardsContainer.LocalScale = new(scale, scale, 1);
        // The grid's middle lies this far below the container's place, at the container's scale.
        m_endGroupPos = new(0, middle + scale * (end.Y - CARD_VERTICAL_OFFSET), 0);
        for (int i = 0; i < m_elements.Count; i++)
        {
            var element = m_elements[i];
            var card = element.card.Widget;
            card.Active = true;
            Place(card, places[i]);
            card.LocalScale = new(ALL_MOVE_SCALE, ALL_MOVE_SCALE, 1);
            Overview(element);
        }
    }

    void Overview(Element element)
    {
        switch (element.card)
        {
            case WeaponCard weapon:
                var caliber = weapon.GetCaliberType();
                string key = weapon.GetWeaponKey();
                weapon.SetDefinition(caliber, key, Armory.Instance.GetWeapon(caliber, key),
                    Profile.GetWeaponDataFromInventory(caliber, key), WeaponCard.DisplayType.GachaOverview);
                break;
            case PartCard part:
                part.SetDefinition(part.GetAttributeType(), part.GetRarityType(), PartCard.DisplayType.GachaOverview);
                break;
            case CurrencyCard currency:
                currency.SetDefinition(currency.GetCurrencyType(), CurrencyCard.DisplayType.GachaOverview);
                break;
            case BoosterCard booster:
                booster.SetDefinition(booster.GetBoosterType(), BoosterCard.DisplayType.GachaOverview);
                break;
            case SurvivalPowerupCard powerup:
                powerup.SetDefinition(powerup.GetPowerupType(), SurvivalPowerupCard.DisplayType.GachaOverview);
                break;
            case WildCard wild:
                wild.SetDefinition(wild.GetRarityType(), WildCard.DisplayType.GachaOverview);
                break;
        }
        if (element.card is ItemCard item)
        {
            item.ShowTitle(false);
            item.ShowRarityText(element.card is PartCard part && IsNamedTwice(part));
        }
        element.card.SetCountText(element.count);
    }

    /// <summary>Parts of one stat in two rarities would read as one part listed twice, but for their frames: those name
    /// their rarity over the card.</summary>
    bool IsNamedTwice(PartCard part) =>
        m_elements.Count(other => other.card is PartCard same && same.GetAttributeType() == part.GetAttributeType()) > 1;

    /// <summary>A card answers taps only when the popup that explains it exists, so that no tap leads nowhere.</summary>
    void MakeGridSelectable()
    {
        for (int i = 0; i < m_elements.Count; i++)
        {
            if (m_elements[i].card is not BoosterCard && InfoPopupOf(m_elements[i].card) is { } popup
                && Templates.Find(popup) is not null)
                m_elements[i].card.RegisterOnSelectAction(i, OnSelectItemAction);
        }
    }

    static string? InfoPopupOf(GenericCard card) => card switch
    {
        WeaponCard => InfoPath(nameof(Tabs.WeaponInfoPopup)),
        PartCard => InfoPath(nameof(Tabs.PartInfoPopup)),
        CurrencyCard { } coins when coins.GetCurrencyType() == CurrencyCard.CurrencyType.Soft =>
            InfoPath(nameof(Tabs.CoinsInfoPopup)),
        CurrencyCard { } tokens when tokens.GetCurrencyType() == CurrencyCard.CurrencyType.Hard =>
            InfoPath(nameof(Tabs.TokensInfoPopup)),
        SurvivalPowerupCard => InfoPath(nameof(Tabs.SurvivalPowerupInfoPopup)),
        WildCard => InfoPath(nameof(Tabs.WildCardInfoPopup)),
        _ => null,
    };

    static string InfoPath(string popup) => "UI/MainMenu/" + popup;

    public void SetExcedentCardsScale(float scale)
    {
        foreach (var element in m_elements)
        {
            if (element.excedent > 0)
                element.card.Widget.LocalScale = new(scale, scale, scale);
        }
    }

    /// <summary>A weapon's surplus cards become the coins or tokens they were paid in.</summary>
    public void SwapExcedentCards()
    {
        foreach (var element in m_elements)
        {
            if (element.excedent <= 0 || element.card is not WeaponCard weapon)
                continue;

            var rarity = weapon.GetRarity();
            bool tokens = Gacha.Instance.GetExcedentType(rarity) == Gacha.ExcedentType.HardCurrency;
            int amount = Gacha.Instance.GetExcedentAmount(rarity) * element.excedent;
            var currency = NewCard<CurrencyCard>();
            currency.SetDefinition(tokens ? CurrencyCard.CurrencyType.Hard : CurrencyCard.CurrencyType.Soft,
                CurrencyCard.DisplayType.GachaOverview);
            currency.SetCountText(amount);
            GachaTrankEvent(tokens ? "Hard" : "Soft", tokens ? "Hard" : "Soft", m_chestType.ToString(), amount);
            var widget = currency.Widget;
            widget.Active = true;
            widget.AnchoredPosition = weapon.Widget.AnchoredPosition;
            widget.LocalScale = new(0, 0, 0);
            (element.card, element.count) = (currency, amount);
        }
    }

    /// <summary>Shows a card's amount between the player's amount before the chest (0) and now (1).</summary>
    public void LerpProgress(int idx, float factor)
    {
        float f = Math.Clamp(factor, 0, 1);
        var element = m_elements[idx];
        int Between(long now) => (int)Math.Round(f * now + (1 - f) * Math.Max(0, now - element.count), MidpointRounding.ToEven);

        switch (element.card)
        {
            case CurrencyCard currency:
                currency.SetProgress(Between(CurrencyBalance(currency.GetCurrencyType()) - SurplusPaidIn(currency)));
                break;
            case PartCard part:
                int parts = Between(Profile.GetPartCurrency(part.GetAttributeType(), part.GetRarityType()));
                part.SetProgress(parts);
                part.SetCountTextWithYouHave(parts);
                break;
            case WildCard wild:
                int wilds = Between(Profile.GetWildCards(wild.GetRarityType()));
                wild.SetProgress(wilds);
                wild.SetCountTextWithYouHave(wilds);
                break;
            case BoosterCard booster:
                booster.SetCountTextWithYouHave(Between(Profile.GetOwnedBoosterCount(booster.GetBoosterType())));
                break;
            case SurvivalPowerupCard powerup:
                powerup.SetCountTextWithYouHave(
                    Between(SurvivalTLEManager.Instance.GetPowerupQuantity(powerup.GetPowerupType())));
                break;
            case WeaponCard weapon:
                LerpWeapon(weapon, Between);
                break;
        }
    }

    void LerpWeapon(WeaponCard card, Func<long, int> between)
    {
        var caliber = card.GetCaliberType();
        if (Profile.GetWeaponDataFromInventory(caliber, card.GetWeaponKey()) is not { } owned)
            return;

        var weapon = Armory.Instance.GetWeapon(caliber, card.GetWeaponKey());
        m_upgradesAvailable |= card.SetProgress(owned.level, between(owned.count), weapon.levelup_info);
        if (!m_upgradesAvailable)
            m_upgradesAvailable = HasAffordableAttribute(weapon, owned);
    }

    /// <summary>Whether some attribute of a built weapon can be raised now, with the coins and parts the player holds.</summary>
    static bool HasAffordableAttribute(Armory.Weapon weapon, PlayerProfile.WeaponData owned)
    {
        if (owned.level <= 0)
            return false;

        var costs = weapon.levelup_info;
        var capping = Armory.Instance.GetConfig().WeaponAttributesCapping;
        for (int i = 0; i < owned.attr_level.Count && i < weapon.attr_type.Length; i++)
        {
            int level = owned.attr_level[i];
            if (level < costs.attr_parts.Length
                && Profile.GetSoftCurrency() >= costs.GetAttrSoftCurrency(level)
                && Profile.GetPartCurrency(weapon.attr_type[i], weapon.rarity) >= costs.attr_parts[level]
                && level < capping.ElementAtOrDefault(owned.level - 1))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// What the chest paid in a currency card's kind for surplus weapon cards: granted with the rest, but shown on cards of
    /// its own at the end, so that the card counts from the player's amount before the chest up by its own count alone.
    /// </summary>
    long SurplusPaidIn(CurrencyCard card) => m_isPreviewState ? card.GetCurrencyType() switch
    {
        CurrencyCard.CurrencyType.Soft => m_Result.extra_soft_currency,
        CurrencyCard.CurrencyType.Hard => m_Result.extra_hard_currency,
        _ => 0,
    } : 0;

    static long CurrencyBalance(CurrencyCard.CurrencyType kind) => kind switch
    {
        CurrencyCard.CurrencyType.Soft => Profile.GetSoftCurrency(),
        CurrencyCard.CurrencyType.Hard => Profile.GetHardCurrency(),
        CurrencyCard.CurrencyType.SurvivalCoins => SurvivalTLEManager.Instance.GetCurrency(),
        CurrencyCard.CurrencyType.Meta => Profile.MetaTLE_GetCurrency(),
        _ => 0,
    };

    /// <summary>
    /// The profile changed under the popup: the weapon cards show their new owned state, from before the chest.
    /// </summary>
    public void ForceRefreshCards()
    {
        foreach (var element in m_elements)
        {
            if (element.card is not WeaponCard weapon)
                continue;

            var caliber = weapon.GetCaliberType();
            string key = weapon.GetWeaponKey();
            var owned = Profile.GetWeaponDataFromInventory(caliber, key);
            var catalogue = Armory.Instance.GetWeapon(caliber, key);
            weapon.SetDefinition(caliber, key, catalogue, owned,
                m_isPreviewState ? WeaponCard.DisplayType.GachaPreview : WeaponCard.DisplayType.GachaOverview);
            if (owned is not null)
                weapon.SetProgress(owned.level, Math.Max(0, owned.count - element.count), catalogue.levelup_info);
        }
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void OnSelectItemAction(int id)
    {
        UiSound.Play(UiSound.Button);
        switch (m_elements[id].card)
        {
            case WeaponCard weapon:
                InfoPopups.Open<Tabs.WeaponInfoPopup>()?.Init(weapon.GetCaliberType(), weapon.GetWeaponKey(),
                    WeaponCard.DisplayType.Info, isNovice: false);
                break;
            case PartCard part:
                InfoPopups.ShowPart(part.GetAttributeType(), part.GetRarityType());
                break;
            case CurrencyCard currency:
                switch (currency.GetCurrencyType())
                {
                    case CurrencyCard.CurrencyType.Soft: InfoPopups.ShowCoins(); break;
                    case CurrencyCard.CurrencyType.Hard: InfoPopups.ShowTokens(); break;
                }
                break;
            case SurvivalPowerupCard powerup:
                InfoPopups.ShowPowerup(powerup.GetPowerupType());
                break;
            case WildCard wild:
                InfoPopups.ShowWildCard(wild.GetRarityType());
                break;
        }
    }
}
