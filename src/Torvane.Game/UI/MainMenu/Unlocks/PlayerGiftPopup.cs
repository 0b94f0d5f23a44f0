/*
 * Computes a coin prize from arena entry fees and pays it once a rewarded advertisement has been
 * watched. OnStart sets m_prize and shows it; WatchButton opens the pending-ad popup and hands it
 * OnVideoWatchedCallback, which claims the same m_prize and closes. CloseButton leaves without a
 * claim.
 */
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.MainMenu;

/// <summary>Offers coins for a rewarded advertisement to a player who cannot pay the current arena's entry fee.</summary>
public sealed class PlayerGiftPopup() : PopupBehaviour(Layers.Popup.MM_PlayerGift)
{
    public const string Path = "UI/MainMenu/PlayerGiftPopup";

    const float ARENA0_FACTOR = 3.0f;
    /// <summary>
    /// Halves can arise from this factor, and Prize rounds them to the even number: a current fee
    /// of 3 gives 4.5 and so 4, a fee of 5 gives 7.5 and so 8, if the first arena's share is
    /// smaller.
    /// </summary>
    const float ARENA_FACTOR = 1.5f;

    [Wired] Label m_title;
    [Wired] Label m_text1;
    [Wired] Label m_text2;
    [Wired] Widget m_button;
    [Wired] Widget m_buttonDisabled;

    int m_prize = 10;

    /// <summary>The larger of three entry fees of the first arena and one and a half of the current one.</summary>
    public static int Prize(int firstArenaFee, int currentArenaFee) =>
        (int)Math.Round(Math.Max(ARENA0_FACTOR * firstArenaFee, ARENA_FACTOR * currentArenaFee), MidpointRounding.ToEven);

    public void WatchButton()
    {
        UiSound.Play(UiSound.Button);
        var ad = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance()
            .TrackEvent("ad_show_begin", new Dictionary<string, object> { ["entrance"] = "arena_lack_money" });
        // The callback goes along with the request, so nothing is granted here. If the popup could
        // not be created, no advertisement is asked for and this offer stays open.
        ad?.Init(AdsManager.AdsReward.FREE_COINS, OnVideoWatchedCallback, AdsManager.AdPosId.arena_lack_money);
    }

    /// <summary>The coins are granted only when the advertisement rewards.</summary>
    public void OnVideoWatchedCallback()
    {
        PlayerProfile.Instance.ClaimPlayerGift(m_prize);
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnStart()
    {
        var profile = PlayerProfile.Instance;
        var armory = Armory.Instance;
        // The count of unlocked arenas less one is the current arena's index, held at 0 when the
        // count is 0. With fees of 100 and 150 the prize is max(300, 225) = 300; with 100 and 1000
        // it is max(300, 1500) = 1500.
        m_prize = Prize(armory.GetArena(0).entry_fee, armory.GetArena(Math.Max(profile.GetUnlockedArenas() - 1, 0)).entry_fee);
        m_title.Say(Str.PLAYER_GIFT_TITLE);
        m_text1.Text = Strings.Format(Str.PLAYER_GIFT_TEXT1, profile.GetUnlockedArenas());
        m_text2.Text = Formatting.GetStringWithDecimalSeparator(m_prize);
        m_buttonDisabled.Active = false;
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, "", CloseButton,
        Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 560), Kit.Icon("glyphs/gift", 220)).Tall(260),
        Kit.Label(out m_text1, TextStyle.Body),
        Kit.Amount(out m_text2, Icons.Coin, TextStyle.Number.Sized(96)),
        Kit.Button(Str.WATCH, ButtonStyle.Confirm.Large, WatchButton).Containing(Kit.Icon(Icons.Video, 72)).As(out m_button),
        Kit.Button(Str.WATCH, ButtonStyle.Neutral.Large, null).Named("WatchDisabled")
            .Set<Button>(button => button.Interactable = false).As(out m_buttonDisabled).Hidden())
        .As(out m_title);
}
