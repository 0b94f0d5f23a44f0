namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>The items that one opening may still draw.</summary>
    internal sealed class CandidatePool(IEnumerable<Candidate> candidates)
    {
        readonly List<Candidate> m_candidates = [.. candidates];

        public int Count => m_candidates.Count;

        public CandidatePool Of(ChestItemType type, Armory.RarityType rarity) =>
            new(m_candidates.Where(candidate => candidate.Item.type == type && candidate.Item.rarity == rarity));

        public void MultiplyChances(ChestItem favourite, int factor)
        {
            for (int i = 0; i < m_candidates.Count; i++)
            {
                if (favourite.Covers(m_candidates[i].Item))
                    m_candidates[i] = new Candidate(m_candidates[i].Item, m_candidates[i].Chance * factor);
            }
        }

        /// <summary>A weighted draw among the items of the highest layer; null when they have no weight.</summary>
        public Candidate? Draw()
        {
            int layer = m_candidates.Count == 0 ? 0 : m_candidates.Max(candidate => candidate.Item.layer);
            return PickWeighted(m_candidates.FindAll(candidate => candidate.Item.layer == layer), candidate => candidate.Chance);
        }

        /// <summary>Takes a drawn item out, together with the rest of its exclusive layer.</summary>
        public void Remove(Candidate drawn) =>
            m_candidates.RemoveAll(other => other == drawn || (drawn.Item.layer > 0 && other.Item.layer == drawn.Item.layer));
    }

    static T? PickWeighted<T>(List<T> entries, Func<T, int> weightOf)
        where T : class
    {
        int roll = Dice.Range(0, Math.Max(entries.Sum(weightOf), 0));
        foreach (T entry in entries)
        {
            if (weightOf(entry) > roll)
                return entry;
            roll -= weightOf(entry);
        }
        return null;
    }
}
