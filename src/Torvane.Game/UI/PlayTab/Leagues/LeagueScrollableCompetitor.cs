/*
 * Builds and fills one row of a league's standings. Create makes the object and its widgets
 * together, Init then records whether the row is the player's own, and the setters write the data
 * into the wired widgets piece by piece. SetColorSet reads the kind that Init stored, so Init has
 * to come first. Besides that kind, the row keeps only the id, the rank and whether an avatar was
 * set; the rest lives in the widgets.
 */
using Torvane.Economy;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>
/// One place of a league's standings: rank, flag, name, league score and what the place pays. Names come from other players,
/// so they are shown as written, never read as markup.
/// </summary>
public sealed class LeagueScrollableCompetitor : LeagueScrollableItem
{
    public enum ColorSet { Qualified, NonQualified }

    public const float HEIGHT = 132;

    static readonly Color s_whiteTextColor = Color.White;
    static readonly Color s_blueTextColor = Color.Hex(0xBFE3FF);
    /// <summary>
    /// Indexed by place less one: the first three entries colour places 1 to 3, and the last serves
    /// each place from 4 on.
    /// </summary>
    static readonly Color[] s_rankColors = [Palette.Gold, Color.Hex(0xC9D6E8), Color.Hex(0xE08A4A), Palette.Rim];

    [Wired] Image m_backgroundImage;
    [Wired] Image m_rankImage;
    [Wired] Label m_rankText;
    [Wired] Avatar m_avatar;
    [Wired] Label m_name;
    [Wired] Widget m_hardCurrencyGroup;
    [Wired] Label m_hardCurrency;
    [Wired] Widget m_softCurrencyGroup;
    [Wired] Label m_softCurrency;
    [Wired] Widget m_chestGroup;
    [Wired] Image m_chestImage;
    [Wired] Label m_chestValue;
    [Wired] Label m_score;

    public string mId = "";
    public int mRank;
    public bool mHasSetHead;

    public static Widget Create(out LeagueScrollableCompetitor row) => (row = new LeagueScrollableCompetitor()).Layout();

    public void Init(bool isPlayer) => m_type = isPlayer ? Type.LeaguePlayer : Type.LeagueCompetitor;

    /// <summary>
    /// The width is the widget's current one, but the height is the constant, so Y does not depend
    /// on the layout having run.
    /// </summary>
    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };

    public void SetName(string name) => m_name.Text = name;

    public void SetId(string id) => mId = id;

    public string GetId() => mId;

    public int GetRank() => mRank;

    public void SetAvatar(string faceType)
    {
        mHasSetHead = true;
        m_avatar.SetTrophies(-1);
        m_avatar.SetFaceSprite(faceType);
    }

    public void SetScore(long score) => m_score.Text = Formatting.GetCurrencyMultiplier(score);

    public void SetRank(int rank)
    {
        mRank = rank;
        m_rankText.Text = Strings.Format(Str.TOURNAMENT_MATCH_FORMAT, rank);
        // Place 3 gives index 2; place 50 gives 49, clamped to 3, the shared colour. A rank of 0
        // or less is clamped up to 0 and takes the first place's colour instead of failing. A
        // longer colour array needs a higher upper bound here.
        m_rankImage.Color = s_rankColors[Math.Clamp(rank - 1, 0, 3)];
    }

    /// <summary>Below 1 hides the prize.</summary>
    public void SetHardCurrency(int value) =>
        Show(m_hardCurrencyGroup, m_hardCurrency, value, Formatting.GetStringWithDecimalSeparator(value));

    /// <inheritdoc cref="SetHardCurrency"/>
    public void SetSoftCurrency(int value) =>
        Show(m_softCurrencyGroup, m_softCurrency, value, Formatting.GetCurrencyMultiplier(value));

    public void SetChest(Gacha.ChestType type, int amount)
    {
        // An amount below 1 hides icon and count together and leaves their old content in place,
        // unseen until a call with 1 or more replaces it.
        m_chestGroup.Active = amount >= 1;
        if (amount < 1)
            return;
        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(type);
        m_chestValue.Text = Formatting.GetQuantityText(amount);
    }

    /// <summary>
    /// The player's own row stands out; the places that keep or lose the tier are darker than those that climb.
    /// </summary>
    public void SetColorSet(ColorSet set)
    {
        // The player's kind wins over the set: the own row is blue with white text in either zone.
        // For others, NonQualified gives navy with white text and Qualified gives green with pale
        // blue.
        bool isPlayer = m_type == Type.LeaguePlayer;
        m_backgroundImage.Sprite =
            Sprites.Get((isPlayer ? Tone.Blue : set == ColorSet.NonQualified ? Tone.Navy : Tone.Green).Sprite("row"));
        var text = set == ColorSet.NonQualified || isPlayer ? s_whiteTextColor : s_blueTextColor;
        m_softCurrency.Color = m_hardCurrency.Color = m_chestValue.Color = m_name.Color = m_score.Color = text;
    }

    static void Show(Widget group, Label label, int value, string text)
    {
        group.Active = value >= 1;
        if (value >= 1)
            label.Text = text;
    }

    protected override void OnCreated()
    {
        m_name.IsRich = false;
        base.OnCreated();
    }

    static Widget Prize(out Widget group, out Label amount, string icon) =>
        Kit.Row(Kit.Icon(icon, 52), Kit.Label(out amount, TextStyle.Number.Sized(36))).Gap(4).Hug().As(out group);

    /// <summary>
    /// The dark backing joins the prize column after the prizes and would cover them, so sibling
    /// index 0 moves it behind. The circle is white so that it shows SetRank's colour unchanged.
    /// </summary>
    Widget Layout() => Kit.ListRow(
            Kit.Stack(Kit.Circle(Color.White, 80).As(out m_rankImage), Kit.Label(out m_rankText, TextStyle.Number.Sized(36)))
                .Sized(88, 88),
            Avatar.Create(out m_avatar, 88),
            Kit.Column(
                Kit.Label(out m_name, TextStyle.Name.Sized(40)).Align(Anchor.Left),
                Kit.Row(Kit.Icon(Icons.Coin, 40), Kit.Label(out m_score, TextStyle.Number.Sized(36))).Gap(4).Hug()
                    .Align(Anchor.Left))
                .Gap(0).Grow(),
            Kit.Column(
                Prize(out m_hardCurrencyGroup, out m_hardCurrency, Icons.Token),
                Prize(out m_softCurrencyGroup, out m_softCurrency, Icons.Coin),
                Kit.Row(Kit.Icon(out m_chestImage, 64), Kit.Label(out m_chestValue, TextStyle.Tag)).Gap(0).Hug()
                    .As(out m_chestGroup)).Gap(0).Wide(200).Containing(
                Kit.Rounded(Palette.Ink.WithAlpha(0.3f)).Fill().Set<Widget>(back => back.SiblingIndex = 0)))
        .Gap(Kit.TightGap).Pad(new Insets(12, 8, 12, 12)).Tall(HEIGHT).As(out m_backgroundImage).Named("Entry").With(this);
}
