using Torvane.UI;
using static Torvane.UI.IngameNotifications;
using static Torvane.UI.Layers;

namespace Torvane.Tests;

public sealed class LayersTests : PopupTest
{
    const string AnyTemplate = InternetConnectionMMPopup.Path;

    [Fact]
    public void AHigherIdLiesOnTopWhateverTheOrderAndAloneTakesTheBackKey()
    {
        bool told = false;
        GenericMessagePopup.Show("title", "text")?.SetCloseCallback(() => told = true);
        CreatePopup(Popup.MM_InfoHelp, InfoHelpPopup.Path);
        Host.Step();

        PressBack();
        Assert.Equal((true, false, true), (told, IsPopupActive(Popup.GenericMessage), IsPopupActive(Popup.MM_InfoHelp)));
        PressBack();
        Assert.False(HasActivePopups());
    }

    /// <summary>
    /// A popup whose slot is its own, with no entry in the list, draws just above the slot that it names whatever the order of
    /// opening, counts and answers the back key as any other, and closes alone.
    /// </summary>
    [Fact]
    public void APopupsOwnSlotDrawsAboveTheSlotItNamesAndClosesAlone()
    {
        var exception = Layers.Open<ExceptionMessagePopup>()!;
        exception.Init("trace");
        CreatePopup(Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path);
        GenericMessagePopup.Show("title", "text");
        Host.Step();

        Assert.True(exception.PopupSlot >= Popup.Length);
        Assert.True(IsTopPopup(exception.Node));
        Assert.Equal((3, exception), (GetActivePopupsCount(), Find<ExceptionMessagePopup>()));
        Assert.Contains(nameof(ExceptionMessagePopup), OpenSlots);

        exception.CloseButton();
        Host.Step();
        Assert.Equal((2, null), (GetActivePopupsCount(), Find<ExceptionMessagePopup>()));
        Assert.True(IsTopPopup(GetPopup(Popup.NotEnoughDiskSpace)!));
        Assert.Equal(exception.PopupSlot, Layers.Open<ExceptionMessagePopup>()!.PopupSlot);
        Assert.True(DestroyAllPopups());
        Assert.False(HasActivePopups());
    }

    /// <summary>
    /// Popups that stack dim the screen once: each one that another dimmed popup lies over fades away, so that no title of a
    /// popup beneath shows through, and comes back as the one over it closes.
    /// </summary>
    [Fact]
    public void APopupUnderAnotherFadesAwayAndComesBackWhenItCloses()
    {
        var lowest = CreatePopup(Popup.MM_Settings, SettingsPopup.Path) as Widget;
        var middle = CreatePopup(Popup.MM_InfoHelp, InfoHelpPopup.Path) as Widget;
        GenericMessagePopup.Show("title", "text");
        var top = GetPopup(Popup.GenericMessage) as Widget;
        Host.Run(1);
        Assert.Equal((0f, 0f, 1f), (lowest!.Opacity, middle!.Opacity, top!.Opacity));

        PressBack();
        Host.Run(1);
        Assert.Equal((0f, 1f), (lowest.Opacity, middle.Opacity));

        PressBack();
        Host.Run(1);
        Assert.Equal(1f, lowest.Opacity);
    }

    /// <summary>A challenge's banner is no popup: it takes no key, and the popup under it answers the back key.</summary>
    [Fact]
    public void ABannerLetsTheBackKeyThroughToThePopupBelow()
    {
        CreatePopup(Popup.MM_InfoHelp, InfoHelpPopup.Path);
        CreatePopup<UI.Tabs.BattlePassNotification>(Popup.Notification, UI.Tabs.BattlePassNotification.Path)!
            .Init(1, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS);
        Host.Step();

        PressBack();
        Assert.Equal((false, true), (IsPopupActive(Popup.MM_InfoHelp), IsPopupActive(Popup.Notification)));
    }

    [Fact]
    public void TheCountSurvivesMisuse()
    {
        var first = CreatePopup(Popup.MM_Fake, AnyTemplate);
        CreatePopup(Popup.MM_Fake, AnyTemplate);
        Assert.Null(CreatePopup(Popup.MM_Review, "UI/Nothing"));
        Assert.False(DestroyPopup(Popup.Cheats));
        Host.Step();

        Assert.False(first.IsAlive());
        Assert.Equal(1, GetActivePopupsCount());
        Assert.Equal(["Popup (MM_Fake) already exists!", "Popup (MM_Review) has no template \"UI/Nothing\"."], TakeErrors());
    }

    /// <summary>
    /// A popup named into another slot than the one its type declares, where it could not close itself, opens in its own, and
    /// the caller's fault is logged.
    /// </summary>
    [Fact]
    public void APopupNamedIntoAnotherSlotOpensInItsOwn()
    {
        var root = CreatePopup(Popup.MM_Fake, UI.MainMenu.PendingAdPopup.Path);

        Assert.False(IsPopupActive(Popup.MM_Fake));
        Assert.Same(root, GetPopup(Popup.PendingTransaction));
        Assert.Equal(["Popup PendingAdPopup was opened in MM_Fake, not in its own PendingTransaction."], TakeErrors());
    }

    [Fact]
    public void PopupsDoNotCarryOverToOtherLayers()
    {
        CreatePopup(Popup.MM_Fake, AnyTemplate);
        var other = CreateCanvas().Spawn();
        Assert.True(HasActivePopups());

        Root.Active = false;
        Assert.False(HasActivePopups());
        Assert.True(CreatePopup(Popup.MM_Fake, AnyTemplate)?.IsWithin(other));

        other.Active = false;
        Assert.Null(CreatePopup(Popup.MM_Review, AnyTemplate));
    }

    [Fact]
    public void AMessageThatItsOwnCallbackOpensStaysOpen()
    {
        var first = Open<DebugMessagePopup>(Popup.GenericMessage, DebugMessagePopup.Path);
        first.SetCloseCallback(() => GenericMessagePopup.Show("next", "text"));
        first.CloseButton();
        first.SetCloseCallback(null);
        first.CloseButton();

        Assert.NotNull(GetPopup(Popup.GenericMessage)?.Get<GenericMessagePopup>());
    }

    [Fact]
    public void ToastsMergeWaitWhileHeldAndNeverCountAsPopups()
    {
        List<string> shown = [];
        void Add(int id, long value, NotifStacking stacking) =>
            IngameNotifications.Instance.AddNotification(AnyTemplate, id, value, (_, total) => shown.Add($"{id}:{total}"),
                stacking);
        void ShowAll()
        {
            do
                Host.Step();
            while (!HasActivePopups() && DestroyPopup(Popup.Notification));
        }

        Add(30, 2, NotifStacking.Merge);
        Add(12, 1, NotifStacking.Ignore);
        Add(30, 3, NotifStacking.Merge);
        Add(12, 9, NotifStacking.Ignore);
        IngameNotifications.Instance.DelayNotification(30, true);

        Root.Active = false;
        ShowAll();
        Assert.Empty(shown);

        Root.Active = true;
        ShowAll();
        IngameNotifications.Instance.ClearDelayNotifications();
        ShowAll();
        Assert.Equal(["12:1", "30:5"], shown);
    }
}
