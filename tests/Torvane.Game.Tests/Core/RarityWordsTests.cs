/*
 * Checks that the word for a rarity agrees in gender and number with the noun it describes.
 * RarityWords.FormOf turns a rarity and a noun into a string key, and RarityWords.Get gives the
 * word in the loaded language. The tests go from the bare keys through the words to the labels on
 * a real card. Those that read words set the language and load its strings first.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Tests;

public class RarityWordsTests : PopupTest
{
    /// <summary>
    /// The suffixes are written out because the nouns follow no single pattern: ChatText becomes
    /// CHAT_TEXT, but WildCard becomes WILDCARD. A rare weapon gives RARITY_RARE_WEAPON.
    /// </summary>
    [Theory]
    [InlineData(RarityNoun.Weapon, "WEAPON")]
    [InlineData(RarityNoun.Blueprint, "BLUEPRINT")]
    [InlineData(RarityNoun.Part, "PART")]
    [InlineData(RarityNoun.WildCard, "WILDCARD")]
    [InlineData(RarityNoun.Booster, "BOOSTER")]
    [InlineData(RarityNoun.Bullet, "BULLET")]
    [InlineData(RarityNoun.Target, "TARGET")]
    [InlineData(RarityNoun.Effect, "EFFECT")]
    [InlineData(RarityNoun.Emoji, "EMOJI")]
    [InlineData(RarityNoun.ChatText, "CHAT_TEXT")]
    [InlineData(RarityNoun.Reticle, "RETICLE")]
    [InlineData(RarityNoun.Cards, "CARDS")]
    [InlineData(RarityNoun.Parts, "PARTS")]
    [InlineData(RarityNoun.Blueprints, "BLUEPRINTS")]
    [InlineData(RarityNoun.WildCards, "WILDCARDS")]
    public void EachNounReadsItsOwnFormOfEveryRarity(RarityNoun noun, string suffix)
    {
        // Length marks the end of the enum and is no rarity, so it has no key.
        foreach (var rarity in Enum.GetValues<Armory.RarityType>().Where(r => r != Armory.RarityType.Length))
            Assert.Equal($"RARITY_{rarity.ToString().ToUpperInvariant()}_{suffix}", RarityWords.FormOf(rarity, noun).ToString());
    }

    /// <summary>
    /// Russian shows feminine, masculine, neuter and plural endings. German has Seltene for cards
    /// but the bare Selten for a weapon.
    /// </summary>
    [Theory]
    [InlineData(Language.RU, Armory.RarityType.Rare, RarityNoun.Weapon, "Редкая")]
    [InlineData(Language.RU, Armory.RarityType.Rare, RarityNoun.Blueprint, "Редкий")]
    [InlineData(Language.RU, Armory.RarityType.Epic, RarityNoun.WildCard, "Эпический")]
    [InlineData(Language.RU, Armory.RarityType.Legendary, RarityNoun.Emoji, "Легендарное")]
    [InlineData(Language.RU, Armory.RarityType.Mythical, RarityNoun.Cards, "Мифические")]
    [InlineData(Language.DE, Armory.RarityType.Rare, RarityNoun.Cards, "Seltene")]
    [InlineData(Language.DE, Armory.RarityType.Rare, RarityNoun.Weapon, "Selten")]
    [InlineData(Language.SP, Armory.RarityType.Rare, RarityNoun.Part, "Rara")]
    [InlineData(Language.SP, Armory.RarityType.Rare, RarityNoun.WildCard, "Raro")]
    [InlineData(Language.EN, Armory.RarityType.Epic, RarityNoun.Parts, "Epic")]
    [InlineData(Language.CN, Armory.RarityType.Common, RarityNoun.Bullet, "普通")]
    public void AWordAgreesWithItsNounOrFallsBackToThePlainName(
        Language language, Armory.RarityType rarity, RarityNoun noun, string expected)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.LoadStrings(language);
        Assert.Equal(expected, RarityWords.Get(rarity, noun));
    }

    [Fact]
    public void ACollectibleAgreesWithItsKind()
    {
        Save.Instance.SetGameLanguage(Language.RU);
        Strings.LoadStrings(Language.RU);
        // The words follow the order of the enum, so a kind added or moved there changes this list
        // too.
        Assert.Equal(["Редкая", "Редкая", "Редкий", "Редкое", "Редкая", "Редкая"],
            Enum.GetValues<Collectibles.Type>().Where(t => t != Collectibles.Type.Length)
                .Select(type => RarityWords.Get(Collectibles.Rarity.Rare, type)));
    }

    [Fact]
    public void ARifleCardUnderItsBlueprintTitleAgreesWithTheBlueprint()
    {
        const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;
        const string Wren = "BA_RifleBody_Wren";
        Save.Instance.SetGameLanguage(Language.RU);
        Strings.LoadStrings(Language.RU);
        var weapon = Armory.Instance.GetWeapon(Caliber, Wren);
        GenericCard.Create(out WeaponCard card).Spawn(Root);
        card.SetDefinition(Caliber, Wren, weapon, null, WeaponCard.DisplayType.GachaPreview);
        card.ShowRarityText(true);
        // Reads the labels afresh at each call, because ShowTitle changes their text between the
        // two checks.
        List<string> Shown() => [.. card.Node.GetAllInChildren<Label>().Select(label => label.Text)];

        card.ShowTitle(false);
        Assert.Contains(RarityWords.Get(weapon.rarity, RarityNoun.Weapon).ToUpperInvariant(), Shown());
        card.ShowTitle(true);
        Assert.Contains(RarityWords.Get(weapon.rarity, RarityNoun.Blueprint).ToUpperInvariant(), Shown());
        // If both words were the same, the two checks above would pass even on a card that ignored
        // its title.
        Assert.NotEqual(RarityWords.Get(weapon.rarity, RarityNoun.Weapon), RarityWords.Get(weapon.rarity, RarityNoun.Blueprint));
    }
}
