/*
 * Gathers a match's prizes as rows and then reveals them together. Rows have to be added before
 * Reveal, which animates only those already in the list. DuelEndScreen calls Settle when the
 * reveal ends or is skipped, and reads IsEmpty to label its button and to decide whether to come
 * back to the prizes after an advertisement.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>What a match paid, one row for each prize.</summary>
sealed class PrizePanel : WidgetBehaviour
{
    public const float IconSize = 144;

    readonly List<Widget> m_rows = [];

    public bool IsEmpty => m_rows.Count == 0;

    public static Widget Create(out PrizePanel panel) =>
        Kit.Panel(Kit.Section(Str.REWARDS)).Gap(18).With(panel = new PrizePanel()).Hidden();

    /// <param name="explain">What a tap on the row tells of its prize; without it the row takes no taps.</param>
    public static Widget Row(Widget icon, Widget title, Widget? detail, Widget? amount = null, Action? explain = null)
    {
        var row = Kit.ListRow(icon, Kit.Column(title.Align(Anchor.Left), detail).Gap(6).Grow(), amount).Tall(180);
        return explain is null ? row : row.Clickable(() =>
        {
            UiSound.Play(UiSound.Button);
            explain();
        });
    }

    /// <summary>
    /// The list keeps the spawned row, because IsEmpty, Reveal and Settle all go by it.
    /// </summary>
    public void Add(Widget row) => m_rows.Add(row.Spawn(Node));

    public void AddChest(MatchChest chest)
    {
        // Arena indices start at zero, so index 0 reads as arena 1. The hall of fame's index is
        // replaced by the number of arenas.
        int arenaNumber = chest.Arena == DesignConfig.HALL_OF_FAME_ARENA_IDX ? Armory.Instance.GetArenasCount() : chest.Arena + 1;
        Add(Row(
            Kit.Icon(out var picture, IconSize),
            Kit.Label(ItemCard.TitleCased(Gacha.GetChestText(chest.Type)), TextStyle.Heading),
            Kit.Label(ItemCard.TitleCased(Strings.Format(Str.CARD_ARENA, arenaNumber)), TextStyle.Muted).Align(Anchor.Left),
            explain: InfoPopups.Has<Tabs.ChestInfoPopup>() ? () => InfoPopups.ShowChest(chest.Type, chest.Arena) : null));
        // The icon above is created without a picture, and gets the closed chest of this type once
        // the row exists.
        picture.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chest.Type);
    }

    /// <summary>Nothing gets no row.</summary>
    public void AddCurrency(string icon, Str name, int amount, int bonus = 0)
    {
        // Either part alone is enough for a row: an amount of 0 with a bonus of 50 shows the bonus
        // line and no large figure.
        if (amount == 0 && bonus == 0)
            return;

        var bonusLine =
            Kit.Label($"{Strings.Get(Str.CUSTOMIZATION_BONUS)} +{Grouped(bonus)}", TextStyle.Name.Colored(Palette.Good));
        Add(Row(
            Kit.Icon(icon, IconSize).Scaled(0.8f, 0.8f),
            Kit.Label(name, TextStyle.Heading),
            bonus == 0 ? null : bonusLine.Align(Anchor.Left),
            amount == 0 ? null : Kit.Label(Grouped(amount), TextStyle.Title.Golden),
            ExplainerOf(icon)));
    }

    /// <summary>The coins and the tokens each have a popup that tells of them.</summary>
    static Action? ExplainerOf(string icon) => icon switch
    {
        Icons.Coin when InfoPopups.Has<Tabs.CoinsInfoPopup>() => InfoPopups.ShowCoins,
        Icons.Token when InfoPopups.Has<Tabs.TokensInfoPopup>() => InfoPopups.ShowTokens,
        _ => null,
    };

    /// <summary>Bounces the panel open, and then fades its rows in one by one.</summary>
    public Sequence Reveal()
    {
        UiSound.Play(Coach.PopSound);
        Node.Active = true;
        // The panel's scale and the rows' opacity are set to zero while the sequence is built, so
        // nothing shows early. The panel takes 0.5 seconds and each row 0.25, which makes 1.25
        // seconds for three rows.
        var sequence = Tweens.Sequence().Append(Widget.Scaled(0, 0).ScaleTo(1, 0.5f).Eased(Ease.OutBounce));
        foreach (var row in m_rows)
            sequence.Append(row.Faded(0).FadeTo(1, 0.25f));
        return sequence;
    }

    /// <summary>
    /// A skip kills the reveal partway, so the panel and its rows are all put at full scale and
    /// opacity here.
    /// </summary>
    public void Settle() => ResultsLayout.Settle([Widget, .. m_rows]);

    static string Grouped(int amount) => Formatting.GetStringWithDecimalSeparator(amount);
}
