/*
 * Picks the distinct items of one chest opening and spreads its cards over them. Deal turns the
 * chest's minimums into guarantees, lets Honour fill slots for each, fills the free slots from the
 * whole pool, and ends by spreading the cards still missing. Both ways of filling go through Fill,
 * which takes the item out of the shared pool and records its slot in m_slots. Since the pool and
 * m_slots are used up as it goes, a dealer serves one Deal call.
 */
using Torvane.Shop;

namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>Deals the cards of one opening: the guarantees first, then the free slots, then the cards left over.</summary>
    /// <param name="label">Names the chest in the log.</param>
    internal sealed class CardDealer(InternalChest chest, CandidatePool pool, int totalCards, string label)
    {
        readonly List<InternalSlot> m_slots = [];

        public List<ChestItem> Deal(ShopData.QYChestType kind)
        {
            foreach (InternalAtLeast guarantee in GenerateAtLeastList(kind))
                Honour(guarantee);

            while (m_slots.Count < chest.slots)
            {
                // Null means that the pool is empty or its top layer has no weight; the chest then
                // keeps the slots it has.
                if (pool.Draw() is not { } drawn)
                {
                    GameDebug.Log($"Card generation, not enough items, {label}");
                    break;
                }
                Fill(drawn);
            }

            Spread(m_slots, totalCards);
            return m_slots.ConvertAll(slot => slot.Item);
        }

        /// <summary>Gives each guarantee its share of the slots, and trims the largest shares until they fit.</summary>
        List<InternalAtLeast> GenerateAtLeastList(ShopData.QYChestType kind)
        {
            List<InternalAtLeast> guarantees = [];
            // Also keeps cardsPerSlot above 0 for the division in Guarantees.
            if (totalCards < 1)
                return guarantees;

            if (kind != ShopData.QYChestType.Weapon)
                guarantees.AddRange(Guarantees(ChestItemType.Part, chest.parts_at_least));
            if (kind != ShopData.QYChestType.Part)
                guarantees.AddRange(Guarantees(ChestItemType.Weapon, chest.weapons_at_least));

            // Shares of 3, 2 and 1 for 4 slots shrink to 2, 2, 1 and then 1, 2, 1. No share is cut
            // below 1, so with more guarantees than slots the total stays above chest.slots.
            while (guarantees.Sum(guarantee => guarantee.Slots) > chest.slots
                && guarantees.MaxBy(guarantee => guarantee.Slots) is { Slots: > 1 } largest)
            {
                largest.Slots--;
            }
            return guarantees;
        }

        IEnumerable<InternalAtLeast> Guarantees(ChestItemType type, int[] cardsByRarity)
        {
            float cardsPerSlot = (float)totalCards / chest.slots;
            for (var rarity = Armory.RarityType.Common; rarity < Armory.RarityType.Length; rarity++)
            {
                int cards = cardsByRarity[(int)rarity];
                if (cards <= 0)
                    continue;
                CandidatePool items = pool.Of(type, rarity);
                // With 100 cards in 5 slots, a slot is worth 20: a minimum of 50 gets 2 slots, and
                // one of 10 is raised from 0 to 1. The share is then capped by the number of items
                // there are.
                int share = Math.Max((int)(cards / cardsPerSlot), 1);
                yield return new InternalAtLeast(type, rarity, cards, items) { Slots = Math.Min(share, items.Count) };
            }
        }

        void Honour(InternalAtLeast guarantee)
        {
            List<InternalSlot> own = [];
            while (own.Count < guarantee.Slots)
            {
                if (guarantee.PossibleItems.Draw() is not { } drawn)
                {
                    GameDebug.Log($"'At least' card generations, not enough items, {label} "
                        + $"itemType={guarantee.Type} rarity={guarantee.Rarity}");
                    break;
                }
                // PossibleItems is a separate copy of the pool, so Fill's removal does not reach
                // it; without this line the same item could be drawn again.
                guarantee.PossibleItems.Remove(drawn);
                own.Add(Fill(drawn));
            }
            // Only the guarantee's own slots grow here, so its minimum is met with cards of its
            // type and rarity.
            Spread(own, guarantee.Cards);
        }

        InternalSlot Fill(Candidate drawn)
        {
            pool.Remove(drawn);

            // Boosters are worth far more than a card, so they hardly take part in the spreading.
            var slot = new InternalSlot(drawn.Item.Clone(), drawn.Item is ChestBooster ? 1 : drawn.Chance, drawn.Item.count);
            m_slots.Add(slot);
            return slot;
        }

        /// <summary>Grows random slots, each by its item's table amount, until together they hold that many cards.</summary>
        static void Spread(List<InternalSlot> slots, int cards)
        {
            // Cards come in whole table amounts, so the total may overshoot: slots of 5 and 3
            // aiming for 20 lack 12, and growing by 5, 5 and 3 ends at 21. If the slots already
            // hold enough, nothing changes.
            int remaining = cards - slots.Sum(slot => slot.Item.count);
            while (remaining > 0 && PickWeighted(slots, slot => slot.Chance) is { } lucky)
            {
                lucky.Item.count += lucky.BaseCount;
                remaining -= lucky.BaseCount;
            }
        }

        /// <summary>
        /// BaseCount keeps the table amount as the step for growing, since the count of Item itself
        /// rises.
        /// </summary>
        sealed record InternalSlot(ChestItem Item, int Chance, int BaseCount);

        sealed record InternalAtLeast(ChestItemType Type, Armory.RarityType Rarity, int Cards, CandidatePool PossibleItems)
        {
            public int Slots { get; set; }
        }
    }
}
