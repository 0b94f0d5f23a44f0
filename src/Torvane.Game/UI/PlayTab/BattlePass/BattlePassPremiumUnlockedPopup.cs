/*
 * Fills and opens a congratulation dialog. Show asks the layer system for the popup under its path
 * and, if it gets one, passes the count of unlocked tiers to Init. Layout builds the widgets and
 * assigns the fields that Init then writes to, so it has to run first. Both ways out go through
 * CloseButton.
 */
namespace Torvane.UI.Tabs;

/// <summary>
/// Celebrates the premium battle pass once it has been granted, with the first tiers that premium plus unlocked.
/// </summary>
public sealed class BattlePassPremiumUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassPremiumUnlocked)
{
    public const string Path = "UI/MainMenu/BattlePassPremiumUnlockedPopup";

    const string CHEER = "Sfx/sfx_amb_crowd_cheer_02";

    [Wired] Label m_titleText;
    [Wired] Label m_subTitleText;
    [Wired] Label m_messageText;
    [Wired] Label m_perk1Text;
    [Wired] Label m_perk3Text;
    [Wired] Label m_perk4Text;
    [Wired] Label m_perk4IconText;
    [Wired] Widget m_perk4;
    [Wired] Label m_buttonText;
    [Wired] SeasonHeader m_seasonHeader;
    [Wired] Label m_badgeMultiplierText;
    [Wired] Label m_badgeValueText;

    /// <summary>
    /// Layout hands this array to PremiumShowcase.Create and Init hands the same one to
    /// PremiumShowcase.Fill, so its length has to stay the showcase's own count.
    /// </summary>
    readonly Widget[] m_rewardParents = new Widget[PremiumShowcase.REWARDS];

    /// <summary>Opens it in its slot.</summary>
    public static void Show(int premiumPlusPerks) =>
        Layers.CreatePopup<BattlePassPremiumUnlockedPopup>(Layers.Popup.MM_BattlePassPremiumUnlocked, Path)
            ?.Init(premiumPlusPerks);

    /// <param name="premiumPlusPerkCount">The tiers that premium plus unlocked at once; 0 for plain premium.</param>
    public void Init(int premiumPlusPerkCount)
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_UNLOCKED);
        m_seasonHeader.Init();
        m_messageText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_DESC);
        m_perk1Text.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK1);
        m_perk3Text.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK3);
        m_buttonText.Text = Strings.Get(Str.OK);
        // A count of 0 or below means plain premium. With 10, the fourth perk row shows, its text
        // and its icon both carry 10, and the subtitle becomes the premium plus one; with 0 the
        // row is hidden and its labels are left unwritten.
        bool plus = premiumPlusPerkCount >= 1;
        m_perk4.Active = plus;
        if (plus)
        {
            m_perk4Text.Text = Strings.Format(Str.BATTLE_PASS_PREMIUM_PERK_PLUS, premiumPlusPerkCount);
            m_perk4IconText.Text = Strings.Format(Str.MULTIPLIER, premiumPlusPerkCount);
        }
        m_subTitleText.Text = Strings.Get(plus ? Str.BATTLE_PASS_PREMIUM_PLUS : Str.BATTLE_PASS_PREMIUM);
        PremiumShowcase.Fill(m_rewardParents, m_badgeMultiplierText, m_badgeValueText);
        UiSound.Play(CHEER);
    }

    /// <summary>
    /// The flag changes only the sound: the OK button passes true for the claim sound, the dialog's
    /// own close passes false.
    /// </summary>
    public void CloseButton(bool fromClaimButton) => Close(fromClaimButton ? UiSound.Claim : UiSound.Close);

    /// <summary>The headline, on two lines where it must, so that it never shrinks below a title's size.</summary>
    static readonly Lettering s_headline = TextStyle.Hero.Golden.Wrapping with { MinSize = 64, LineHeight = 1 };

    /// <summary>
    /// The title and the button are built with empty text, which Init replaces with the localised
    /// strings.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", () => CloseButton(false),
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.3f), 700).With(new Spin(-6)),
                    Kit.Label(out m_subTitleText, s_headline))
                .Tall(200),
            SeasonHeader.Create(out m_seasonHeader),
            PremiumShowcase.Create(m_rewardParents, out m_badgeMultiplierText, out m_badgeValueText),
            Kit.Label(out m_messageText, TextStyle.Body),
            PremiumPerks.Create(out m_perk1Text, out m_perk3Text,
                PremiumPerks.CountLine(out m_perk4IconText, out m_perk4Text).As(out m_perk4)),
            Kit.Button("", ButtonStyle.Confirm.Large, () => CloseButton(true)).Named("OK").As(out m_buttonText))
        .As(out m_titleText);
}
