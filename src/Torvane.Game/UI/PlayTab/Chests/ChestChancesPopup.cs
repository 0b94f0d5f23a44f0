/*
 * Works out how likely each card rarity is in a chest and writes the result as one rich text. Init
 * stores the chest type and arena, fills the heading, and calls PopulateText, which fetches the
 * chest's description, has Chances turn it into percentages, and adds a line for each rarity that
 * can occur. Layout must have built the labels before Init writes to them.
 */
using System.Globalization;
using System.Text;
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Lists, per rarity, the chance and the guaranteed count of a chest's cards.</summary>
public sealed partial class ChestChancesPopup() : PopupBehaviour(Layers.Popup.MM_ChestChances)
{
    public const string Path = "UI/MainMenu/ChestChancesPopup";

    const int RARITIES = 5;

    [Wired] Label m_titleText;
    [Wired] Label m_arenaText;
    [Wired] Label m_nameText;
    [Wired] Image m_chestImage;
    [Wired] Label m_text;
    /// <summary>
    /// Length marks that no chest has been chosen; PopulateText reads this field and the arena, so
    /// Init has to come first.
    /// </summary>
    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_arenaId;

    public void Init(Gacha.ChestType chestType, int arenaId)
    {
        (m_chestType, m_arenaId) = (chestType, arenaId);
        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        m_titleText.Text = Strings.Get(Str.CHEST);
        // Arena ids start at 0, so id 0 is shown as arena 1.
        m_arenaText.Text = Strings.Format(Str.CARD_ARENA, arenaId + 1);
        m_nameText.Text = Gacha.GetChestTitleText(chestType);
        PopulateText();
    }

    /// <summary>
    /// Each rarity's expected share of the chest's cards, in percent: its guaranteed cards, plus its weight's share of the
    /// cards that are drawn freely.
    /// </summary>
    internal static (double[] Chances, int[] Guaranteed, int Free) Chances(Gacha.Chest chest)
    {
        int n = chest.weapons_at_least.Length;
        var guaranteed = new int[RARITIES];
        // A shorter list leaves the remaining rarities at zero, and entries past the fifth are
        // ignored. parts_at_least must reach as far as weapons_at_least within those five.
        for (int i = 0; i < n && i < RARITIES; i++)
            guaranteed[i] = chest.weapons_at_least[i] + chest.parts_at_least[i];
        int total = guaranteed.Sum();
        var chances = new double[RARITIES];
        // A chest without cards returns here, before its card count is used as a divisor.
        if (chest.cards <= 0)
            return (chances, guaranteed, 0);

        if (total >= 1)
        {
            for (int i = 0; i < RARITIES; i++)
            {
                if (guaranteed[i] >= 1)
                    chances[i] = guaranteed[i] * 100.0 / chest.cards;
            }
        }

        int rest = chest.cards - total;
        int weights = chest.rarity_chances.Take(RARITIES).Sum();
        // With no free cards the weights add nothing, and the test of their sum avoids dividing by
        // zero. The loop below needs five entries in rarity_chances.
        if (rest >= 1 && weights > 0)
        {
            for (int i = 0; i < RARITIES; i++)
            {
                // Example: 10 cards, 2 of them guaranteed for the second rarity, and weights 70,
                // 30, 0, 0, 0. The 8 free cards give the first rarity 70% of 80%, so 56, and the
                // second 20 + 24 = 44, which together make 100.
                if (chest.rarity_chances[i] >= 1)
                    chances[i] += chest.rarity_chances[i] * 100.0 / weights * rest / chest.cards;
            }
        }
        return (chances, guaranteed, rest);
    }

    public void PopulateText()
    {
        var (chances, guaranteed, rest) = Chances(Gacha.Instance.GetChestDescription(m_chestType, m_arenaId));
        // The number in the heading is the count of freely drawn cards, not the chest's total.
        var text = new StringBuilder("<size=60>").Append(Strings.Format(Str.CHEST_DESCRIPTION_DROP_CHANCES, rest))
            .Append("</size>\n");
        for (int i = 0; i < RARITIES; i++)
        {
            if (chances[i] <= 0)
                continue;

            var color = MenuUtils.RARITY_TEXT_COLOR_DARK_BACKGROUND[i];
            // One guaranteed card is enough to choose the guarantee wording. Both wordings go
            // through the same replacements, and a marker that a text lacks is simply left out.
            string line = Strings.Get(guaranteed[i] < 1 ? Str.CHEST_DESCRIPTION_CHANCE : Str.CHEST_DESCRIPTION_GUARANTY)
                .Replace("%v4", $"{guaranteed[i]}")
                .Replace("%v1", RarityWords.Get((Armory.RarityType)i, RarityNoun.Cards))
                .Replace("%v2", Formatting.GetDecimalText(chances[i], "0.00"))
                .Replace("%v3", Hex(color));
            text.Append("   •  ").Append(line).Append('\n');
        }
        m_text.Text = text.ToString();
    }

    static string Hex(Color color) => string.Create(CultureInfo.InvariantCulture,
        $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}");

    /// <summary>
    /// Clamping keeps each channel within two hex digits: 1 gives FF, 0.5 gives 127.5, which rounds
    /// to 128 and prints as 80, and anything above 1 stays FF.
    /// </summary>
    static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Row(
            Kit.Picture(out m_chestImage).Sized(240),
            Kit.Column(
                    Kit.Label(out m_nameText, TextStyle.Title.Sized(60)).Align(Anchor.Left),
                    Kit.Label(out m_arenaText, TextStyle.Heading.Colored(Palette.Muted)).Align(Anchor.Left))
                .Gap(Kit.TightGap).Grow()),
        Kit.Inset(Kit.Label(out m_text, TextStyle.Body).Align(Anchor.TopLeft)).Pad(Kit.Margin))
        .With(this);
}
