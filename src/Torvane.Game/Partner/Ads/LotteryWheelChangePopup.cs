using Torvane;
using System.Text;
using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.LotteryWheelManager;

namespace Quillary;

/// <summary>
/// Shows the odds of the current lottery wheel's slots as whole percentages, written as every other percentage of the
/// chosen language. Each is the difference of two cut running totals, so the shown values add up to 100 and no slot's
/// cut-off fraction is lost. A chest goes by its name, as the lines around it do, rather than by its capitalised title.
/// </summary>
public sealed partial class LotteryWheelChangePopup() : PopupBehaviour(Layers.Popup.MM_LotteryChangePopup)
{
    public const string Path = "Assets/UI/remote/Lottery/LotteryWheelChangePopup";

    [Wired] Label m_ChangeText;

    public void InitText(bool mIsHightType) =>
        m_ChangeText.Text = RichText.Escape(OddsText(LotteryWheelManager.Instance.m_rewardData, mIsHightType));

    public void On_ClickClose() => Close(UiSound.Close);

    public static string OddsText(IReadOnlyList<RewardData> slots, bool highWheel)
    {
        var heading = Strings.Get(highWheel ? Str.LOTTERY_ODDS_HEADING_HIGH : Str.LOTTERY_ODDS_HEADING_NORMAL);
        var text = new StringBuilder(heading).Append('\n');
        float sum = slots.Sum(slot => (float)slot.weight);
        int running = 0, previous = 0;
        foreach (var slot in slots)
        {
            running += slot.weight;
            int cut = sum > 0 ? (int)(running / sum * 100) : 0;
            if (LineName(slot) is { } name)
                text.Append(Strings.FormatNumbered(Str.LOTTERY_ODDS_LINE, name, Formatting.GetPercentText(cut - previous)))
                    .Append('\n');
            previous = cut;
        }
        return text.ToString();
    }

    static string? LineName(RewardData slot) => slot.type switch
    {
        RewardType.Coins => Strings.Format(Str.LOTTERY_ODDS_COINS, slot.amount),
        RewardType.Tokens => Strings.Format(Str.LOTTERY_ODDS_TOKENS, slot.amount),
        RewardType.Part => Strings.FormatNumbered(Str.LOTTERY_ODDS_PARTS, RarityText(slot.id), slot.amount),
        RewardType.Chest =>
            Strings.FormatNumbered(Str.LOTTERY_ODDS_CHEST, Gacha.GetChestText((Gacha.ChestType)slot.id), slot.amount),
        RewardType.Weapon => Strings.FormatNumbered(Str.LOTTERY_ODDS_WEAPON, RarityText(slot.id), slot.amount),
        RewardType.Booster => Strings.FormatNumbered(Str.LOTTERY_ODDS_BOOSTER,
            Boosters.Instance.GetBoosterDescription((Boosters.BoosterType)slot.id)?.GetText(), slot.amount),
        RewardType.WildCard => Strings.FormatNumbered(Str.LOTTERY_ODDS_WILD_CARD, RarityText(slot.id), slot.amount),
        _ => null,
    };

    /// <summary>A rarity beyond the four that wheels give reads as the highest of them.</summary>
    static string RarityText(int rarity) => Strings.Get(Str.RARITY_COMMON + Math.Clamp(rarity, 0, 3));

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.LOTTERY_ODDS_TITLE, On_ClickClose,
        Kit.Inset(Kit.Label(out m_ChangeText, TextStyle.Body).Align(Anchor.Left)).Pad(Kit.Gap));
}
