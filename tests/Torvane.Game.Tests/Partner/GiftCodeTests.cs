/*
 * Drives the gift code popup against a scripted server and watches the player's hard currency, the
 * open popups and the grant ledger. The constructor spawns the canvas, then creates and
 * initialises the popup on it. A test sets the server's answer, types a code, presses the action
 * button and runs the host until the result shows, since the answer comes later than the press.
 * Balances are therefore read before the press and compared afterwards.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>Gift codes: judged by the server, granted as an opened chest, refused with the server's words.</summary>
public sealed class GiftCodeTests : PartnerTest
{
    readonly RedeemCodePopup m_popup;

    public GiftCodeTests()
    {
        Layers.CreateCanvas().Spawn();
        m_popup = Layers.CreatePopup<RedeemCodePopup>(Layers.Popup.MM_RedeemCodePopup, RedeemCodePopup.Path)!;
        m_popup.Init();
    }

    void Type(string code) => m_popup.Node.GetInChildren<InputField>()!.Text = code;

    /// <summary>
    /// Looks through visible labels for either of the two expected texts and is null while neither
    /// shows, so tests can wait on it.
    /// </summary>
    string? Error => m_popup.Node.GetAllInChildren<Label>(includeHidden: false).Select(label => label.PlainText)
        .FirstOrDefault(text => text == Strings.Get(Str.GIFT_CODE_NETWORK_ERROR) || text == "Used <b>up</b>");

    [Fact]
    public void AnAcceptedCodeIsGrantedOnceAndClosesThePopupEvenWhenPressedTwice()
    {
        Server[QYConstanst.GameRedeemCodeURL] =
            _ => Reply(new { hard_currency = 40, soft_currency = 0, qyChestRewardItem = Array.Empty<object>() });
        int tokens = PlayerProfile.Instance.GetHardCurrency();
        Type("BULLSEYE");
        m_popup.ActionButton();
        // Pressed again before the host runs, while the first request is still unanswered; the
        // single request asserted below shows that this press sends nothing.
        m_popup.ActionButton();
        Assert.True(Host.RunUntil(() => !Layers.IsPopupActive(Layers.Popup.MM_RedeemCodePopup)));

        Assert.Single(RequestsTo(QYConstanst.GameRedeemCodeURL));
        Assert.Equal(tokens + 40, PlayerProfile.Instance.GetHardCurrency());
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }

    /// <summary>
    /// The server lists an accepted code's reward until an upload names it, so an answer that comes after the listing was
    /// granted grants nothing, and a reward that this game cannot read is left for the listing rather than named.
    /// </summary>
    [Theory]
    [InlineData(false, """{"hard_currency":40,"rewardId":"r1"}""", 40)]
    [InlineData(true, """{"hard_currency":40,"rewardId":"r1"}""", 0)]
    [InlineData(false, """
        {"hard_currency":40,"qyChestRewardItem":[{"chestRewardType":0,"name":"no such rifle","count":1}],"rewardId":"r1"}
        """, 0)]
    public void AnAcceptedCodeGrantsItsRewardOnceAndNamesItOnlyWhenGranted(bool isListingGranted, string reward, int granted)
    {
        // Puts r1 in the ledger beforehand, as if the listing had granted it before this answer
        // came.
        if (isListingGranted)
            GrantLedger.Rewards.TryAdd("r1");
        Server[QYConstanst.GameRedeemCodeURL] = _ => $$"""{"code":0,"message":"","data":{{reward}}}""";
        int tokens = PlayerProfile.Instance.GetHardCurrency();
        Type("BULLSEYE");
        m_popup.ActionButton();
        Assert.True(Host.RunUntil(() => !Layers.IsPopupActive(Layers.Popup.MM_RedeemCodePopup)));

        Assert.Equal(tokens + granted, PlayerProfile.Instance.GetHardCurrency());
        Assert.Equal(granted > 0, Layers.IsPopupActive(Layers.Popup.MM_Gacha));
        // The id is named for upload when granted now or earlier. With the unreadable item nothing
        // is named, and the 40 hard currency beside it is withheld too, so the reward is never
        // granted in part.
        Assert.Equal(granted > 0 || isListingGranted, GrantLedger.Unsaved().Headers.Length == 1);
        // Adding r1 again is refused in all three cases, even for the reward that could not be
        // read.
        Assert.False(GrantLedger.Rewards.TryAdd("r1"));
        Assert.Equal(reward.Contains("no such rifle"), TakeErrors().Count == 1);
    }

    [Fact]
    public void ACodeAcceptedAfterThePopupWasClosedIsStillGranted()
    {
        Server[QYConstanst.GameRedeemCodeURL] =
            _ => Reply(new { hard_currency = 25, soft_currency = 0, qyChestRewardItem = Array.Empty<object>() });
        int tokens = PlayerProfile.Instance.GetHardCurrency();
        Type("LATE");
        m_popup.ActionButton();
        // Closing comes before the host has run, so the answer finds the popup gone and the grant
        // cannot depend on it being open.
        m_popup.CloseButton();

        Assert.True(Host.RunUntil(() => PlayerProfile.Instance.GetHardCurrency() == tokens + 25));
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }

    [Fact]
    public void ARefusalShowsTheServersWordsAsTheyStandAndAFailureAsksToTryAgain()
    {
        // Swaps the reply's placeholder message for one with tags, which must appear literally in
        // the label instead of turning into bold text.
        Server[QYConstanst.GameRedeemCodeURL] = _ => Reply(code: 7).Replace("\"M\"", "\"Used <b>up</b>\"");
        m_popup.ActionButton();
        Assert.True(Host.RunUntil(() => Error is not null));
        Assert.Equal("Used <b>up</b>", Error);

        // With no answer set up for the address, the same press counts as a failure: the retry
        // text shows and the popup stays open for another attempt.
        Server.Clear();
        m_popup.ActionButton();
        Assert.True(Host.RunUntil(() => Error == Strings.Get(Str.GIFT_CODE_NETWORK_ERROR)));
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_RedeemCodePopup));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }

    [Fact]
    public void ACodeReachesTheServerWholeAsItsQueryValue()
    {
        // The code holds characters that have a meaning in a query. Unescaped, the ampersand would
        // end the value, leaving CDKey as "A" and the rest as a separate parameter.
        var url = new Uri(RedeemCodePopup.Url("A&B C=1"));
        var query = System.Web.HttpUtility.ParseQueryString(url.Query);
        Assert.Equal(("A&B C=1", "1"), (query["CDKey"], query["channelId"]));
        Assert.EndsWith(QYConstanst.GameRedeemCodeURL + "7", url.AbsolutePath);
    }
}
