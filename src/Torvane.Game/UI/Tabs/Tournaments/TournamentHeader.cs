/*
 * Builds the strip and keeps it current. Create lays out the widgets at once, with every modifier
 * slot hidden; the owner then fills them through SetWeapon, SetModifiers and SetProgress, which
 * don't depend on each other's order. Two things the strip looks up for itself: OnShown works out
 * the unread mark of the season rewards button, and OnUpdate asks for the logo until there is one.
 * SetWeapon also keeps the key and caliber that WeaponButton later hands to its popup.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The strip above the standings: the tournament's logo, the top reward of the player's tier, the modifiers, the season's
/// weeks, and the ways to the information, the top reward and the season's rewards.
/// </summary>
public sealed class TournamentHeader : WidgetBehaviour
{
    const int MODIFIER_SLOTS = 3;
    const float WEAPON_HEIGHT = 150;

    [Wired] Image m_logoImage;
    [Wired] Label m_progressText;
    [Wired] Image m_weaponImage;
    [Wired] Image m_topRewardBackground;
    [Wired] Image m_arrowIcon;
    [Wired] Widget m_weaponButton;
    [Wired] ButtonCore m_rewardsButton;
    [Wired] Widget m_modifiersRow;
    /// <summary>
    /// Filled once by Layout, in slot order; SetModifiers pairs slot i with modifier i.
    /// </summary>
    readonly List<TournamentModifierButton> m_modifierButtons = [];
    string m_weaponKey = "";
    /// <summary>
    /// Length means that no weapon is known; SetWeapon hides the top reward when the lookup gives
    /// it.
    /// </summary>
    Armory.CaliberType m_caliber = Armory.CaliberType.Length;
    bool m_isLogoSet;
    string m_logoSpriteName = "";

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out TournamentHeader header, Action onRewards) =>
        (header = new TournamentHeader()).Layout(onRewards);

    Widget Layout(Action onRewards)
    {
        var modifiers = Kit.Row().Gap(Kit.TightGap).Named("Modifiers").As(out m_modifiersRow);
        for (int i = 0; i < MODIFIER_SLOTS; i++)
        {
            modifiers.Containing(TournamentModifierButton.Create(out var button, 96).Hidden());
            m_modifierButtons.Add(button);
        }
        return Kit.Panel(Tone.Blue,
            Kit.Row(
                Kit.Icon(out m_logoImage, 200).Named("Logo"),
                Kit.Column(
                    Kit.Tag(Str.TOURNAMENT_TOP_REWARD, Tone.Gold),
                    Kit.Stack(
                        Kit.Rounded(Palette.Of(Armory.RarityType.Common)).Fill().As(out m_topRewardBackground),
                        Kit.Fade(Palette.Ink.WithAlpha(0.45f)).Fill().Turned(180),
                        Kit.Picture(out m_weaponImage).Fill(new Insets(12, 12, 12, 12)),
                        Kit.Icon("kit/chevron", 44).At(Anchor.TopRight, -10, -10).As(out m_arrowIcon),
                        Kit.Shine(20)).Tall(WEAPON_HEIGHT).Clickable(WeaponButton).Named("TopReward").As(out m_weaponButton))
                    .Gap(Kit.TightGap).Grow(),
                Kit.Column(
                    modifiers,
                    Kit.Row(Kit.Icon("kit/clock", 44),
                        Kit.Label(out m_progressText, TextStyle.Number.Sized(40))).Gap(8).Named("Weeks"),
                    ButtonCore.Create(out m_rewardsButton, Str.TOURNAMENT_SEASON_REWARDS, ButtonStyle.Confirm.Small, onRewards)
                        .Named("SeasonRewards"))
                    .Gap(Kit.TightGap).Wide(300)).Gap(Kit.Gap),
            Kit.InfoButton(InfoButton, 72).At(Anchor.TopRight, -8, -8))
            .Pad(new Insets(24, 24, 24, 30)).Named(nameof(TournamentHeader)).With(this);
    }

    /// <summary>
    /// The caliber is looked up from the key and decides whether the reward shows. On Length the
    /// method returns before asking for a sprite, so the old picture and colours stay on the hidden
    /// button until a known weapon replaces them.
    /// </summary>
    public void SetWeapon(string weaponKey, Armory.RarityType rarity)
    {
        m_weaponKey = weaponKey;
        m_caliber = Armory.Instance.GetCaliberTypeByWeaponId(weaponKey);
        m_weaponButton.Active = m_caliber != Armory.CaliberType.Length;
        if (!m_weaponButton.Active)
            return;
        m_weaponImage.Sprite = MenuUtils.GetWeaponFullSprite(Armory.Instance.GetWeaponIconFull(m_caliber,
            weaponKey), Icons.Weapons);
        var colour = Palette.Of(rarity);
        // A blend of 65% rarity colour and 35% inset colour, while the arrow takes the rarity
        // colour unmixed.
        m_topRewardBackground.Color = Color.Lerp(colour, Palette.Inset, 0.35f);
        m_arrowIcon.Color = colour;
    }

    public void SetModifiers(IReadOnlyList<TournamentModifiers.Type> modifiers)
    {
        // The loop runs over the slots, not the modifiers, so leftover slots get hidden. Two
        // modifiers fill slots 0 and 1 and hide slot 2; a fourth modifier would have no slot and
        // be passed over.
        for (int i = 0; i < m_modifierButtons.Count; i++)
        {
            bool shows = i < modifiers.Count;
            m_modifierButtons[i].Widget.Active = shows;
            if (shows)
                m_modifierButtons[i].SetModifierType(modifiers[i]);
        }
    }

    public void SetProgress(int current, int max) => m_progressText.Text = $"{current}/{max}";

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<TournamentInfoPopup>(Layers.Popup.MM_TournamentInfo, TournamentInfoPopup.Path)?.Init(false);
    }

    public void WeaponButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseInfo,
            FirstPurchaseBonusPopup.TournamentRewardPath)
            ?.Init(FirstPurchaseBonusPopup.PopupType.InfoTournamentReward, m_caliber, m_weaponKey);
    }

    protected override void OnShown()
    {
        // Cleared first because the loop below only ever sets the mark; without this, a mark from
        // an earlier showing would outlast the collecting of its reward.
        m_rewardsButton.SetUnread(0);
        var seasonRewards = Tournaments.Instance.m_config.m_seasonRewards;
        for (int tier = 0; tier < seasonRewards.Count; tier++)
        {
            // Tiers count from 0 and the highest one reached is included: with 2 reached, tiers 0,
            // 1 and 2 are checked. The first uncollected one ends the search, so the 1 is a flag
            // and not a number of rewards.
            if (tier <= Profile.GetTournamentSeasonMaxTierReached() && !Profile.WasTournamentTierRewardCollected(tier))
            {
                m_rewardsButton.SetUnread(1);
                break;
            }
        }
    }

    protected override void OnStart() => EventsInterface.UpdateLogoSprite();

    protected override void OnUpdate()
    {
        // Runs on each update but leaves early once the logo is set and the shared sprite name is
        // still the one it was set under. When that name changes, the lookup starts again and the
        // old logo stays up meanwhile.
        if (m_isLogoSet && EventsInterface.m_logoSpriteName == m_logoSpriteName)
            return;
        // A null logo changes nothing, so the next update tries again. The name is stored only
        // together with a sprite; storing it earlier would end the retries too soon.
        if (EventsInterface.GetLogoSprite(Tournaments.Instance.GetTournamentId()) is { } logo)
        {
            m_logoImage.Sprite = logo;
            m_logoSpriteName = EventsInterface.m_logoSpriteName;
            m_isLogoSet = true;
        }
    }
}
