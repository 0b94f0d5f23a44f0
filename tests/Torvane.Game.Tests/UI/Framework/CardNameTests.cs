using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>Where a card's name goes: across the frame, and clear of the class badge on every size that shows one.</summary>
public sealed class CardNameTests : PopupTest
{
    [Theory]
    [InlineData(180f, 228f)]
    [InlineData(252f, 324f)]
    [InlineData(384f, 492f)]
    public void ANameOnTwoLinesRunsAcrossTheCardAndClearsTheClassBadge(float width, float height)
    {
        Screen.Fit(972, 2160);
        const CaliberType caliber = CaliberType.BA_ShortRange;
        var (key, weapon) = Armory.Instance.GetWeapons(caliber).First();
        var tile = GenericCard.Create(out WeaponCard card, new Vector2(width, height)).Spawn(Root);
        card.SetDefinition(caliber, key, weapon, null, WeaponCard.DisplayType.Info);
        Host.Step();

        var name = tile.GetAllInChildren<Label>().First().Widget.ScreenRect;
        var badge = tile.GetAllInChildren<Image>().First(image => image.Sprite?.Name.Contains("disc") == true).Widget.ScreenRect;
        var frame = tile.ScreenRect;
        Assert.True(badge.Max.Y <= name.Min.Y + 0.5f || name.Max.Y <= badge.Min.Y + 0.5f,
            $"The class badge {badge} runs into the name's place {name}.");
        // Within the frame, and wider than what the card's padding leaves, for a single long word.
        Assert.True(name.Width > frame.Width * (1 - 2 * Kit.CardPadding.Left / 252f) + 1, $"{name} in {frame}");
        Assert.True(name.Min.X >= frame.Min.X && name.Max.X <= frame.Max.X);
    }

    /// <summary>
    /// A day of the daily login names its chest, as a card of full size does; only a card too small for the name at the least
    /// size of type, as a long Russian chest on a card drawn at half its size, names the arena instead.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, Gacha.ChestType.Rare, 1f, true)]
    [InlineData(Language.RU, Gacha.ChestType.Rare, 1f, true)]
    [InlineData(Language.JP, Gacha.ChestType.Legendary, 1f, true)]
    [InlineData(Language.RU, Gacha.ChestType.TournamentMediumEnd, 0.5f, false)]
    public void ASmallChestCardNamesTheChestWhereTheNameReads(Language language, Gacha.ChestType type, float drawnAt,
        bool namesTheChest)
    {
        Strings.LoadStrings(language);
        GenericCard.Create(out ChestCard card, CardSize.Small, drawnAt).Spawn(Root);
        card.SetDefinition(type, 2, ChestCard.DisplayType.GachaOverview);
        var texts = TextsOf(card).ToList();
        Assert.Equal(namesTheChest, texts.Contains(Gacha.GetChestText(type)));
        Assert.Equal(!namesTheChest, texts.Contains(Strings.Format(Str.CARD_ARENA, 3)));
    }
}
