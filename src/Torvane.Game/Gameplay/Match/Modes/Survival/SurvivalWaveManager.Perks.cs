/*
 * Offers perks between waves and applies the one chosen. GetWavePerks draws from those IsOfUse
 * lets through when a wave is won, and PerkChosen, handed over with the offer, records the choice
 * and moves the state machine on to PostWave. The set of used perks decides both what may be
 * offered again and which texts a perk shows.
 */
using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

public sealed partial class SurvivalWaveManager
{
    readonly HashSet<Perks.Type> m_usedPerks = [];
    bool m_hasRerolledPerkWithAd;

    /// <summary>
    /// Nothing here clears the flag, so it goes along with each later offer too.
    /// </summary>
    public void SetRerolledPerksWithAd() => m_hasRerolledPerkWithAd = true;

    public int GetPerkIndex(Perks.Type perk) => Array.IndexOf(Perks.s_survivalPerks, perk);

    public string GetPerkName(Perks.Type perk, bool ignoreUsed) =>
        ReadsAsUpgrade(perk, ignoreUsed) ? Perks.Instance.GetAlternateTitle(perk) : Perks.Instance.GetTitle(perk);

    public string GetPerkInfo(Perks.Type perk, bool ignoreUsed) =>
        ReadsAsUpgrade(perk, ignoreUsed) ? Perks.Instance.GetAlternateInfo(perk) : Perks.Instance.GetInfo(perk, 0);

    /// <summary>Draws the perks on offer; fewer than usual when no more are of any use.</summary>
    public List<Perks.Type> GetWavePerks()
    {
        List<Perks.Type> left = [.. Perks.s_survivalPerks.Where(IsOfUse)], drawn = [];
        while (drawn.Count < m_numberOfPerksPerWave && left.Count > 0)
        {
            // Taken out of the list once drawn, so one offer holds no perk twice.
            drawn.Add(left[m_random.Range(0, left.Count)]);
            left.Remove(drawn[^1]);
        }
        return drawn;
    }

    public void PerkChosen(Perks.Type perk)
    {
        PlayerProfile.Instance.EquipIngameSurvivalPerk(perk);
        // Add returns true only for the first pick, which sets the turret up; later picks only
        // refresh its damage.
        bool isFirst = m_usedPerks.Add(perk);
        if (perk == Perks.Type.ExtraLifeSurvival)
            Match.AddSurvivalPlayerLives(LivesPerPerk);
        else if (perk == Perks.Type.TurretSurvival && m_survivalObjective.GetTurret() is { } turret)
        {
            turret.Node.Active = true;
            if (isFirst)
                turret.Init();
            else
                turret.RefreshDamage();
        }
        SetGameState(SurvivalGameState.PostWave);
    }

    static int LivesPerPerk => (int)Perks.Instance.GetValue(Perks.Type.ExtraLifeSurvival, 0);

    bool ReadsAsUpgrade(Perks.Type perk, bool ignoreUsed) =>
        !ignoreUsed && Perks.Instance.HasAlternateStrings(perk) && m_usedPerks.Contains(perk);

    /// <summary>
    /// Extra lives must fit in whole: with a limit of 3 and one life per perk, a player with 2 is
    /// offered it and one with 3 is not. Without round settings the comparison with null is false,
    /// so it is not offered.
    /// </summary>
    bool IsOfUse(Perks.Type perk) =>
        (Perks.Instance.IsStackable(perk) || !m_usedPerks.Contains(perk))
        && (perk != Perks.Type.ExtraLifeSurvival
            || Match.GetSurvivalPlayerLives() + LivesPerPerk <= Match.GetSemiAutomaticSurvivalRoundSettings()?.playerLives);
}
