/*
 * Shows the arena reached and up to two calibers that come with it, then reveals them step by
 * step. Init fills the arena texts and picture, gathers the calibers into m_newCalibers, has
 * ShowCalibers fill the cards, and starts Animate from a state where both groups are scaled to
 * zero. That list decides the rest: an empty one leaves the caliber group inactive and the picture
 * lower. ContinueButton closes the popup, and OnHidden stops the turning rays.
 */
using Torvane.Economy;
using Torvane.UI.PlayTab;
using Torvane.World;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Announces an arena, or the hall of fame, that the player's trophies have reached, and the calibers it brings.
/// </summary>
public sealed partial class NewArenaPopup() : PopupBehaviour(Layers.Popup.MM_NewArena)
{
    public const string Path = "UI/MainMenu/NewArenaPopup";

    /// <summary>The arena after which the game asks for a rating.</summary>
    const int RATING_ARENA = 2;

    /// <summary>The two cards show at most this many new calibers.</summary>
    const int SHOWN_CALIBERS = 2;

    readonly List<Armory.CaliberType> m_newCalibers = [];
    /// <summary>
    /// Counted from 0 for ordinary arenas, and -1 until Init; ContinueButton compares it with
    /// RATING_ARENA.
    /// </summary>
    int m_arenaId = -1;
    Tween? m_raysTween;

    /// <summary>The calibers whose unlock arena, counted from 1, is this arena.</summary>
    public static List<Armory.CaliberType> NewCalibers(int arenaId)
    {
        var rounds = RoundsConfigManager.Get();
        // Length is a member of the enum, so GetValues returns it too and it has to be filtered
        // out. For arenaId 2 the calibers kept are those whose unlock arena is 3.
        return [.. Enum.GetValues<Armory.CaliberType>()
            .Where(c => c != Armory.CaliberType.Length && rounds.GetCaliberUnlockArena(c) == arenaId + 1)];
    }

    /// <param name="arenaId">-10 for the hall of fame.</param>
    public void Init(int arenaId)
    {
        m_arenaId = arenaId;
        bool hallOfFame = arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX;
        m_arenaTitle.Say(Str.SELECT_NEW_ARENA);
        // An arena's name is found by offset, so the ARENA_ entries must stay consecutive in Str:
        // arenaId 2 takes the second entry after ARENA_01. The hall of fame's negative index would
        // land before them, hence its own branch.
        m_arenaText.Text = Strings.Get(hallOfFame ? Str.ARENA_HOF_SUBNAME : Str.ARENA_01 + arenaId);
        m_image.Sprite =
            Sprites.Find(hallOfFame ? ArenaPictures.Card(ArenaScenery.Count - 1) : FeatureUnlockTexts.ArenaImage(arenaId));
        m_gameModeTitle.Say(Str.NEW_GAME_MODE);
        m_continueText.Say(Str.CONTINUE);

        m_newCalibers.Clear();
        if (!hallOfFame)
            m_newCalibers.AddRange(NewCalibers(arenaId));
        // Needs the list filled above; the position of the arena group and Animate read its count
        // as well.
        ShowCalibers();

        m_newModeGroup.Active = m_continueButton.Active = false;
        m_arenaGroup.LocalScale = Vector3.Zero;
        m_arenaGroup.AnchoredPosition = new Vector2(0, m_newCalibers.Count > 0 ? 0 : ARENA_ALONE_Y);
        m_newModeGroup.LocalScale = Vector3.Zero;
        Animate();
        UiSound.Play("Sfx/sfx_ui_arena_unlocked");
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        if (!PlayerProfile.Instance.HasReviewed() && m_arenaId == RATING_ARENA && MainMenu.Instance?.GetPlayTab() is { } playTab)
            playTab.ShouldShowRateGame = true;
        Close();
    }

    void ShowCalibers()
    {
        var profile = PlayerProfile.Instance;
        // Pairs each caliber with the key of its equipped weapon, which is the one its card shows.
        // Calibers past the second get no card and are not passed to KeepNewWeapons.
        var shown = m_newCalibers.Take(SHOWN_CALIBERS).Select(caliber => (caliber, profile.GetEquippedWeapon(caliber))).ToList();
        if (shown.Count > 0)
            Save.Instance.KeepNewWeapons(shown);
        foreach (var (i, (caliber, key)) in shown.Index())
        {
            var weapon = Armory.Instance.GetWeapon(caliber, key);
            var owned = profile.GetWeaponDataFromInventory(caliber, key);
            m_cards[i].SetDefinition(caliber, key, weapon, owned, WeaponCard.DisplayType.UnlockScreen);
            m_cards[i].SetProgress(owned, weapon.levelup_info);
            m_cards[i].ShowRarityText(false);
            m_caliberTexts[i].Say(MenuUtils.STRINGS_CALIBER_TITLE[(int)caliber]);
            m_descriptionTexts[i].Say(MenuUtils.STRINGS_CALIBER_DESCRIPTION[(int)caliber]);
        }
        bool two = m_newCalibers.Count >= SHOWN_CALIBERS;
        m_cards[1].Widget.Active = m_divider.Active = two;
        // The parent is the column that Caliber(1) builds, so this hides the card, name and
        // description together and leaves the row to the first caliber.
        m_caliberTexts[1].Widget.ParentWidget!.Active = two;
    }

    void Animate()
    {
        var sequence = Tweens.Sequence().Append(m_arenaGroup.ScaleTo(1, 0.5f).Eased(Ease.OutBounce));
        if (m_newCalibers.Count > 0)
        {
            sequence.Append(Tweens.To(() => m_arenaGroup.AnchoredPosition.Y,
                    y => m_arenaGroup.AnchoredPosition = m_arenaGroup.AnchoredPosition with { Y = y }, ARENA_RAISED_Y, 0.5f)
                    .Eased(Ease.OutQuad))
                .Wait(0.1f)
                .Call(() => m_newModeGroup.Active = true)
                .Append(m_newModeGroup.ScaleTo(1, 0.5f).Eased(Ease.OutQuad));
        }
        // The button comes last: 0.5 + 0.1 = 0.6 seconds after the start for an arena alone, and
        // 0.5 + 0.5 + 0.1 + 0.5 + 0.1 = 1.7 with calibers.
        sequence.Call(() =>
            {
                m_particles.Active = true;
                m_raysTween = m_rays.SpinBy(new Vector3(0, 0, -360), 60).Eased(Ease.Linear).Looped();
            })
            .Wait(0.1f)
            .Call(() => m_continueButton.Active = true)
            .For(this);
    }

    protected override void OnShown() => m_particles.Active = false;

    /// <summary>
    /// The rays' tween loops without end, so it must be killed here; it is still null if the popup
    /// hides before the sequence starts it.
    /// </summary>
    protected override void OnHidden() => m_raysTween?.Kill();
}
