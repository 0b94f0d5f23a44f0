/*
 * Drives the cheats popup as a player would, by finding its nodes by name, clicking its buttons
 * and reading its labels. The effects are then checked on the shared PlayerProfile, Save and Game
 * instances, so a test sets the state it wants shown before it opens the popup. OpenCheats builds
 * the popup and steps the host, and LineOf and Press work on what it returns. Renaming a node in
 * the popup breaks the tests that look for it.
 */
using Quillary;
using Torvane.Debugging;
using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class CheatsPopupTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    CheatsPopupMainMenu OpenCheats()
    {
        var cheats = Open<CheatsPopupMainMenu>(Layers.Popup.Cheats, CheatsPopupMainMenu.Path);
        Host.Step(2);
        return cheats;
    }

    /// <summary>
    /// Each name is searched at any depth below the node found before, so a path needs only enough
    /// names to be unambiguous. A bare "Text" would stop at the first label of that name.
    /// </summary>
    static Label LineOf(CheatsPopupMainMenu cheats, string path)
    {
        Node node = cheats.Node;
        foreach (var name in path.Split('/'))
            node = node.FindDeep(name)!;
        return node.Require<Label>();
    }

    static void Press(CheatsPopupMainMenu cheats, string name) => cheats.Node.FindDeep(name)!.Require<Button>().Click();

    [Fact]
    public void EveryGroupFindsItsLinesAndShowsTheStateOfTheMoment()
    {
        Profile.AddTrophies(0, 40);
        var cheats = OpenCheats();

        // The line is compared only up to its second placeholder, since the value that fills it is
        // not known here.
        Assert.StartsWith(
            Strings.Get(Str.CHEAT_ADD_TROPHIES).Replace("%v0", "40").Split("%v1")[0],
            LineOf(cheats, "Progression/AddTrophies/Title").Text);
        Assert.Equal("Marketing Cheat: OFF", LineOf(cheats, "Marketing/MarketingToggle/Button/Text").Text);
        Assert.StartsWith("User life time: ", LineOf(cheats, "Time/LifeTime").Text);
        Assert.Equal("1536x2048", LineOf(cheats, "Marketing/ChangeResolution/Resolution/Text").Text);
    }

    [Fact]
    public void BuildingShowsTheFlagsWithoutRunningTheirHandlers()
    {
        // The two flags are set to opposite values before the popup is built. Its toggles have to
        // take over these states without firing, as a handler that ran during the build could
        // change what is saved.
        Profile.SetBlackjackTutorialDone(true);
        Save.Instance.SetTournamentsUnlock(false);
        var cheats = OpenCheats();

        Assert.True(cheats.Node.FindDeep("ToggleBJ")!.Require<Toggle>().IsOn);
        Assert.False(Save.Instance.IsTournamentsUnlock());
    }

    [Fact]
    public void PickersWrapAndAllReachesTheRarityThatTheyDoNotList()
    {
        var cheats = OpenCheats();
        // The picker starts at "All", so one step left wraps round to the last rarity and one step
        // right returns.
        cheats.WildCards_RarityButtonLeft();
        Assert.Equal(Strings.Get(Str.RARITY_LEGENDARY), LineOf(cheats, "Currency/AddWildCards/RarityText/Text").Text);
        cheats.WildCards_RarityButtoRight();
        Assert.Equal("All", LineOf(cheats, "Currency/AddWildCards/RarityText/Text").Text);

        cheats.WildCards_Add(3);
        // With "All" chosen, the first five rarities of the enum each get the 3 cards, including
        // the one that the picker cannot select.
        Assert.All(Enum.GetValues<RarityType>()[..5], rarity => Assert.Equal(3, Profile.GetWildCards(rarity)));
    }

    [Fact]
    public void TheCurrencyButtonsAddWhatTheySay()
    {
        var cheats = OpenCheats();
        // Coins are compared with the amount held before, as a new player may own some; paid
        // tokens are expected to start from zero.
        long coins = Profile.GetSoftCurrency();
        Press(cheats, "AddCoins1000");
        Press(cheats, "AddPaidTokens100");

        Assert.Equal(coins + 1000, Profile.GetSoftCurrency());
        Assert.Equal(100, Profile.GetHardCurrencyPurchased());
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndThePopupGoesOn()
    {
        var cheats = OpenCheats();
        // This button's handler throws on purpose. The exception has to end up in the log, and the
        // next press has to work as usual.
        Press(cheats, "ResolutionChange");
        Assert.Contains(TakeErrors(), error => error.Contains("throwing this error to test the exception handler"));

        Press(cheats, "AddCoins100");
        Assert.True(cheats.IsAlive());
    }

    [Fact]
    public void ASectionButtonShowsItsSectionAndTheWayBack()
    {
        var cheats = OpenCheats();
        // Opening a section hides the others and brings up the Back button; going back reverses
        // both.
        cheats.JumpToCategoryButton("Time");
        Assert.True(cheats.Node.FindDeep("Back")!.Active);
        Assert.False(cheats.Node.FindDeep("Progression")!.Active);

        cheats.BackButton();
        Assert.True(cheats.Node.FindDeep("Progression")!.Active);
        Assert.False(cheats.Node.FindDeep("Back")!.Active);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheCheatsOpenOnlyWhereTheServerOrTheLaunchAllowsThem(bool allowed, bool opens)
    {
        // The permission is set before the panel is created and its button pressed.
        QYGameServerConfig.GetInstance().ShowDebug = allowed;
        var panel = DebugInfoToggler.Create(out var toggler, DebugInfoToggler.CheatsPopupType.MainMenu);
        Root.Containing(panel);
        Host.Step();

        toggler.CheatsPopupButton();
        Assert.Equal(opens, Layers.IsPopupActive(Layers.Popup.Cheats));
        // The same button closes an open popup. Where cheats are not allowed, the second press
        // must not open them either.
        toggler.CheatsPopupButton();
        Assert.False(Layers.IsPopupActive(Layers.Popup.Cheats));
    }

    [Fact]
    public void TheSimulatorReportsIntoTheDataFolderAndLeavesTheProfileAsItWas()
    {
        Profile.AddSoftCurrency(1234);
        Profile.AddTrophies(0, 25);
        // The snapshot is taken after coins and trophies were added, so a simulation that resets
        // or spends them would show up in the comparison at the end.
        string before = Profile.Serialize();
        var cheats = OpenCheats();
        Press(cheats, "SimulateMatches");
        var simulator = cheats.Node.FindDeep("Simulator")!.GetInChildren<MatchesSimulator>()!;
        var first = simulator.Node.FindDeep("Arena1")!;
        first.FindDeep("Games")!.Require<InputField>().Text = "10";
        first.FindDeep("WinRate")!.Require<InputField>().Text = "55";
        Press(cheats, "GenerateMatchesSimulation");

        var report = DataFolder.ReadText(MatchesSimulator.REPORT)!;
        var lines = report.Split('\n');
        // The report has one column for each arena, and those left without input show 0.
        Assert.Equal("Nr of Games,10" + string.Concat(Enumerable.Repeat(",0", Armory.Instance.GetArenasCount() - 1)), lines[4]);
        var arena = Armory.Instance.GetArenaInfo(0)!;
        // Ten games at 55 percent make 5.5 wins, which are counted as 5, so both the prize and the
        // entry fee are expected five times.
        Assert.StartsWith($"{arena.prize * 5},{arena.entry_fee * 5},", lines[11]);
        Assert.Equal(before, Profile.Serialize());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCaptureNamesThePlayerYouAndGivesTheNameBackWhenItEnds(bool chosen)
    {
        // Both cases matter: a player who never chose a name must be without one again afterwards,
        // not hold the default as if it had been chosen.
        if (chosen)
            Profile.SetName("Bo");
        string name = Profile.GetName();
        var cheats = OpenCheats();
        var toggle = cheats.Node.FindDeep("MarketingToggle")!.FindDeep("Button")!.Require<Button>();
        toggle.Click();
        Assert.Equal("You", Profile.GetName());
        // The name "You" is in the serialized profile as well, not just on the screen, so
        // switching off has to put the former name back.
        Assert.Contains("\"You\"", Profile.Serialize());

        toggle.Click();
        Assert.Equal(name, Profile.GetName());
        Assert.Equal(chosen, Profile.IsPlayerNameSet());
        Assert.Equal("Marketing Cheat: OFF", LineOf(cheats, "Marketing/MarketingToggle/Button/Text").Text);
    }

    [Theory]
    [InlineData("ShowBattlepassPremiumOffers", "Premium offers")]
    [InlineData("ShowScoreAttackOffers", "Score Attack offers")]
    public void AnOffersButtonListsItsOffersInAMessageInPlaceOfTheCheats(string button, string title)
    {
        var cheats = OpenCheats();
        Press(cheats, button);
        // The step lets the message take the popup's place; only then is the cheats node gone.
        Host.Step();

        Assert.False(cheats.Node.IsAlive());
        var message = Layers.GetPopup(Layers.Popup.GenericMessage)!;
        Assert.Contains(message.GetAllInChildren<Label>(), label => label.PlainText == title);
    }

    [Fact]
    public void TheGreenScreenButtonTurnsTheArenasSwitchAndSaysSo()
    {
        var cheats = OpenCheats();
        // The switch is held by Game, not by the popup, so the test checks both that state and the
        // button's caption. The second click also leaves it off.
        var button = cheats.Node.FindDeep("GreenScreen")!.FindDeep("Button")!.Require<Button>();
        Assert.Equal("Green Screen: OFF", LineOf(cheats, "Marketing/GreenScreen/Button/Text").Text);

        button.Click();
        Assert.True(Game.Instance.IsMarketingCheat_ArenaGreenScreenManagerActive());
        Assert.Equal("Green Screen: ON", LineOf(cheats, "Marketing/GreenScreen/Button/Text").Text);
        button.Click();
        Assert.False(Game.Instance.IsMarketingCheat_ArenaGreenScreenManagerActive());
    }
}
