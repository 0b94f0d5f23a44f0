using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>
/// Figures that two screens show of one thing, each against the rule behind it, so that a screen that works a number out its
/// own way disagrees here before a player sees both. The arena progress counts have tests of their own beside the arena cards.
/// </summary>
public sealed class ShownCountsTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// At every level of the hunting introduction's map, a score just short of a star's figure and one that meets it: the result
    /// lights exactly the stars whose figures the score reaches, and each star is captioned with its own figure.
    /// </summary>
    [Fact]
    public void AHuntingResultLightsTheStarsWhoseFiguresTheScoreReaches()
    {
        Strings.Init();
        (Loadout.isValid, Loadout.matchType) = (true, MatchType.TLE_HuntingIntro);
        var hunt = HuntingIntroTLEManager.Instance;
        Assert.True(hunt.GetMapLevelCount() > 0);
        for (int level = 0; level < hunt.GetMapLevelCount(); level++)
        {
            var ranges = hunt.GetMapLevelData(level)!.m_scores;
            foreach (int score in ranges.SelectMany(range => new[] { range.Min - 1, range.Min }).Where(score => score > 0))
            {
                var popup = Open<HuntingEndScreenPopup>(Layers.Popup.IM_EndScreen, "UI/IGMenu/HuntingEndScreenPopup");
                popup.Init(level, score, hunt.GetStarsFromScore(level, score));
                Host.Step(2);
                popup.SkipButton();
                Host.Step(2);

                var lit = popup.Node.GetAllInChildren<Image>(includeHidden: true)
                    .Where(image => image.Sprite?.Name == "star").Select(image => image.Node.IsShown).ToList();
                var captions = popup.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();
                string where = $"level {level + 1}, score {score}, stars lit {string.Join(", ", lit)}";
                Assert.True(ranges.Select(range => score >= range.Min).SequenceEqual(lit), where);
                Assert.All(ranges, range => Assert.Contains(captions, caption =>
                    caption.StartsWith(Formatting.GetStringWithDecimalSeparator(range.Min), StringComparison.Ordinal)));
                Layers.DestroyPopup(Layers.Popup.IM_EndScreen);
                Host.Step();
            }
        }
    }

    /// <summary>
    /// A rifle's perk, whether drawn when perks unlock or rolled again, shows the value that the class's perk list gives it,
    /// on the unlock, on the reroll and in the list itself.
    /// </summary>
    [Theory]
    [InlineData(Armory.CaliberType.BA_LongRange)]
    [InlineData(Armory.CaliberType.SA_ShortRange)]
    [InlineData(Armory.CaliberType.SG_ShortRange)]
    public void APerkShowsTheValueOfItsListEverywhere(Armory.CaliberType caliber)
    {
        Strings.Init();
        string weapon = Armory.Instance.GetWeapons(caliber).Keys.First();
        var list = Open<PerkListPopup>(Layers.Popup.MM_PerkList, PerkListPopup.Path);
        list.Init(caliber);
        Host.Step(2);
        var listed = Lines(list);

        var unlocked = Open<PerkUnlockedPopup>(Layers.Popup.MM_PerkUnlocked, PerkUnlockedPopup.Path);
        unlocked.Init(caliber, weapon).Forget();
        Host.Step(30);
        AssertHeldPerkAsListed(unlocked, listed, weapon);
        Layers.DestroyPopup(Layers.Popup.MM_PerkUnlocked);

        Profile.AddHardCurrencyFree(1_000);
        var reroll = Open<RollPerkPopup>(Layers.Popup.MM_RollPerk, RollPerkPopup.Path);
        reroll.Init(caliber, weapon);
        for (int roll = 0; roll < 4; roll++)
        {
            reroll.RollPerk();
            Assert.True(Host.RunUntil(() => !Layers.IsPopupActive(Layers.Popup.MM_Fake), 20), "the reroll's reel stops");
            Host.Step(2);
            AssertHeldPerkAsListed(reroll, listed, weapon);
        }
    }

    /// <summary>What the start-up screen, the version in the corner and About name is the one version of the build.</summary>
    [Fact]
    public void EveryScreenThatNamesTheVersionNamesTheBuildsOwn()
    {
        Strings.Init();
        string build = Platform.Device.AppVersion;
        var startUp = Kit.Label("", TextStyle.Small).With(new UI.Version()).Spawn(Root).Require<Label>();
        var overlay = GameInfo.getInstance();
        overlay.SetVersion();
        var about = Open<ScrollableTextPopup>(Layers.Popup.ScrollableText, ScrollableTextPopup.Path);
        about.Init(ScrollableTextPopup.Section.About);
        Host.Step(2);

        Assert.StartsWith(build, startUp.Text, StringComparison.Ordinal);
        Assert.Equal(GameInfo.VersionText(build, QYGameServerConfig.GetInstance().GameServeName), overlay.mVersion);
        Assert.Contains(TextsOf(about), text => text.Contains(overlay.mVersion, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1.2.3", "prod", "1.2.3", 0)]
    [InlineData("1.2.3.7", "prod", "1.2.3.7", 7)]
    [InlineData("1.2.0.7-rc.1", "test", "1.2.0.7-rc.1(test)", 7)]
    public void TheCornerReadsTheVersionAsTheReleaseNamesIt(string version, string environment, string shown, int code)
    {
        Assert.Equal(shown, GameInfo.VersionText(version, environment));
        Assert.Equal(code, GameInfo.VersionCode(version));
    }

    /// <summary>Each perk line of the list: its title and the value it gives.</summary>
    static Dictionary<string, string> Lines(Behaviour popup) => popup.Node.GetAllInChildren<InfoWeaponPerk>()
        .Select(line => line.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToArray())
        .ToDictionary(texts => texts[0], texts => texts[1]);

    static void AssertHeldPerkAsListed(Behaviour popup, Dictionary<string, string> listed, string weapon)
    {
        var (perk, tier) = Profile.GetWeaponPerk(weapon, false);
        string title = Perks.Instance.GetTitle(perk);
        Assert.True(listed.TryGetValue(title, out string? value), $"{title} is in the class's list");
        Assert.Equal(value, Perks.Instance.GetInfo(perk, tier));
        Assert.Contains(value, TextsOf(popup));
    }
}
