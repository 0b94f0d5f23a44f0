/*
 * Lays out the sprites found under the listed folders in grids of 7 by 11, each shot named after
 * its first path, so 78 sprites make pages of 77 and 1.
 */
using Torvane.UI;

namespace Torvane.Journeys;

static class IconGallery
{
    const int Columns = 7;
    const int Rows = 11;

    static readonly string[] s_folders = ["icons/", "inline/", "UI/Generic/ChestAtlas/", "UI/Generic/EmojiAtlas/",
        "UI/QL/Sprite/"];

    [Gallery("icons")]
    static async Task Show(Player player)
    {
        foreach (var page in Sprites.Paths.Where(path => s_folders.Any(path.StartsWith)).Chunk(Columns * Rows))
            await player.Shot(
                page[0], Kit.Page("ICONS", null, Kit.Grid(Columns, page.Select(path => Kit.Icon(path, 140)))), after: 0f);
    }
}
