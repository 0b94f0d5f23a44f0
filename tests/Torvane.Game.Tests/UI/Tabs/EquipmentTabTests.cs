/*
 * Exercises the equipment tab from its class tabs and caliber list through the weapon cards to the
 * single weapon's screen, with the sorting, sizing and hint rules behind them. A typical test
 * arranges the player's profile, and sometimes a static request for the screen to open on, then
 * calls ShowTab and reads the nodes under Root. The request has to be made before the tab is
 * shown, because showing it consumes the request. Rows unfold over time, so tests that open one
 * run the host clock before looking at its cards. Pure rules, such as heights and tooltips, are
 * checked without building a tab.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class EquipmentTabTests : PopupTest
{
    const CaliberType Caliber = CaliberType.BA_ShortRange;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Read from the profile at each use, so it names another rifle as soon as a test equips one.
    /// </summary>
    static string Rifle => Profile.GetEquippedWeapon(Caliber);

    /// <summary>
    /// Builds a new tab under Root and steps the host once, so whatever the tab should find on
    /// entering must be set before the call.
    /// </summary>
    EquipmentTab ShowTab()
    {
        var tab = Templates.Get(EquipmentTab.Path).Build().Spawn(Root).Require<EquipmentTab>();
        Host.Step();
        return tab;
    }

    /// <summary>
    /// Each class's tab names it at a size near its neighbours', on two lines where a long name may break, not shrunk to a
    /// whisper beside them: narrow windows in the longest languages, and a wide one.
    /// </summary>
    [Theory]
    [InlineData(972, Language.DE)]
    [InlineData(972, Language.RU)]
    [InlineData(972, Language.IT)]
    [InlineData(1620, Language.FR)]
    public void EveryClassTabNamesItsClassAtALegibleSize(int width, Language language)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Screen.Fit(width, 2160);
        ShowTab();
        Host.Step(2);

        var labels = Root.GetAllInChildren<ButtonTab>().Select(tab => tab.Widget.GetInChildren<Label>()!).ToList();
        // The count comes first because the check on all labels would also pass on an empty list.
        Assert.Equal(3, labels.Count);
        Assert.All(labels, label => Assert.True(label.ShownSize >= 37.9f && !label.Overflows,
            $"\"{label.PlainText}\" is drawn at {label.ShownSize}{(label.Overflows ? ", overflowing" : "")}"));
    }

    /// <summary>
    /// ScreenType.Length stands for no pending request: the first showing uses the request up and
    /// leaves that value behind.
    /// </summary>
    [Fact]
    public void ARequestServesOneShowingAndTheNextOpensOnTheList()
    {
        EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.WeaponInfo, Caliber, Rifle, AttributeType.Length, null, "");
        var tab = ShowTab();
        Assert.True(tab.IsWeaponInfoActive());
        Assert.False(tab.IsWeaponSelectionActive(Caliber));

        // Hiding and showing the same tab counts as a second showing, now with no request left, so
        // it falls back to the caliber list.
        tab.Node.Active = false;
        tab.Node.Active = true;

        Assert.Equal((false, true), (tab.IsWeaponInfoActive(), tab.IsCaliberSelectionActive()));
        Assert.Equal(EquipmentTab.ScreenType.Length, EquipmentTab.PendingScreen);
    }

    /// <summary>
    /// A collectibles request carries no caliber or weapon; the tab lands on the caliber list and
    /// still resets the pending screen, so the request cannot affect a later showing.
    /// </summary>
    [Fact]
    public void ACollectiblesRequestIsClearedAndOpensTheList()
    {
        EquipmentTab.SetScreenOnEnter(
            EquipmentTab.ScreenType.Collectibles, CaliberType.Length, null, AttributeType.Length, null, "");
        var tab = ShowTab();
        Assert.True(tab.IsCaliberSelectionActive());
        Assert.Equal(EquipmentTab.ScreenType.Length, EquipmentTab.PendingScreen);
    }

    /// <summary>
    /// The weapon selection counts as active only once its row has finished growing, not from the
    /// moment it is asked for. The caliber list stays active meanwhile, because the cards unfold
    /// inside it.
    /// </summary>
    [Fact]
    public void AnOpenedCaliberShowsItsWeaponsOnceItHasGrown()
    {
        var tab = ShowTab();
        tab.SwitchToWeaponSelection(Caliber);
        tab.Node.Active = false;
        tab.Node.Active = true;
        Assert.False(tab.IsWeaponSelectionActive(Caliber));

        var row = Root.GetAllInChildren<CaliberItem>().First(item => item.GetCaliberType() == Caliber);
        // The button toggles the row: this press leaves it closed and the next opens it. Each gets
        // a second of host time to finish.
        row.OnSelectButton();
        Host.Run(1);
        Assert.False(row.Expanded);
        row.OnSelectButton();
        Host.Run(1);

        Assert.True(row.Expanded);
        Assert.True(tab.IsWeaponSelectionActive(Caliber));
        Assert.True(tab.IsCaliberSelectionActive());
    }

    [Fact]
    public void TheRepairNoticePointsDownAtABrokenRifleBelowTheView()
    {
        // The notice depends on the energy system, so it is switched on here and confirmed below
        // before the notice is read.
        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        Profile.SetUnlockedArenas(Armory.Instance.GetArenasCount());
        const CaliberType Far = CaliberType.SA_LongRange;
        string rifle = Profile.GetEquippedWeapon(Far);
        // Wears the rifle down until the profile refuses further damage, which leaves it broken.
        while (Profile.IncDamageForWeapon(Far, rifle))
            ;
        ShowTab();

        var notice = Root.GetAllInChildren<NextRepairNotification>().Single();
        Assert.True(Game.Instance.IsEnergySystemActive());
        Assert.Equal(Far, notice.GetCaliberType());
    }

    [Fact]
    public void OfLockedCalibersInARowOnlyTheFirstIsListed()
    {
        Profile.SetUnlockedArenas(0);
        // Checks the setup: unless both calibers are locked, the missing second row would prove
        // nothing about how neighbouring locked calibers are listed.
        Assert.True(Profile.IsCaliberLocked(CaliberType.BA_LongRange) && Profile.IsCaliberLocked(CaliberType.BA_ExtraLongRange));
        ShowTab();

        var listed = Root.GetAllInChildren<CaliberItem>().Select(row => row.GetCaliberType()).ToList();

        Assert.Contains(CaliberType.BA_LongRange, listed);
        Assert.DoesNotContain(CaliberType.BA_ExtraLongRange, listed);
        Assert.Contains(CaliberType.SA_ShortRange, listed);
    }

    [Fact]
    public void TheLastRowCanBeScrolledUpToTheTopOfTheView()
    {
        Profile.SetUnlockedArenas(Armory.Instance.GetArenasCount());
        ShowTab();
        Host.Step();

        var scroll = Root.GetInChildren<CaliberSelection>()!.Node.GetAllInChildren<ScrollView>().First();
        var last = Root.GetAllInChildren<CaliberItem>().Last().Widget;
        // The distance from the content's top edge to the last row's top edge, which is how far
        // the view must scroll to bring that row to its top. The range may fall short of it by the
        // row spacing plus one unit, but may not exceed it.
        float top = scroll.Content.Rect.YMax - last.RectIn(scroll.Content).YMax;

        Assert.InRange(scroll.Range, top - CaliberSelection.SPACING - 1, top);
    }

    /// <summary>
    /// With no open row the tail is the view less 360: 1600 gives 1240 and 2000 gives 1640. With
    /// one open it is the view less the row less 30, so 1600 - 900 - 30 = 670; for a row of 1580
    /// that would be -10, and the tail is 30 instead.
    /// </summary>
    [Theory]
    [InlineData(1600, null, 1240)]
    [InlineData(2000, null, 1640)]
    [InlineData(1600, 900f, 670)]
    [InlineData(1600, 1580f, 30)]
    public void TheRoomUnderTheLastRowFollowsTheViewsHeight(float view, float? openRow, float tail) =>
        Assert.Equal(tail, CaliberSelection.TailHeight(view, openRow));

    /// <summary>
    /// The time grows far more slowly than the number of cards: ten times as many, 30 against 3,
    /// take only twice as long.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f)]
    [InlineData(15, 0.3f)]
    [InlineData(30, 0.4f)]
    public void ARowOpensFasterWithFewerCards(int cards, float seconds) =>
        Assert.Equal(seconds, CaliberSelection.ExpandTime(cards), 4);

    /// <summary>
    /// One to three cards share a height, a fourth starts a second row and a seventh a third, and
    /// each added row must add the same height.
    /// </summary>
    [Fact]
    public void TheWeaponPanelHasARowForEachThreeCards()
    {
        float one = CaliberWeapons.HeightFor(3);
        Assert.Equal(one, CaliberWeapons.HeightFor(1));
        Assert.True(CaliberWeapons.HeightFor(4) > one);
        Assert.Equal(CaliberWeapons.HeightFor(7) - CaliberWeapons.HeightFor(4), CaliberWeapons.HeightFor(4) - one);
    }

    [Fact]
    public void OwnedWeaponsComeFirstAndEventWeaponsOnlyWhenOwnedOrSold()
    {
        var weapons = Armory.Instance.GetWeapons(Caliber);
        // Takes the last ordinary weapon in the armory's order, so that owning it has to move it
        // ahead of the unowned ones.
        string owned = weapons.Keys.Last(key => weapons[key].source == SourceType.Normal);
        Profile.ForceSetWeaponLevel(Caliber, owned, 1, 0);
        // When there is no such weapon, the default entry has a null key, and the event part of
        // the test is skipped.
        var special = weapons.FirstOrDefault(entry => entry.Value.source != SourceType.Normal).Key;

        // The second argument decides whether unowned weapons are listed too; the third names the
        // event weapons on sale.
        var listed = CaliberWeapons.GenerateWeaponsSortedList(Caliber, true, null).Select(entry => entry.key).ToList();
        var ownedOnly = CaliberWeapons.GenerateWeaponsSortedList(Caliber, false, null).Select(entry => entry.key).ToList();

        Assert.Equal(ownedOnly, listed[..ownedOnly.Count]);
        Assert.Contains(owned, ownedOnly);
        Assert.All(ownedOnly, key => Assert.True(Profile.GetWeaponDataFromInventory(Caliber, key)?.level > 0));
        if (special is not null)
        {
            Assert.DoesNotContain(special, listed);
            var sold = CaliberWeapons.GenerateWeaponsSortedList(Caliber, true, new SortedSet<string> { special });
            int at = sold.FindIndex(entry => entry.key == special);
            // An event weapon on sale stands directly after the owned ones, ahead of the other
            // unowned weapons.
            Assert.Equal(ownedOnly.Count, at);
        }
    }

    [Fact]
    public void TheEquippedRifleLeadsTheCardsAndTheRestKeepTheListsOrder()
    {
        var weapons = Armory.Instance.GetWeapons(Caliber);
        // Several rifles must be owned, or there would be no order to disturb when another is
        // equipped.
        foreach (var key in weapons.Keys.Where(key => weapons[key].source == SourceType.Normal).Take(4))
            Profile.ForceSetWeaponLevel(Caliber, key, 1, 0);
        var tab = ShowTab();
        var row = Root.GetAllInChildren<CaliberItem>().First(item => item.GetCaliberType() == Caliber);
        row.OnSelectButton();
        Host.Run(1);
        var grid = Root.GetAllInChildren<CaliberWeapons>().Single().Widget.Children[0];

        // Each pass equips a rifle further down the list, so the cells that the last pass moved must move again.
        var owned = CaliberWeapons.GenerateWeaponsSortedList(Caliber, false, null).Select(entry => entry.key).ToList();
        foreach (var equipped in owned.Skip(1).Append(owned[0]))
        {
            Profile.EquipWeapon(Caliber, equipped);
            Host.Step();
            var listed = CaliberWeapons.GenerateWeaponsSortedList(Caliber, true, null).Select(entry => entry.key).ToList();
            // The expected order is the sorted list with the equipped key taken out and put in
            // front, each key turned into the name of its card's cell.
            var expected = listed.Where(key => key != equipped).Prepend(equipped).Select(EquipmentNames.WeaponCard);
            // Inactive cells stay among the grid's children, so they are left out of the
            // comparison.
            Assert.Equal(expected, grid.Children.Where(cell => cell.Active).Select(cell => cell.Name));
        }
    }

    [Fact]
    public void EachGroupRunsFromCommonToMythical()
    {
        foreach (var caliber in Calibers)
        {
            // Only weapons not owned are compared, as the owned ones form a group of their own in
            // front. A weapon missing from the inventory and one at level 0 both count as not
            // owned.
            var rarities = CaliberWeapons.GenerateWeaponsSortedList(caliber, true, null)
                .Where(entry => Profile.GetWeaponDataFromInventory(caliber, entry.key) is not { level: > 0 })
                .Select(entry => entry.weapon.rarity).ToList();
            Assert.Equal(rarities.Order(), rarities);
        }
    }

    public static TheoryData<int, int, int, WeaponInfoSelection.TooltipKind> Tooltips => new()
    {
        // level, blueprints above or below what the next star needs, stage of every stat: the hint by the card.
        { 3, 0, 10, WeaponInfoSelection.TooltipKind.None },
        { 1, -1, 3, WeaponInfoSelection.TooltipKind.Blue },
        { 1, 0, 2, WeaponInfoSelection.TooltipKind.Blue },
        { 1, 0, 3, WeaponInfoSelection.TooltipKind.Green },
        { 2, 5, 6, WeaponInfoSelection.TooltipKind.Green },
    };

    /// <summary>
    /// At level 1 the stats must reach stage 3. One blueprint short, or stats at stage 2, gives the
    /// blue hint; with both conditions met it turns green, and at level 3 there is none.
    /// </summary>
    [Theory, MemberData(nameof(Tooltips))]
    public void TheHintTellsWhatTheNextStarWaitsFor(
        int level, int extraCards, int stage, WeaponInfoSelection.TooltipKind expected)
    {
        var weapon = Armory.Instance.GetWeapon(Caliber, Rifle);
        // Indexed by the present level, this gives the blueprints that the next star needs: level
        // 1 reads entry 1. A level past the end has no entry, so the count is set to 0.
        int[] needed = weapon.levelup_info.weapon_duplicates;
        var data = new PlayerProfile.WeaponData
        {
            level = level,
            count = level < needed.Length ? needed[level] + extraCards : 0,
            attr_level = [.. weapon.attr_type.Select(_ => stage)],
        };

        var (kind, text) = WeaponInfoSelection.ChooseTooltip(weapon, data, Armory.Instance.GetConfig().WeaponAttributesCapping);

        Assert.Equal(expected, kind);
        // The text is checked only where the stats alone hold the star back, and it must name the
        // stage to reach, 3, not the present one.
        if (level == 1 && stage == 2)
            Assert.Equal(Strings.Format(Str.TOOLTIP_INCREASE_STATS, 3), text);
    }

    [Fact]
    public void AWeaponScreenFromAnArenaCannotStepToTheCalibersOtherWeapons()
    {
        // A second owned weapon gives the button somewhere to step to, so that its absence can
        // only come from the arena.
        Profile.ForceSetWeaponLevel(Caliber, Armory.Instance.GetWeapons(Caliber).Keys.First(key => key != Rifle), 1, 0);
        // The arena passed here is what hides the stepping button; the same weapon opened below
        // with null in its place shows it.
        EquipmentTab.SetScreenOnEnter(
            EquipmentTab.ScreenType.WeaponInfo, Caliber, Rifle, AttributeType.Length, new ArenaData(0), "");
        var tab = ShowTab();
        Node Next() => Find(tab.Node, EquipmentNames.NextWeapon)!;
        Assert.False(Next().Active);

        tab.SwitchToWeaponInfoSelection(Caliber, Rifle, AttributeType.Length, null, "");
        Assert.True(Next().Active);
    }

    [Fact]
    public void SteppingGoesRoundTheCalibersOwnedWeapons()
    {
        foreach (string key in Armory.Instance.GetWeapons(Caliber).Keys.Take(3))
            Profile.ForceSetWeaponLevel(Caliber, key, 1, 0);
        var owned = CaliberWeapons.GenerateWeaponsSortedList(Caliber, false, null).Select(entry => entry.key).ToList();
        var tab = ShowTab();
        var screen = tab.GetWeaponInfoSelection();
        // Starts on the last owned weapon, so one step right must wrap to the first. Two steps
        // left then go back over the same edge, to the last and on to the one before it.
        tab.SwitchToWeaponInfoSelection(Caliber, owned[^1], AttributeType.Length, null, "");

        screen.RightButton();
        Assert.Equal(owned[0], screen.GetWeaponKey());
        screen.LeftButton();
        screen.LeftButton();

        Assert.Equal(owned[^2], screen.GetWeaponKey());
    }

    [Fact]
    public void EquippingFromTheWeaponScreenSavesTheChoice()
    {
        // Any rifle other than the equipped one will do, but it must be owned, hence the level
        // given to it next.
        string other = Armory.Instance.GetWeapons(Caliber).Keys.First(key => key != Rifle);
        Profile.ForceSetWeaponLevel(Caliber, other, 1, 0);
        var tab = ShowTab();
        tab.SwitchToWeaponInfoSelection(Caliber, other, AttributeType.Length, null, "");
        Assert.False(tab.IsWeaponEquipped());

        tab.GetWeaponInfoSelection().EquipButton();

        Assert.Equal(other, Profile.GetEquippedWeapon(Caliber));
        Assert.True(tab.IsWeaponEquipped());
    }

    /// <summary>
    /// Searches depth first, starting with the root itself, and returns null if no node has the
    /// name. Inactive nodes are visited too, which the check on the hidden stepping button relies
    /// on.
    /// </summary>
    static Node? Find(Node root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// The boundary is 1500 megabytes, which still gets the full 1536 a side; one less gets 768.
    /// The collectibles texture keeps its 512 in both cases.
    /// </summary>
    [Theory]
    [InlineData(1500, 1536)]
    [InlineData(1499, 768)]
    public void SmallMemoryHalvesTheLargeTextures(int megabytes, int side)
    {
        // The textures are static, so they are dropped first to begin with none, and again at the
        // end to leave none to other tests.
        RenderTextures.Destroy();
        RenderTextures.TryInit(megabytes);
        Assert.Equal((side, side), (RenderTextures.s_equipmentRTWidth, RenderTextures.s_equipmentRTHeight));
        Assert.Equal(512, RenderTextures.s_collectiblesRT!.Width);
        RenderTextures.Destroy();
    }

    [Fact]
    public void AnEmptyPerkSlotsHintShowsAPictureThatExists()
    {
        WeaponPerk.Create(out var slot).Spawn(Root);
        slot.SetPerk(Perks.Type.None, 0, Caliber, fromPopup: false);
        Host.Step();

        // The hint is found by its plain text, but the picture's name stands only in the raw text
        // with its markup, which the pattern reads. That name may belong to an inline sprite or an
        // ordinary one, so both are tried.
        var hint = slot.Node.GetAllInChildren<Label>().Single(label => label.PlainText.Contains('3'));
        var icon = System.Text.RegularExpressions.Regex.Match(hint.Text, "<sprite=([^>]+)>");
        Assert.True(icon.Success, hint.Text);
        Assert.NotNull(Sprites.Find($"inline/{icon.Groups[1].Value}") ?? Sprites.Find(icon.Groups[1].Value));
    }
}
