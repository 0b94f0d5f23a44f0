/*
 * Drives the main menu's unlock, download, offer and welcome popups by calling their button
 * methods directly, then reads back the page, the texts, the widget rectangles and the player's
 * profile. Open from the base class puts a popup on its layer, and Host.Step or Host.Run lets the
 * interface catch up before anything is measured. The profile and ShopData.s_onlineOfferList are
 * shared statics, so a test prepares them before a popup's Init, and the offers it lists are taken
 * out again before its assertions can fail.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;
using State = Torvane.UI.MainMenu.BoostersFeatureUnlockPopup.State;

namespace Torvane.Tests;

public sealed class UnlockPopupTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void TheBoosterPagesGoBackToTheFirstWithItsIcons()
    {
        var popup = Open<BoostersFeatureUnlockPopup>(Layers.Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
        Host.Step();
        List<State> pages = [popup.CurrentState];
        // Three presses each way overshoot a three-page popup at both ends, so the third press
        // must leave the page as it was instead of wrapping round or closing.
        Action[] presses =
            [popup.NextButton, popup.NextButton, popup.NextButton, popup.BackButton, popup.BackButton, popup.BackButton];
        foreach (var press in presses)
        {
            press();
            pages.Add(popup.CurrentState);
        }

        // Seven entries: the page it opened on, then one after each of the six presses.
        Assert.Equal(
            [
                State.FirstStep, State.SecondStep, State.ThirdStep, State.ThirdStep, State.SecondStep, State.FirstStep,
                State.FirstStep,
            ],
            pages);
        Assert.Contains(Strings.Get(Str.BOOSTERS_FEATURE_UNLOCK), TextsOf(popup));
        // On the first page the back button still exists in the tree but is inactive; a missing
        // node would fail the type check instead of passing as hidden.
        Assert.False(Assert.IsType<Widget>(popup.Node.FindDeep(nameof(Str.BUTTON_BACK))).Active);
    }

    /// <summary>
    /// Each page of a feature's introduction shows only the buttons that lead on from it, named by their captions; the next
    /// button stands in the middle when it is alone and beside the back button otherwise.
    /// </summary>
    [Fact]
    public void TheFeaturePagesShowOnlyTheButtonsThatLeadOn()
    {
        // Each caption doubles as the name of its button's node, and this order is the order in
        // which the expected strings list them.
        string[] captions = [nameof(Str.BUTTON_BACK), nameof(Str.NEXT), nameof(Str.CLAIM), nameof(Str.TUTORIAL_BA_LETS_GO)];
        // Condenses a page into one string, such as "BUTTON_BACK NEXT at 210": the active buttons,
        // then the next button's X rounded to a whole number. Overlapping comes last because it
        // steps the host, after the names and the position have been read.
        string Shown(PopupBehaviour popup) =>
            string.Join(" ", captions.Where(name => popup.Node.FindDeep(name) is Widget { Active: true }))
            + (popup.Node.FindDeep(nameof(Str.NEXT)) is Widget { Active: true } next ? $" at {next.AnchoredPosition.X:0}" : "")
            + (Overlapping(popup) ? " overlapping" : "");
        bool Overlapping(PopupBehaviour popup)
        {
            Host.Step();
            // OfType drops the nulls that FindDeep gives for buttons a popup does not have, so one
            // caption list serves both popups.
            var rects = captions.Select(name => popup.Node.FindDeep(name)).OfType<Widget>().Where(button => button.IsShown)
                .Select(button => button.ScreenRect).ToList();
            // Pairs each rectangle only with those after it, so none is compared with itself; two
            // buttons make one pair and a lone button makes none.
            return rects.SelectMany((rect, i) => rects.Skip(i + 1), (a, b) => a.Overlaps(b)).Any(overlaps => overlaps);
        }

        var boosters = Open<BoostersFeatureUnlockPopup>(Layers.Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
        Host.Step();
        List<string> pages = [Shown(boosters)];
        boosters.NextButton();
        pages.Add(Shown(boosters));
        boosters.NextButton();
        pages.Add(Shown(boosters));
        boosters.BackButton();
        pages.Add(Shown(boosters));
        Assert.Equal(["NEXT at 0", "BUTTON_BACK NEXT at 210", "BUTTON_BACK CLAIM", "BUTTON_BACK NEXT at 210"], pages);
        // Both introductions use the same layer, so the first is destroyed and a step taken before
        // the second opens there.
        Layers.DestroyPopup(Layers.Popup.MM_FeatureUnlocked);
        Host.Step();

        var collectibles =
            Open<CollectiblesFeatureUnlockPopup>(Layers.Popup.MM_FeatureUnlocked, CollectiblesFeatureUnlockPopup.Path);
        Host.Step();
        pages = [Shown(collectibles)];
        collectibles.NextButton();
        pages.Add(Shown(collectibles));
        // This introduction has only two pages here: the second offers its closing button alone,
        // with no way back.
        Assert.Equal(["NEXT at 0", "TUTORIAL_BA_LETS_GO"], pages);
    }

    /// <summary>
    /// Each booster page's stage (the three boosters, the two places to equip them, the card given) spans most of its dialog,
    /// inside it, and touches neither the description above nor the buttons below, in the narrowest and the widest window.
    /// </summary>
    [Theory]
    [InlineData(972)]
    [InlineData(1620)]
    public void EachBoosterPageFillsItsStageClearOfTheTextAndButtons(int width)
    {
        // The window is sized before the popup opens, so that the layout measured below is the one
        // for this width.
        Screen.Fit(width, 2160);
        var popup = Open<BoostersFeatureUnlockPopup>(Layers.Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
        Host.Step();
        var frame = Shown("Window");
        // The description is found by its text, and Single fails if no label or more than one
        // carries it.
        var description = popup.Node.GetAllInChildren<Label>()
            .Single(label => label.Text == Strings.Get(Str.BOOSTERS_FEATURE_UNLOCK_DESCRIPTION)).Widget.ScreenRect;
        // The stages stand in page order, since each turn of the loop checks one page and then
        // presses next. The share is the least part of the dialog's width the stage must take: 0.7
        // for the rows, but only 0.2 for the single card.
        foreach (var (stage, share) in new[] { ("Showcase", 0.7f), ("Places", 0.7f), (nameof(BoosterCard), 0.2f) })
        {
            Host.Step();
            var shown = Shown(stage);
            Assert.True(shown.X >= frame.X && shown.XMax <= frame.XMax && shown.Width >= share * frame.Width,
                $"{stage} {shown} spans {share:P0} of {frame}");
            Assert.False(shown.Overlaps(description), $"{stage} {shown} overlaps the description {description}");
            foreach (string button in (string[])[nameof(Str.BUTTON_BACK), nameof(Str.NEXT), nameof(Str.CLAIM)])
            {
                // Buttons the page hides are skipped, as their rectangles cannot collide with
                // anything the player sees.
                if (popup.Node.FindDeep(button) is Widget { IsShown: true } shownButton)
                    Assert.False(shown.Overlaps(shownButton.ScreenRect), $"{stage} {shown} overlaps {button}");
            }
            popup.NextButton();
        }

        // Filtering on IsShown leaves out a stage that belongs to another page, and Single makes a
        // stage that is absent or shown twice an error.
        Rect Shown(string name) =>
            popup.Node.SelfAndDescendants().OfType<Widget>().Single(widget => widget.Name == name && widget.IsShown).ScreenRect;
    }

    [Fact]
    public void TheBoosterClaimQueuesTwoVisorsOnceAndShowsTheBoosters()
    {
        var popup = Open<BoostersFeatureUnlockPopup>(Layers.Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
        Host.Step();
        // The claim is confirmed straight from the first page, so what it grants does not depend
        // on having paged through the introduction.
        popup.ConfirmButton();

        // Popping takes the transaction off the queue, so the check after it that nothing is left
        // proves the claim queued exactly one.
        var reward = Assert.Single(Assert.IsType<PendingTransaction>(Profile.PopOfflineTransaction()).rewards);
        Assert.Equal((RewardCardType.Booster, 202), (reward.type, reward.intKey));
        Assert.False(Profile.HasOfflineTransactions());
        Assert.True(Profile.GetBoostersUnlockedPopupDisplayed());
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Boosters));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_FeatureUnlocked));
    }

    [Fact]
    public void TheCollectiblesLeadToTheFirstKindOwnedBeyondTheDefaults()
    {
        // A profile that owns nothing beyond the defaults falls back to bullets.
        Assert.Equal(Collectibles.Type.Bullet, CollectiblesFeatureUnlockPopup.KindToShow());
        Profile.AddCollectibleTarget(Collectibles.Instance.GetTargets().Keys.Last());
        Assert.Equal(Collectibles.Type.Target, CollectiblesFeatureUnlockPopup.KindToShow());
        // Adding every emoji gives at least one beyond the defaults, whichever those are. The
        // extra target is still owned, so the change of answer shows that emoji are looked at
        // before targets.
        foreach (string emoji in Collectibles.Instance.GetEmoji().Keys)
            Profile.AddCollectibleEmoji(emoji);
        Assert.Equal(Collectibles.Type.Emoji, CollectiblesFeatureUnlockPopup.KindToShow());
    }

    /// <summary>
    /// Both hunting rewards lead to the same tab and therefore share its name.
    /// </summary>
    [Theory]
    [InlineData(Feature.UnlockHuntingIntroEvent, Str.TAB_HUNTING)]
    [InlineData(Feature.UnlockHuntingBeforeSemiAuto, Str.TAB_HUNTING)]
    [InlineData(Feature.UnlockPiggyBank, Str.PIGGY_BANK_TITLE)]
    public void AFeatureCardIsNamedByItsFeature(Feature feature, Str name)
    {
        FeatureUnlockCard.Create(out var card).Spawn(Root);
        card.SetFeatureUnlock(feature, 0);
        Assert.Contains(Strings.Get(name), TextsOf(card));
    }

    /// <summary>
    /// The arena argument counts from zero, so 4 reads as arena 5. Its name is found by adding the
    /// same 4 to Str.ARENA_01, which needs the arena names to be consecutive members of Str.
    /// </summary>
    [Fact]
    public void AnArenaCardReadsItsNumberAndARewardThatIsNoFeatureKeepsItsEnumName()
    {
        FeatureUnlockCard.Create(out var card).Spawn(Root);
        card.SetFeatureUnlock(Feature.UnlockArena, 4);
        Assert.Contains(Strings.Format(Str.CARD_ARENA, 5), TextsOf(card));
        Assert.Contains(Strings.Get(Str.ARENA_01 + 4), TextsOf(card));

        // The same card is filled a second time, so the fallback name must also replace what the
        // arena left behind.
        card.SetFeatureUnlock(Feature.Coins, 0);
        Assert.Contains("[Coins]", TextsOf(card));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OffWiFiTheDownloadQuestionWarnsOfMobileData(bool metered, bool warns)
    {
        Host.IsMetered = metered;
        var popup = Open<DlcDownloadSectionPopup>(Layers.Popup.MM_DlcDownloadSection, DlcDownloadSectionPopup.Path);
        popup.Init(3_500_000, () => { });
        // The question is recognised by the formatted download size it contains, and Single
        // requires just one such text.
        string body = TextsOf(popup).Single(text => text.Contains(Formatting.GetBytesMultiplier(3_500_000)));

        // Trim drops the whitespace at the warning's ends, so the check does not depend on how the
        // warning is joined to the sentence before it.
        Assert.Equal(warns, body.Contains(Strings.Get(Str.DOWNLOAD_SECTION_DATA_WARNING).Trim()));
    }

    [Fact]
    public void TheLimitedOfferSkipsAnEmptyEntryAndTheGeneralPageMarksTheWaitingOffers()
    {
        // Both offers have yet to be announced, but only this one can still be bought: the first
        // flag is what sets it apart from "bought" below.
        Profile.SetTimeLimitOffers("timeLimitOffers_Arena1",
            new ShopTimeLimitOffer("timeLimitOffers_Arena1", true, long.MaxValue, 0, true));
        Profile.SetTimeLimitOffers("bought", new ShopTimeLimitOffer("bought", false, long.MaxValue, 0, true));
        ShopData.Offer[] listed =
        [
            new() { id = "timeLimitOffers_Arena1", name = nameof(Str.SHOP_OFFER_ARENA_4_PACK) },
            new() { id = "bought", name = nameof(Str.SHOP_OFFER_FREE_SILVER_CHEST) },
        ];
        ShopData.s_onlineOfferList.AddRange(listed);
        var popup = Open<LimitOfferPopup>(Layers.Popup.MM_LimitOfferPopup, LimitOfferPopup.Path);
        // The queue starts with an entry that has no page, followed by the general page. Init must
        // pass over the first, or the texts read next would not be the general page's.
        popup.mTodayNeedPopIds.AddRange(
            [nameof(LimitOfferPopup.TodayNeedPop.Length), nameof(LimitOfferPopup.TodayNeedPop.Other)]);
        popup.Init();
        // ToList takes the texts while the offers are still listed; the list is then cleared
        // before any assertion can stop the test and leave them there for others.
        var texts = TextsOf(popup).ToList();
        ShopData.s_onlineOfferList.RemoveAll(listed.Contains);
        // The page names the offer still to be bought, under the partner's own button.
        Assert.Contains(Strings.Get(Str.QL_Limited_Offer), texts);
        Assert.Contains(Strings.Get(Str.SHOP_OFFER_ARENA_4_PACK), texts);
        Assert.DoesNotContain(Strings.Get(Str.SHOP_OFFER_FREE_SILVER_CHEST), texts);
        Assert.Contains(Strings.Get(Str.LIMITED_OFFER_GO), texts);
        // Like every popup it dims the screen once, through the popup's own dimmer.
        Assert.Single(popup.Node.GetAllInChildren<Image>(), image => image.Color == Palette.Dimmer);

        popup.CloseButton();
        Assert.True(Host.RunUntil(() => !Layers.IsPopupActive(Layers.Popup.MM_LimitOfferPopup), seconds: 2));
        // Closing marks the waiting offer as announced and stamps it with today's day, and the
        // same stamp goes into the preferences.
        var offer = Profile.GettimeLimitOffers()["timeLimitOffers_Arena1"];
        Assert.Equal((false, LimitOfferPopup.DayStamp()), (offer.IsShowUI, offer.ShowUITime));
        Assert.Equal($"{LimitOfferPopup.DayStamp()}", Prefs.GetString(LimitOfferPopup.PREF_KEY));
    }

    /// <summary>A bundle's page shows what the bundle holds above its price; the general page shows no cards.</summary>
    [Fact]
    public void ABundlesPageShowsItsContentsAndPrice()
    {
        var bundle = new ShopData.Offer
        {
            id = "timeLimitOffers_Arena4",
            new_display_price = "12元",
            items = [("tokens", 160), ("coins", 400)],
        };
        ShopData.s_onlineOfferList.Add(bundle);
        var popup = Open<LimitOfferPopup>(Layers.Popup.MM_LimitOfferPopup, LimitOfferPopup.Path);
        // The bundle is queued ahead of the general page, so one popup shows the two in turn.
        popup.mTodayNeedPopIds.AddRange([bundle.id, nameof(LimitOfferPopup.TodayNeedPop.Other)]);
        popup.Init();
        var rewards = popup.Node.FindDeep("Rewards")!;
        // Cards and texts are taken now because the close below moves the popup on to the general
        // page, where the same Rewards node must be hidden.
        var (cards, texts) = (rewards.GetAllInChildren<GenericCard>().Count(), TextsOf(popup).ToList());

        popup.CloseButton();
        Host.Run(1);
        ShopData.s_onlineOfferList.Remove(bundle);
        // One card for each of the bundle's two items; "x160" is the amount of its tokens, and the
        // price is shown just as the catalogue writes it.
        Assert.Equal(2, cards);
        Assert.Contains("12元", texts);
        Assert.Contains("x160", texts);
        Assert.False(rewards.IsShown, "the general page shows no offer's cards");
    }

    /// <summary>
    /// Confirming and dismissing are separate methods that must leave the same records behind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherWelcomeButtonMarksEveryPendingOfferAsAnnounced(bool ok)
    {
        Profile.SetTimeLimitOffers("waiting", new ShopTimeLimitOffer("waiting", true, long.MaxValue, 0, true));
        // This offer was announced earlier, with stamp 7, so marking everything again must not
        // overwrite that stamp.
        Profile.SetTimeLimitOffers("shown", new ShopTimeLimitOffer("shown", true, long.MaxValue, 7, false));
        // The last id has no offer record behind it, to check that marking skips it without
        // failing or creating one.
        foreach (string id in (string[])["waiting", "shown", "no_record"])
            Profile.SetNeedPopOfferId(id);
        var popup = Open<WelcomeScreenPopup>(Layers.Popup.MM_WelcomeScreen, WelcomeScreenPopup.Path);
        popup.Init("", "not_in_the_catalogue", "", false);
        // With no offer to lead to, the button only closes, and says no more than that.
        var texts = TextsOf(popup).ToList();
        Assert.Contains(Strings.Get(Str.OK), texts);
        Assert.DoesNotContain(Strings.Get(Str.LIMITED_OFFER_GO), texts);

        if (ok)
            popup.OkButton();
        else
            popup.CloseButton();

        var offers = Profile.GettimeLimitOffers();
        Assert.Equal((false, false, 7L), (offers["waiting"].IsShowUI, offers["shown"].IsShowUI, offers["shown"].ShowUITime));
        Assert.False(offers.ContainsKey("no_record"));
        Assert.True(Host.RunUntil(() => !Layers.IsPopupActive(Layers.Popup.MM_WelcomeScreen), seconds: 2));
    }
}
