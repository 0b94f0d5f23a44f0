/*
 * Checks that the catalogues and their assets agree, so that an entry added without a look of its
 * own fails here. Weapons are compared only with others of their caliber, by their designs.
 * Collectibles are compared by icon within one kind, then each picture is looked up and, for kinds
 * with models, each template is built.
 */
using Torvane.Economy;
using Torvane.World;

namespace Torvane.Tests;

/// <summary>Every weapon and collectible of the catalogues has a look of its own.</summary>
public sealed class CatalogueLooksTests : GameTest
{
    [Fact]
    public void NoTwoWeaponsOfACaliberLookAlike()
    {
        foreach (var caliber in Armory.Calibers)
        {
            var looks = Armory.Instance.GetWeapons(caliber).Keys.Select(id =>
            {
                var design = RifleDesigns.Of(id);
                return (id, Look: (design.Frame, design.Finish, design.Main, design.Second));
            }).ToList();
            // Each group of two or more ids becomes one string, such as "a and b", so that a
            // failure names the weapons that clash.
            Assert.Empty(looks.GroupBy(entry => entry.Look).Where(group => group.Count() > 1)
                .Select(group => string.Join(" and ", group.Select(entry => entry.id))));
        }
    }

    [Theory]
    [InlineData(Collectibles.Type.Bullet, "Bullets/")]
    [InlineData(Collectibles.Type.Target, "Targets/")]
    [InlineData(Collectibles.Type.Effect, "Effects/")]
    [InlineData(Collectibles.Type.Reticle, null)]
    public void EveryCollectibleHasAPictureAndAModelOfItsOwn(Collectibles.Type kind, string? models)
    {
        var items = Collectibles.Instance.GetItems(kind).Cast<Collectibles.PerkItem>().ToList();
        Assert.NotEmpty(items);
        // Two items sharing an icon leave fewer distinct icons than items, say 4 for 5.
        Assert.Equal(items.Count, items.Select(item => item.Icon).Distinct().Count());
        foreach (var item in items)
        {
            // A reticle's picture is found by its id, not its icon.
            string picture = kind == Collectibles.Type.Reticle
                ? Collectibles.Instance.GetReticleSprite(item.UniqueId)!
                : "icons/collectibles/" + item.Icon;
            Assert.True(Sprites.Find(picture) != null, $"{item.UniqueId} has no picture {picture}");
            if (models != null)
                Assert.Equal(models + item.UniqueId, Assert.IsType<string>(item.PrefabAddress));
        }

        // Assert.All goes through every item before it fails, so one broken template does not hide
        // another.
        if (models != null)
            Assert.All(items, item => Templates.Get(item.PrefabAddress!).Build());
    }
}
