namespace Torvane.Economy;

/// <summary>
/// What the player has just been shown, each kept as soon as it is seen: the screens ask for it and this device remembers
/// it, so that a quit right after loses nothing.
/// </summary>
public sealed partial class Save
{
    /// <summary>The main-menu buttons that play a reveal animation the first time they are seen.</summary>
    public enum Reveal
    {
        Meta,
        PiggyBank,
        Leagues,
        DailyTasks,
        Hunting,
        ShootingGallery,
    }

    public bool IsRevealDisplayed(Reveal reveal) => RevealFlag(reveal);

    /// <summary>The button's reveal has played, and does not play again on this device; kept.</summary>
    public void KeepRevealDisplayed(Reveal reveal)
    {
        Set(ref RevealFlag(reveal), true);
        SaveJson();
    }

    ref bool RevealFlag(Reveal reveal)
    {
        switch (reveal)
        {
            case Reveal.Meta: return ref m_metaRevealDisplayed;
            case Reveal.PiggyBank: return ref m_piggyBankRevealDisplayed;
            case Reveal.Leagues: return ref m_leaguesRevealDisplayed;
            case Reveal.DailyTasks: return ref m_dailyTasksRevealDisplayed;
            case Reveal.Hunting: return ref m_huntingRevealDisplayed;
            case Reveal.ShootingGallery: return ref m_shootingGalleryRevealDisplayed;
            default: throw new ArgumentOutOfRangeException(nameof(reveal), reveal, null);
        }
    }

    /// <summary>The tournament and the stage that the events tab showed last, against which it marks a new one; kept.</summary>
    public void KeepTournamentSeen(string tournamentId, int stage)
    {
        SetLastTournamentStage(stage);
        SetLastTournamentId(tournamentId);
        SaveJson();
    }

    /// <summary>
    /// The event, by its index, whose mode button the player has pressed: its "new" badge shows again only for a later
    /// event; kept. Likewise for the other two events.
    /// </summary>
    public void KeepLastBlackjackEvent(int index)
    {
        SetLastBlackjackEvent(index);
        SaveJson();
    }

    public void KeepLastScoreAttackEvent(int index)
    {
        SetLastScoreAttackEvent(index);
        SaveJson();
    }

    public void KeepLastSurvivalEvent(int index)
    {
        SetLastSurvivalEvent(index);
        SaveJson();
    }

    /// <summary>The weapon has been looked at: its "new" badge goes; kept.</summary>
    public void KeepWeaponSeen(Armory.CaliberType caliberType, string weaponKey)
    {
        RemNewWeapon(caliberType, weaponKey);
        SaveJson();
    }

    /// <summary>The collectible has been looked at: its "new" badge goes; kept when it had one.</summary>
    public void KeepCollectibleSeen(Collectibles.Type kind, string uniqueId)
    {
        if (!IsNewCollectible(kind, uniqueId))
            return;
        RemNewCollectible(kind, uniqueId);
        SaveJson();
    }

    /// <summary>The day on which the meta event's screen was last left, after which its button calls again; kept.</summary>
    public void KeepMetaVisitDay(int day)
    {
        MetaSetLastAccessedDay(day);
        SaveJson();
    }

    /// <summary>The hall of fame's rank that the player has seen last, from which the next showing climbs; kept.</summary>
    public void KeepLastHOFLeaderboardRank(int rank)
    {
        SetLastHOFLeaderboardRank(rank);
        SaveJson();
    }

    /// <summary>The hall of fame's trophies that the progress bar has counted up to, where the next visit starts; kept.</summary>
    public void KeepPrevHOFTrophies(int trophies)
    {
        SetPrevHOFTrophies(trophies);
        SaveJson();
    }
}
