using static Torvane.Economy.Armory;

namespace Torvane.Economy;

/// <summary>Finds a bot a weapon, and levels for it, that are a little stronger or a little weaker than the player's.</summary>
sealed class BotWeaponMatcher
{
    /// <summary>
    /// A candidate and, per attribute, the index of its level that lies just on the wanted side of the player's value.
    /// </summary>
    /// <param name="Fits">Whether the main attribute has such a level at all.</param>
    public sealed record Match(Weapon Weapon, int Level, int[] LevelIndices, bool Fits);

    readonly int[] m_caps = Armory.Instance.GetConfig().WeaponAttributesCapping;
    readonly float[] m_playerValues;
    readonly int m_main;
    readonly bool m_stronger;
    readonly bool m_raisedToFloor;

    /// <param name="mainFloor">The player's main attribute (zoom, damage or gain) counts as at least this.</param>
    public BotWeaponMatcher(Weapon playerWeapon, IReadOnlyList<int> playerLevels, bool stronger, float mainFloor)
    {
        m_stronger = stronger;
        m_playerValues = [.. playerWeapon.design_attr.Select((values, slot) => values[Math.Max(playerLevels[slot] - 1, 0)])];
        m_main = Array.FindLastIndex(playerWeapon.attr_type,
            type => type is AttributeType.BA_Zoom or AttributeType.SA_Damage or AttributeType.SG_Gain);
        m_raisedToFloor = m_playerValues[m_main] < mainFloor;
        if (m_raisedToFloor)
            m_playerValues[m_main] = mainFloor;
    }

    /// <summary>A random one of the candidates that fit, else the first.</summary>
    public Match Choose(IEnumerable<Weapon> candidates)
    {
        var matches = candidates.Select(Place).ToList();
        var fitting = matches.FindAll(match => match.Fits);
        return fitting.Count > 0 ? Dice.Pick(fitting) : matches[0];
    }

    /// <summary>
    /// Levels near the placed ones. Now and then one minor attribute goes against the trend, so that the bot's weapon is not
    /// plainly better or worse in everything.
    /// </summary>
    /// <param name="hasDamagePerk">The bot's semi-automatic gets no extra damage on top of such a perk.</param>
    public int[] DrawAttributeLevels(Match match, bool hasDamagePerk)
    {
        var weaponClass = GetWeaponClass(match.Weapon.caliber);
        bool strongSemiAuto = m_stronger && weaponClass == WeaponClass.SemiAuto;
        (int Bonus, int Spread) minor = (1, strongSemiAuto ? 1 : 2);
        (int Bonus, int Spread) main =
            strongSemiAuto ? (hasDamagePerk ? (0, 0) : (1, 1))
            : weaponClass == WeaponClass.Shotgun ? (0, m_stronger ? 1 : 0)
            : m_raisedToFloor ? (0, m_stronger ? 1 : 2)
            : (1, 2);
        int contrastSlot = strongSemiAuto ? DrawRecoilContrast(match.Weapon) : DrawContrast();

        return [.. match.LevelIndices.Select((index, slot) =>
        {
            var (bonus, spread) = slot == m_main ? main : minor;
            var (min, max) =
                slot == contrastSlot ? AgainstTrend(match.Level, index) : WithTrend(match.Level, index + bonus, spread);

            // Without a bonus the first index would make a level 0, which no table has.
            return Math.Max(1, Dice.Range(min, max + 1));
        })];
    }

    Match Place(Weapon weapon)
    {
        int[] places = [.. weapon.design_attr.Select(PlaceAttribute)];
        int[] indices = [.. places.Select(place => Math.Clamp(place, 0, ATTRIBUTES_LEVEL_COUNT - 1))];
        int level = Array.FindIndex(m_caps, cap => cap > indices[m_main]) + 1;
        if (level == 0)
            level = m_stronger ? 1 : WEAPONS_LEVEL_COUNT;
        return new Match(weapon, level, indices, Fits: places[m_main] == indices[m_main]);
    }

    /// <summary>An index outside the list when no level lies on the wanted side of the player's value.</summary>
    int PlaceAttribute(float[] values, int slot)
    {
        float player = m_playerValues[slot];
        bool ascending = values[0] < values[^1];
        bool Beats(float value) => ascending ? value > player : value < player;
        bool TiesMain(float value) => slot == m_main && value == player;

        if (!m_stronger)
        {
            int firstTooGood = Array.FindIndex(values, value => Beats(value) || TiesMain(value));
            return firstTooGood < 0 ? values.Length : firstTooGood - 1;
        }

        int lastTooWeak = Array.FindLastIndex(values, value => !Beats(value));
        if (lastTooWeak < 0)
            return -1;
        return lastTooWeak == values.Length - 1 && TiesMain(values[^1]) ? lastTooWeak : lastTooWeak + 1;
    }

    /// <summary>The slot that goes against the trend; −1 for none.</summary>
    int DrawContrast()
    {
        if (CoinFlip())
            return -1;
        return Enumerable.Range(0, ATTRIBUTES_PER_WEAPON)
            .FirstOrDefault(slot => slot != m_main && (slot == ATTRIBUTES_PER_WEAPON - 1 || CoinFlip()), -1);
    }

    static int DrawRecoilContrast(Weapon weapon) => CoinFlip() ? Array.IndexOf(weapon.attr_type, AttributeType.SA_Recoil) : -1;

    static bool CoinFlip() => Dice.Range(0, 2) == 0;

    (int Min, int Max) WithTrend(int weaponLevel, int level, int spread)
    {
        var (lo, hi) = Band(weaponLevel);
        return m_stronger
            ? (Math.Min(level, hi), Math.Min(level + spread, hi))
            : (Math.Max(lo, level - spread), Math.Max(lo, level));
    }

    (int Min, int Max) AgainstTrend(int weaponLevel, int index)
    {
        var (lo, hi) = Band(weaponLevel);
        return m_stronger ? (lo, Math.Max(lo, index)) : (Math.Min(index + 2, hi), hi);
    }

    /// <summary>The attribute levels that a weapon level opens.</summary>
    (int Lo, int Hi) Band(int weaponLevel) => (weaponLevel == 1 ? 1 : m_caps[weaponLevel - 2] + 1, m_caps[weaponLevel - 1]);
}
