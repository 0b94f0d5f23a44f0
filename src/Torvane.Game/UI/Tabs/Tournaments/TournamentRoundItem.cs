namespace Torvane.UI.Tabs;

/// <summary>A round's name and its count of matches, for a list of rounds; the standings have none.</summary>
public sealed class TournamentRoundItem : TournamentGenericItem
{
    const float HEIGHT = 96;

    [Wired] Label m_nameText;
    [Wired] Label m_countText;

    public static Widget Create(out TournamentRoundItem item) => (item = new TournamentRoundItem()).Layout();

    Widget Layout() => Kit.ListRow(
        Kit.Label(out m_nameText, TextStyle.Name).Align(Anchor.Left).Grow(),
        Kit.Label(out m_countText, TextStyle.Number)).Tall(HEIGHT).With(this);

    public void SetInfo(string name, int count) =>
        (m_nameText.Text, m_countText.Text) = (name, Formatting.GetStringWithDecimalSeparator(count));

    protected override void Init() { }

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };
}
