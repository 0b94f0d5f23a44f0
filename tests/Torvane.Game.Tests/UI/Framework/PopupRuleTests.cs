/*
 * Checks one rule of behaviour per popup, such as what an input field accepts, when a link may
 * open and what closing or confirming leaves behind. Each test opens its popup through the base
 * class, calls the handlers that its buttons would call, and then reads the profile, the save, the
 * clock or the popup layers for the effect. The last test needs no popup and drives the cheat
 * toggler directly.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;
using static Torvane.UI.Layers;

namespace Torvane.Tests;

public sealed class PopupRuleTests : PopupTest
{
    [Theory]
    [InlineData("100", 10, false)]
    [InlineData("012", 12, false)]
    [InlineData("13", 13, true)]
    [InlineData("0", 0, false)]
    public void OfflineTheAgeGateAdmitsOnlyThoseOverTwelve(string keys, int shown, bool admits)
    {
        var gate = Open<AgeGatePopup>(Popup.MM_AgeGate, AgeGatePopup.Path);
        // Keys 1, 0, 0 leave 10 on display, while 0, 1, 2 give 12, so a leading zero does not use
        // up a digit.
        foreach (char key in keys)
            gate.NumberButton(key - '0');
        Assert.Contains($"{shown}", TextsOf(gate));
        gate.ConfirmButton();

        // Exactly one of the two must happen: the age is stored, or a message explains the refusal
        // and the age stays unset.
        Assert.Equal((admits, !admits), (PlayerProfile.Instance.IsAgeSet(), IsPopupActive(Popup.GenericMessage)));
    }

    [Fact]
    public void TheNameFieldTakesNoMoreThanTheLengthRuleAllows()
    {
        var popup = Open<PlayerNamePopup>(Popup.MM_PlayerNameSet, PlayerNamePopup.Path);
        var field = popup.Node.GetInChildren<InputField>()!;
        field.Text = "";
        field.BeginEditing();
        // The word has ten letters, so three of them must be dropped.
        InputFeed.Type("Marksmanes");
        Host.Step();

        Assert.Equal(7, field.Text.Length);
        Assert.Contains(Strings.FormatNumbered(Str.NAME_CHARACTERS_LIMIT, 7, 7), TextsOf(popup));
    }

    [Theory]
    [InlineData("Flag_FR", "FR")]
    [InlineData("Flag_FR(1)", "FR")]
    [InlineData("Flags_Old_DE(copy_2)", "DE")]
    [InlineData("GB", "GB")]
    public void AFlagsFaceIsTheLastPartOfItsNameBeforeAnyBracket(string pictureName, string faceType) =>
        Assert.Equal(faceType, SelectAvatarPopup.FaceTypeOf(pictureName));

    [Theory]
    [InlineData("https://example.org/survey", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void AServersAddressIsOpenedOnlyWhenItIsAWebPage(string address, bool opens)
    {
        // Both addresses are set at once, so a web page is opened twice, by the review and by the
        // update button, and any other scheme not at all.
        QYGameServerConfig.GetInstance().SurveyUrl = QYGameServerConfig.GetInstance().UpdateUrl = address;
        Open<ReviewPopup>(Popup.MM_Review, ReviewPopup.Path).ChooseRateGame();
        var update = Open<UpdateVersionPopup>(Popup.UpdateVersion, UpdateVersionPopup.Path);
        update.Init(UpdateVersionPopup.State.MandatoryUpdate, "", null);
        update.ActionButton();

        Assert.Equal(opens ? 2 : 0, Host.OpenedLinks.Count);
        // A mandatory update keeps its popup up even after its button is pressed.
        Assert.True(IsPopupActive(Popup.UpdateVersion));
    }

    [Fact]
    public void LeavingAPausedMatchThroughTheConnectionNoticeUnpauses()
    {
        Clock.TimeScale = 0;
        Open<InternetConnectionIGPopup>(Popup.IM_InternetConnection, InternetConnectionIGPopup.Path).OnLeaveButton();

        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void ConfirmingWithNoPicturePickedChangesNothing()
    {
        var chooser = Open<SelectAvatarPopup>(Popup.MM_ChangeAvatar, SelectAvatarPopup.Path);
        // No picture carries this name, so the chooser starts with nothing picked. Confirming must
        // keep the name and still close the chooser.
        PlayerProfile.Instance.SetPlayerAvatar("nowhere");
        chooser.Init();
        chooser.ConfirmButton();

        Assert.Equal(("nowhere", false), (PlayerProfile.Instance.GetPlayerAvatar(), HasActivePopups()));
    }

    [Fact]
    public void ClosingTheLanguageChooserUndoesItsPreview()
    {
        var chooser = Open<SelectLanguagePopup>(Popup.MM_SelectLanguage, SelectLanguagePopup.Path);
        chooser.LanguageButton(Language.CN);
        Assert.Contains("切换语言", TextsOf(chooser));

        chooser.CloseButton();
        // Picking a language changes the texts at once. Closing must return both the spoken and
        // the saved language to the English set by the base class.
        Assert.Equal((Language.EN, Language.EN), (Strings.CurrentLanguage(), Save.Instance.GetGameLanguage()));
    }

    [Theory]
    [InlineData(4.9f, true, true)]
    [InlineData(5.1f, true, false)]
    [InlineData(4.9f, false, false)]
    public void TheCornerTapsMustFollowWithinFiveSecondsWhereTheCheatsAreAllowed(float pause, bool allowed, bool toggles)
    {
        QYGameServerConfig.GetInstance().ShowDebug = allowed;
        bool before = Game.Instance.IsDebugInfoEnabled();
        var combo = new DebugTogglerCombo();
        Vector2[] taps =
        [
            Anchor.TopLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft,
            Anchor.TopLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.BottomLeft,
        ];
        foreach (var tap in taps)
        {
            // The limit holds for each pause and not for the whole combo: nine pauses of 4.9
            // seconds take about 44 seconds and still toggle.
            combo.Advance(pause);
            combo.Tap(tap);
        }

        Assert.Equal(toggles, Game.Instance.IsDebugInfoEnabled() != before);
    }
}
