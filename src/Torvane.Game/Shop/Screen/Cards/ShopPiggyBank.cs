using System.Globalization;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Shop;

/// <summary>
/// The shop's tile of the piggy bank: its tier's title, the saved tokens on a bar from the milestone to the cap, the pig
/// half or quite full, and the time left before a full bank breaks. The purchase happens in the piggy bank's popup.
/// </summary>
public sealed class ShopPiggyBank : ShopElement
{
    public const float HEIGHT = 420;

    /// <summary>Tiers past the last that has a title of its own keep that one.</summary>
    const int TITLED_TIERS = 11;

    [Wired] Label m_title;
    [Wired] Label m_expireTimer;
    [Wired] ProgressBar m_progressBar;
    [Wired] Widget m_milestonesContainer;
    [Wired] Label m_currentAmount;
    [Wired] Widget m_firstMilestone;
    [Wired] Widget m_milestoneMark;
    [Wired] Widget m_milestoneLabel;
    [Wired] Label m_firstMilestoneAmount;
    [Wired] Label m_secondMilestoneAmount;
    [Wired] Widget m_piggyBankIconHalf;
    [Wired] Widget m_piggyBankIconFull;
    bool m_canBuyPiggyBank;
    bool m_fullPiggyBank;
    bool m_refreshed;

    public static Widget Create(out ShopPiggyBank tile)
    {
        var made = tile = new ShopPiggyBank();
        return new Widget(nameof(ShopPiggyBank)).Tall(HEIGHT).Clickable(made.BuyButton).Containing(
                Kit.Image(Tone.Gold.Sprite("panel")).Fill(),
                Kit.Glow(Palette.Gold.WithAlpha(0.45f), 520).At(Anchor.Left, 60, 0),
                Kit.Row(
                        Kit.Stack(Kit.Icon(FeatureIcons.PiggyBank, 240).Named("Half").As(out made.m_piggyBankIconHalf),
                                Kit.Icon(FeatureIcons.PiggyBankFull, 240).Named("Full").As(out made.m_piggyBankIconFull).Hidden())
                            .Sized(260),
                        Kit.Column(
                                Kit.Label(out made.m_title, TextStyle.Title.Sized(64).OutlinedFor(Tone.Gold)).Align(Anchor.Left),
                                new Widget("Milestones").Tall(64).As(out made.m_milestonesContainer).Containing(
                                    Kit.Pill(Kit.Amount(out made.m_currentAmount, Icons.Token, TextStyle.Number.Sized(40)))
                                        .Named("Amount").At(Anchor.Left)),
                                // From empty to the most the bank holds, with the milestone marked where the bank opens.
                                ProgressBar.Create(out made.m_progressBar, Tone.Green, Tone.Gold, 54).Containing(
                                    new Widget("MilestoneMark").Sized(0, 0).Over(Anchor.Left)
                                        .As(out made.m_milestoneMark)
                                        .Containing(Kit.Box(Palette.Text.WithAlpha(0.85f)).Sized(6, 54).Over(Anchor.Center))),
                                new Widget("Marks").Tall(44).Containing(
                                    new Widget("MilestoneAt").Sized(0, 0).Over(Anchor.Left)
                                        .As(out made.m_milestoneLabel)
                                        .Containing(Kit.Row(
                                                Kit.Icon("kit/check", 40).Named("Milestone").As(out made.m_firstMilestone),
                                                Kit.Label(out made.m_firstMilestoneAmount, TextStyle.Tag.Sized(36)))
                                            .Gap(6).Over(Anchor.Center)),
                                    Kit.Label(out made.m_secondMilestoneAmount, TextStyle.Tag.Sized(36))
                                        .Sized(160, 44).At(Anchor.Right).Align(Anchor.Right)),
                                Kit.Timer(out made.m_expireTimer))
                            .Gap(Kit.TightGap).Grow())
                    .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, Kit.Gap, Kit.Margin, Kit.Gap + 12)).Fill())
            .With(made);
    }

    public bool IsFull => m_fullPiggyBank;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.PiggyBank);
        SetBehaviourType(BehaviourType.Buy);
    }

    protected override void OnUpdate()
    {
        if (!m_refreshed)
        {
            m_refreshed = true;
            RefreshUI();
        }
        ResetTimer();
    }

    public override void LocalRefresh() => RefreshUI();

    public override void Buy()
    {
        UiSound.Play(UiSound.Button);
        if (InfoPopups.Has<PiggyBankPopup>())
            Layers.CreatePopup<PiggyBankPopup>(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path);
    }

    public override void Info() => GameDebug.LogError("ShopPiggyBank - Info is not allowed!");

    public override void RegisterBuy() => GameDebug.LogError("ShopPiggyBank - RegisterBuy is not allowed!");

    void RefreshUI()
    {
        var bank = PiggyBank.Instance;
        var profile = PlayerProfile.Instance;
        m_canBuyPiggyBank = bank.CanBuyPiggyBank();
        m_fullPiggyBank = bank.IsFull();
        m_currentAmount.Text = Formatting.GetStringWithDecimalSeparator(profile.GetPiggyBankCurrencyAmount());
        m_firstMilestoneAmount.Text = Formatting.GetStringWithDecimalSeparator(bank.GetMilestoneValue());
        m_secondMilestoneAmount.Text = Formatting.GetStringWithDecimalSeparator(bank.GetCappingValue());
        m_title.Text = Title(profile.GetPiggyBankTier());

        float fraction = bank.GetSavingsFraction();
        m_progressBar.Progress = fraction;
        var milestone = new Vector2(bank.GetSeparatorOffsetPercentage(), 0.5f);
        m_milestoneMark.AnchorMin = m_milestoneMark.AnchorMax = milestone;
        m_milestoneLabel.AnchorMin = m_milestoneLabel.AnchorMax = milestone;
        // A bank that cannot be broken yet shows its pig faded rather than none, so that the tile never looks empty.
        m_piggyBankIconHalf.Active = !m_fullPiggyBank;
        m_piggyBankIconHalf.Opacity = m_canBuyPiggyBank ? 1 : 0.45f;
        m_piggyBankIconFull.Active = m_fullPiggyBank;
        var amount = m_currentAmount.Widget.ParentWidget!.ParentWidget!;
        m_milestonesContainer.SettleLayout();
        float room = Math.Max(m_milestonesContainer.Width - amount.Width, 0);
        amount.AnchoredPosition = new Vector2(room * Math.Clamp(fraction, 0, 1), amount.AnchoredPosition.Y);
    }

    /// <summary>The first bank's title is the feature's name; each later tier has a title of its own.</summary>
    public static string Title(int tier) => tier == 0
        ? CultureInfo.CurrentCulture.TextInfo.ToTitleCase(Strings.Get(Str.PIGGY_BANK_TITLE).ToLower(CultureInfo.CurrentCulture))
        : Strings.Get(Str.PIGGY_BANK_TIER_1_TITLE + (Math.Min(tier, TITLED_TIERS) - 1));

    /// <summary>A full bank of a paid tier counts down to when it breaks; the expiry is kept from the profile's start.</summary>
    void ResetTimer()
    {
        var profile = PlayerProfile.Instance;
        var line = m_expireTimer.Widget.ParentWidget!;
        long expiry = profile.GetPiggyBankExpireTime();
        bool shown = m_fullPiggyBank && profile.GetPiggyBankTier() != 0 && expiry != 0;
        line.Active = shown;
        if (shown)
        {
            m_expireTimer.Text =
                Formatting.GetDisplayTime(profile.GetAppStartTime() + expiry - OnlineTime.Instance.GetTotalSeconds());
        }
    }
}
