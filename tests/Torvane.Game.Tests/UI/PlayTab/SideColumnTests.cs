using Torvane.UI;
using Torvane.UI.PlayTab;
using Type = Torvane.UI.PlayTab.SideButton.SideButtonType;

namespace Torvane.Tests;

public sealed class SideColumnTests : PopupTest
{
    /// <summary>A button that leads somewhere and fills as many slots as it is told.</summary>
    sealed class Probe(Type type, int items = 1) : SideButton
    {
        /// <summary>
        /// Stays -1 until the layout calls SetVisibleButtons, so a button never asked differs from
        /// one told 0.
        /// </summary>
        public int ToldUsed { get; private set; } = -1;

        public override SideButtonType ButtonType => type;

        public override bool LeadsSomewhere => true;

        protected override System.Type Screen => typeof(object);

        public override void SetVisibleButtons(int value)
        {
            base.SetVisibleButtons(value);
            ToldUsed = value;
            // Set after the base call so that the probe's own count is the one that stands.
            TotalItems = items;
        }

        /// <summary>
        /// Gives the probe its face and returns it, so that Of can build the buttons while listing
        /// them.
        /// </summary>
        public Probe Built()
        {
            Face("kit/check", out _, out _, null);
            return this;
        }
    }

    sealed class Column : SideColumn
    {
        public List<string> Order = [];

        protected override IReadOnlyList<string> ConfiguredOrder => Order;

        public static Column Of(Widget root, params Probe[] buttons)
        {
            Create(out Column column, "Column", [.. buttons.Select(button => button.Built())]).Spawn(root);
            return column;
        }

        /// <summary>
        /// Only marks the given buttons visible and hides none; with no arguments it lays out the
        /// column as it is.
        /// </summary>
        public void Show(params Probe[] buttons)
        {
            foreach (var button in buttons)
                SetVisible(button, true);
            Layout();
        }

        public void Configure(params string[] order)
        {
            Order = [.. order];
            ApplyConfiguredOrder();
        }

        protected override void WriteDefaultSortIndices()
        {
            // The default index is the button's position in m_list at the time of the call.
            for (int i = 0; i < m_list.Count; i++)
                m_list[i].SortIdx = i;
        }
    }

    static Probe[] Probes(int count) => [.. Enumerable.Range(0, count).Select(i => new Probe((Type)i))];

    [Fact]
    public void SixOneSlotButtonsFitAndTheColumnIsAsTallAsThey()
    {
        var buttons = Probes(7);
        var column = Column.Of(Root, buttons);
        column.Show(buttons);

        // Seven buttons compete for six slots, so the last is switched off; the height then counts
        // six faces but only the five gaps between them.
        Assert.Equal([true, true, true, true, true, true, false], buttons.Select(button => button.Widget.Active));
        float height = 6 * SideButton.FACE_HEIGHT + 5 * SideColumn.SPACING + SideColumn.PADDING_TOP + SideColumn.PADDING_BOTTOM;
        Assert.Equal(height, column.Widget.Height, 0.01f);
        Assert.True(column.Widget.Children[0] is Widget { Interactable: true });
    }

    [Fact]
    public void AButtonLearnsTheSlotsUsedBeforeItAndTheButtonsAfterItMayNotFit()
    {
        var buttons = Probes(4).Append(new Probe(Type.Bundles, items: 2)).Append(new Probe(Type.Packs)).ToArray();
        Column.Of(Root, buttons).Show(buttons);

        // Four single buttons come first, so the fifth hears 4. It takes two slots, which makes
        // six, and the sixth button no longer fits.
        Assert.Equal(4, buttons[4].ToldUsed);
        Assert.Equal([true, true, true, true, true, false], buttons.Select(button => button.Widget.Active));
    }

    [Fact]
    public void AnEmptyColumnHasNoHeightAndTakesNoPresses()
    {
        var column = Column.Of(Root, Probes(3));
        column.Show();

        Assert.Equal(0, column.Widget.Height);
        Assert.True(column.Widget.Children[0] is Widget { Interactable: false, Opacity: 0 });
    }

    [Fact]
    public void TheConfiguredOrderSortsOnceAndSkipsNamesOfOtherColumns()
    {
        var buttons =
            new[] { new Probe(Type.LotteryWheel), new Probe(Type.League), new Probe(Type.DailyTask), new Probe(Type.Mail) };
        var column = Column.Of(Root, buttons);
        column.Configure("Mail", "Bundles", "NoSuchButton", "League");

        // A named button gets its place in the configured list, and names not in this column still
        // use up a place: Mail is 0 and League 3. Buttons not named keep their defaults, 0 and 2.
        Assert.Equal([0, 3, 2, 0], buttons.Select(button => button.SortIdx));
        Assert.Equal(Type.League, column.Buttons[^1].ButtonType);
        column.Configure("DailyTask", "League", "LotteryWheel");
        // The second order does write new indices, DailyTask becoming 0, but the list is not
        // sorted again: League stays last although LotteryWheel is now named after it.
        Assert.Equal((0, Type.League), (buttons[2].SortIdx, column.Buttons[^1].ButtonType));
    }
}
