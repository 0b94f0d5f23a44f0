using Torvane;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Quillary;

/// <summary>Celebrates the trophy pass's premium track once it has been granted, with the extra tokens of premium plus.</summary>
public sealed class PassCheckPremiumUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_PassCheckPremiumUnlockedPopup)
{
    public const string Path = "Assets/UI/remote/PassCheck/PassCheckPremiumUnlockedPopup";

    const string CHEER = "Sfx/sfx_amb_crowd_cheer_02";

    /// <summary>The plus layout begins at this quantity: a plain premium pack carries 1.</summary>
    const int PLUS_FROM = 2;

    [Wired] Label m_titleText;
    [Wired] Label m_subTitleText;
    [Wired] Label m_perk1Text;
    [Wired] Label m_buttonText;
    [Wired] Widget m_Perks;

    /// <summary>Opens it in its slot, once its content is at hand.</summary>
    public static async Task Show(int premiumPlusPerks)
    {
        var slot = Layers.Popup.MM_PassCheckPremiumUnlockedPopup;
        if (await Layers.CreatePopupExAsync<PassCheckPremiumUnlockedPopup>(slot, Path) is { } popup)
            popup.Init(premiumPlusPerks);
    }

    /// <summary>
    /// The tokens that premium plus adds, as its perk says them; none while the catalogue lists no extra reward.
    /// </summary>
    public static string PlusPerk()
    {
        var rewards = PassManager.HasInstance ? PassManager.GetInstance().GetTrophyPassPlusRewards() : [];
        return rewards.Count == 0
            ? Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK_UNLOCK_REWARDS)
            : Strings.Format(Str.BATTLE_PASS_PREMIUM_PERK_TOKENS, rewards[0].intKey);
    }

    public void Init(int premiumPlusPerkCount)
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_UNLOCKED);
        bool plus = premiumPlusPerkCount >= PLUS_FROM;
        m_Perks.Active = plus;
        m_subTitleText.Text = Strings.Get(plus ? Str.BATTLE_PASS_PREMIUM_PLUS : Str.BATTLE_PASS_PREMIUM);
        if (plus)
            m_perk1Text.Text = PlusPerk();
        m_buttonText.Text = Strings.Get(Str.OK);
        UiSound.Play(CHEER);
    }

    public void CloseButton(bool fromClaimButton) => Close(fromClaimButton ? UiSound.Claim : UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Blue, "", () => CloseButton(false),
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.3f), 700).With(new Spin(-6)),
                    Kit.Icon(PassIcons.TrophyPass, 220),
                    Kit.Label(out m_subTitleText, TextStyle.Hero.Sized(96).Golden).At(Anchor.Bottom, 0, 0))
                .Tall(320),
            Kit.ListRow(Kit.Icon("kit/check", 64).Tinted(Palette.Good),
                Kit.Label(Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK_UNLOCK_REWARDS), TextStyle.Name.Wrapping)
                    .Align(Anchor.Left).Grow()),
            Kit.ListRow(Kit.Icon(Icons.Token, 72), Kit.Label(out m_perk1Text, TextStyle.Name.Wrapping).Align(Anchor.Left).Grow())
                .Named("Perks").As(out m_Perks),
            Kit.Button("", ButtonStyle.Confirm.Large, () => CloseButton(true)).Named("OK").As(out m_buttonText))
        .As(out m_titleText);
}
