using Torvane.Economy;

namespace Torvane.UI.Tabs;

public sealed partial class CaliberSelection
{
    [Wired] ScrollView m_scroll;
    [Wired] CaliberWeapons m_caliberWeapons;
    [Wired] NextRepairNotification m_nextRepairNotification;
    [Wired] Image m_boosterImage;
    [Wired] Label m_boosterCount;
    [Wired] ButtonCore m_boostersButton;
    [Wired] ButtonCore m_collectiblesButton;
    [Wired] Widget m_upgradeTutHand;
    [Wired] Widget m_tail;
    readonly List<ButtonTab> m_buttonTabs = [];
    readonly List<WeaponClassTitle> m_weaponClassTitles = [];
    readonly List<CaliberItem> m_caliberItems = [];

    /// <summary>
    /// A class's name that would shrink well below its neighbours' on a narrow window, as "Fucile da caccia", takes two
    /// lines where it may break instead.
    /// </summary>
    static readonly Lettering s_tabText = TextStyle.TabText.Wrapping with { MinSize = 38, LineHeight = 0.9f };

    /// <summary>
    /// Room above the tabs for the half of a tab's badge that stands over its top edge, which the menu's top bar would
    /// otherwise cover. The badge keeps still, as a hop or a shake would carry it out of that room.
    /// </summary>
    const float TAB_BADGE_ROOM = 24;

    Widget Tab()
    {
        var tab = ButtonTab.Create(out var button).Set<Label>(label => label.Lettering = s_tabText)
            .Set<Notification>(badge => badge.AnimationType = NotificationAnimationType.None);
        m_buttonTabs.Add(button);
        return tab.Grow();
    }

    Widget Title()
    {
        var title = WeaponClassTitle.Create(out var heading);
        m_weaponClassTitles.Add(heading);
        return title;
    }

    Widget Row(Armory.CaliberType caliber)
    {
        var row = CaliberItem.Create(out var item);
        m_caliberItems.Add(item);
        return row;
    }

    /// <summary>Room under the last row, so that it can be scrolled up to the top of the view; sized by <c>FitTail</c>.</summary>
    Widget Tail() => new Widget("Tail").Tall(0).As(out m_tail);

    /// <summary>
    /// The label starts right of the booster's icon, which sits over the button's left end, with a gap between.
    /// </summary>
    const float BOOSTER_ICON_ROOM = 18 + 96 + Kit.TightGap;

    Widget Footer() => Kit.Row(
        ButtonCore.Create(out m_boostersButton, Str.SHOP_TITLE_BOOSTERS, ButtonStyle.Neutral, BoostersButton)
            .Containing(Kit.Stack(Kit.Icon(out m_boosterImage, 84),
                Kit.Pill(Kit.Label(out m_boosterCount, TextStyle.Tag))
                    .Over(Anchor.BottomRight, 0, 0)).Sized(96).At(Anchor.Left, 18))
            .Pad(new Insets(BOOSTER_ICON_ROOM, 6, Kit.TightGap, 18)).Named("BoostersButton").Grow(),
        ButtonCore.Create(out m_collectiblesButton, Str.SHOP_TITLE_DAILY_COLLECTIBLES, ButtonStyle.Neutral, CollectiblesButton)
            .Named("CollectiblesButton").Grow()).Gap(Kit.Gap);

    Widget Layout()
    {
        var content = Kit.Column(
            Title(), Row(Armory.CaliberType.BA_ShortRange), Row(Armory.CaliberType.BA_LongRange),
            Row(Armory.CaliberType.BA_ExtraLongRange), Title(), Row(Armory.CaliberType.SA_ShortRange),
            Row(Armory.CaliberType.SA_LongRange), Title(), Row(Armory.CaliberType.SG_ShortRange), Tail())
            .Gap(SPACING).Pad(new Insets(0, SPACING, Kit.ScrollThumbRoom, 0)).Align(Anchor.Top);
        // The rows are as wide as the view rather than of one fixed width: the screen is 972 to 1620 units wide, and rows
        // of a fixed width would leave a wide window's list a strip with bare sides.
        var scroll = Kit.Scroll(content).As(out m_scroll);
        return Kit.Column(
                Kit.Row(Tab(), Tab(), Tab()).Gap(Kit.TightGap),
                Kit.Stack(scroll.Fill(),
                    NextRepairNotification.Create(out m_nextRepairNotification).Dock(Anchor.Bottom)).Grow().Clipped(),
                Footer())
            .Gap(Kit.TightGap).Pad(new Insets(Kit.Margin - 15, TAB_BADGE_ROOM, Kit.Margin - 15, Kit.Gap)).Fill()
            .Named(nameof(CaliberSelection)).With(this)
            .Containing(
                CaliberWeapons.Create(out m_caliberWeapons).Hidden(),
                TutorialHand.Create(EquipmentNames.CaliberHand, 120, -60).As(out m_upgradeTutHand));
    }
}
