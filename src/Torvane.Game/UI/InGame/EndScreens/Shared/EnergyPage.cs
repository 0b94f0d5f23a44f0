/*
 * Shows one large card for each round's weapon, pops the cards in and then drains their energy in
 * turn. Fill comes first, since the other steps work on the list of cards that it builds.
 * DuelEndScreen then plays PopCards and Drain as two states, and calls SettleCards or SettleEnergy
 * at the end of each, whether its animation ran out or was skipped.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The weapons that fought a duel, each giving up the energy that it cost.</summary>
sealed class EnergyPage : WidgetBehaviour
{
    const float CARD_GAP = 40;

    readonly List<WeaponCard> m_cards = [];
    [Wired] Widget m_rack;
    [Wired] Widget m_destination;
    [Wired] Widget m_warning;

    public static Widget Create(out EnergyPage page) => (page = new EnergyPage()).Layout();

    public void Fill(IEnumerable<RoundScore> rounds)
    {
        // A tie-breaker gets no card and takes no place in the row.
        var calibers = rounds.Where(round => round.Type != RoundType.TieBreaker).Select(round => round.Caliber).ToList();
        // Centres the row on the rack: two cards stand at -0.5 and 0.5 of a card's width plus gap,
        // three at -1, 0 and 1.
        foreach (var (index, caliber) in calibers.Index())
            AddCard(caliber, (index - (calibers.Count - 1) / 2f) * (CardSize.Large.X + CARD_GAP));
    }

    public Sequence PopCards()
    {
        var sequence = Tweens.Sequence();
        // Scaling to zero happens while the sequence is built, so every card is out of sight
        // before the first one pops. The added waits are 0, 0.15 and 0.3 seconds for the first
        // three cards.
        foreach (var (index, card) in m_cards.Index())
            sequence.Wait(0.15f * index).Append(card.Widget.Scaled(0, 0).ScaleTo(1, 0.3f).Eased(Ease.OutBack));
        return sequence.Wait(0.3f);
    }

    public void SettleCards() => ResultsLayout.Settle(m_cards.Select(card => card.Widget));

    /// <summary>Drains one card after the other.</summary>
    /// <param name="isWanted">Asked before each card, since a skip may have come in between.</param>
    public void Drain(Func<bool> isWanted, Action done, int index = 0)
    {
        // Returns without calling done: the screen has already moved on, and done would skip
        // whatever state it is in now.
        if (!isWanted())
            return;
        // An empty list ends here at once, so the state never hangs for want of cards.
        if (index == m_cards.Count)
        {
            done();
            return;
        }

        // The draining card becomes the rack's last child, so that it is drawn over its
        // neighbours.
        m_cards[index].Node.SiblingIndex = m_rack.Children.Count - 1;
        m_cards[index].ResetEnergy(true, m_destination, () => Drain(isWanted, done, index + 1));
    }

    public void SettleEnergy() => m_cards.ForEach(card => card.ResetEnergy(false));

    public void WarnOfRepairs() => m_warning.Active = m_cards.Exists(card => card.NeedsRepair());

    void AddCard(Armory.CaliberType caliber, float x)
    {
        // A round gives only the caliber, so the card shows the weapon that the profile has
        // equipped for it when the page is filled.
        string key = PlayerProfile.Instance.GetEquippedWeapon(caliber);
        var weapon = Armory.Instance.GetWeapon(caliber, key);
        var owned = PlayerProfile.Instance.GetWeaponDataFromInventory(caliber, key);
        GenericCard.Create(out WeaponCard card, CardSize.Large).Over(Anchor.Center, x).Spawn(m_rack);
        card.SetIncreasedEnergy(true);
        card.SetDefinition(caliber, key, weapon, owned, WeaponCard.DisplayType.Category);
        card.SetProgress(owned, weapon.levelup_info);
        card.Explains();
        m_cards.Add(card);
    }

    Widget Layout() => Kit.Panel(
        Kit.Section(Str.END_SCREEN_WEAPON_ENERGY),
        new Widget("Rack").Tall(CardSize.Large.Y + 96).As(out m_rack),
        Kit.Row(Kit.Icon(Icons.Repair), Kit.Label(Str.REPAIR_WEAPON_END_SCREEN_MESSAGE).Align(Anchor.Left).Grow())
            .Hidden().As(out m_warning),
        new Widget("Destination").Over(Anchor.Bottom, 0, 96).As(out m_destination)).Hidden().With(this);
}
