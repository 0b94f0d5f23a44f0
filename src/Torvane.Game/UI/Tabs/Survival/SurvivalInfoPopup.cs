/*
 * Builds and fills the paged explanation of survival. Template lays out five pictures, one a page,
 * and creates the cards; Init then writes the texts, gives the cards their content and hands over
 * to the base class's Setup. Init therefore needs the layout to have been made first.
 */
using Torvane.Economy;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;

namespace Torvane.UI.Tabs;

/// <summary>Survival's explanation in five pages: the game, its stages, its perks, its power-ups and the event weapon.</summary>
public sealed class SurvivalInfoPopup() : PagedInfoPopup(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/SurvivalInfoPopup";

    public enum PageType { GAMEPLAY, STAGES, PERKS, POWERUPS, WEAPON }

    /// <summary>
    /// Matched to the pages by position, so the order here must follow that of the pictures in
    /// Template, and there must be an entry for each page.
    /// </summary>
    static readonly (Str Title, Str Text)[] s_pages =
    [
        (Str.SURVIVAL_INFO_GAMEPLAY_TITLE, Str.SURVIVAL_INFO_GAMEPLAY_DESC),
        (Str.SURVIVAL_INFO_STAGES_TITLE, Str.SURVIVAL_INFO_STAGES_DESC),
        (Str.SURVIVAL_INFO_PERKS_TITLE, Str.SURVIVAL_INFO_PERKS_DESC),
        (Str.SURVIVAL_INFO_POWERUPS_TITLE, Str.SURVIVAL_INFO_POWERUPS_DESC),
        (Str.EVENT_WEAPON_TITLE, Str.SURVIVAL_INFO_WEAPON_DESC),
    ];

    static readonly Perks.Type[] s_perks = [Perks.Type.ReduceReloadTimeSurvival, Perks.Type.ExtraLifeSurvival,
        Perks.Type.ChainSurvival];
    static readonly PowerupType[] s_powerups = [PowerupType.Multishot, PowerupType.SlowMotion, PowerupType.OjectiveShield];

    /// <summary>
    /// The three arrays start with empty slots that Template fills through its out arguments;
    /// Init's loop counts on all three being full.
    /// </summary>
    readonly StageBadge[] m_stageBadges = new StageBadge[3];
    readonly SurvivalPerkCard[] m_perks = new SurvivalPerkCard[3];
    readonly SurvivalPowerupCard[] m_powerUps = new SurvivalPowerupCard[3];
    [Wired] WeaponCardFull m_weaponCard;

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    /// <summary>
    /// Null while events are disabled, so that no time is asked of the manager then.
    /// </summary>
    protected override long? RemainingTime => Survival.AreEventsEnabled() ? Survival.GetRemainingTime() : null;

    protected override string LockedText => Strings.Format(Str.UNLOCKS_AT_ARENA, Survival.GetUnlockedArena());

    public void Init(bool canBeClosed)
    {
        for (int i = 0; i < m_pages.Count; i++)
        {
            m_pages[i].Title.Say(s_pages[i].Title);
            m_pages[i].Text.Say(s_pages[i].Text);
        }
        for (int i = 0; i < 3; i++)
        {
            (m_stageBadges[i].Stage, m_stageBadges[i].Wave) = (i, 4 + i);
            m_perks[i].SetName(s_perks[i], false, true);
            m_powerUps[i].SetDefinition(s_powerups[i], SurvivalPowerupCard.DisplayType.Info);
        }
        // A null or empty name fails the pattern and sets no weapon; the quantity and lock are
        // hidden in either case.
        if (Survival.GetWeaponName() is { Length: > 0 } weapon)
            m_weaponCard.SetWeapon(weapon, 1);
        m_weaponCard.ShowQuantity(false);
        m_weaponCard.HideLock();
        Setup(Str.SURVIVAL_EVENT_TITLE, canBeClosed);
    }

    protected override void MarkRead() => PlayerProfile.Instance.MarkSurvivalInfoRead();

    /// <summary>
    /// The Select calls are lazy: a card is created and stored in its slot only when the row goes
    /// through the sequence.
    /// </summary>
    [Template(Path)]
    Widget Template() => Layout(Tone.Red,
        Kit.Stack(Kit.Glow(Palette.Bad.WithAlpha(0.4f), 420), Kit.Icon("icons/features/survival", 260)),
        Kit.Row(Enumerable.Range(0, 3).Select(i => new Widget("Badge").Sized(210, 186)
            .Containing(StageBadge.Create(out m_stageBadges[i]).Over(Anchor.Center).Scaled(0.45f)))),
        // Three cards of medium size across, so that a perk's or a power-up's long name keeps the least size of type.
        Kit.Row(Enumerable.Range(0, 3).Select(i => GenericCard.Create(out m_perks[i], CardSize.Medium))).Gap(Kit.TightGap),
        Kit.Row(Enumerable.Range(0, 3).Select(i => GenericCard.Create(out m_powerUps[i], CardSize.Medium))).Gap(Kit.TightGap),
        Kit.Row(GenericCard.Create(out m_weaponCard, CardSize.Medium)));
}
