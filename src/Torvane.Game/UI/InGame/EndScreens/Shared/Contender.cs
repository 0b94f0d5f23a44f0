/*
 * Builds and animates one contender's column on a duel's result screen. Versus creates both
 * columns and Show fills one in; the tweens that Crown, PopChange, AbsorbChange and CountTrophies
 * return are for the calling screen to play. SettleCrown and SettleTrophies then bring the
 * animated widgets to rest.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>One side of a finished duel: picture, name and trophies, under a banner if it won.</summary>
sealed class Contender : WidgetBehaviour
{
    const float PICTURE = 264;
    /// <summary>
    /// The change is placed at -108 from the avatar's bottom anchor, and AbsorbChange slides it up
    /// to -108 + 75 = -33.
    /// </summary>
    const float CHANGE_Y = -108;
    const float CHANGE_RISE = 75;

    [Wired] Widget m_winner;
    [Wired] Widget m_halo;
    [Wired] Label m_name;
    [Wired] Avatar m_avatar;
    [Wired] Widget m_change;
    [Wired] Label m_changeText;
    [Wired] Image m_changeIcon;

    /// <summary>Both sides, face to face.</summary>
    public static Widget Versus(out Contender left, out Contender right) => Kit.Row(
        (left = new Contender()).Layout(Tone.Blue),
        (right = new Contender()).Layout(Tone.Red),
        Kit.Label("VS", TextStyle.Hero.Sized(108).Golden).Over(Anchor.Center, 0, -24)).Gap(108).Named("Versus");

    public void ShowPlayer(int trophies) => Show(PlayerProfile.Instance.GetName(), trophies);

    /// <summary>The opponent that the match was launched against.</summary>
    public void ShowOpponent() => Show(Loadout.hisName, Loadout.hisOriginalTrophies, Loadout.hisPictureType);

    /// <summary>
    /// A null face leaves the avatar's picture as it is, which is how ShowPlayer calls it.
    /// </summary>
    public void Show(string name, int trophies, string? face = null)
    {
        m_name.Text = name;
        m_avatar.SetTrophies(trophies);
        if (face is not null)
            m_avatar.SetFaceSprite(face);
    }

    public void UseHallOfFameIcons()
    {
        m_avatar.SetHallOfFameTrophyIcon();
        m_changeIcon.Show(Icons.HallOfFameTrophy);
    }

    /// <summary>
    /// Layout builds the banner and halo hidden, so both are activated here. Only the banner grows
    /// from nothing; the halo appears at once.
    /// </summary>
    public Tween Crown()
    {
        m_winner.Active = m_halo.Active = true;
        return m_winner.Scaled(0, 0).ScaleTo(1, 1).Eased(Ease.OutBounce);
    }

    public void SettleCrown() => ResultsLayout.Settle(m_winner);

    /// <summary>
    /// A change of 12 reads "+12" and one of -7 reads "-7" in the bad colour; 0 has no sign and
    /// takes the good colour.
    /// </summary>
    public Tween PopChange(int change)
    {
        m_changeText.Text = change > 0 ? $"+{change}" : $"{change}";
        m_changeText.Color = change < 0 ? Palette.Bad : Palette.Good;
        m_change.Active = true;
        return m_change.Scaled(0, 0).ScaleTo(1, 0.25f).Eased(Ease.OutBounce);
    }

    /// <summary>The change rises into the trophy count, which takes the blow.</summary>
    public Tween AbsorbChange() => Tweens.Sequence()
        .Append(m_change.FadeTo(0, 0.25f))
        .Join(m_change.SlideYTo(CHANGE_Y + CHANGE_RISE, 0.125f))
        .Join(m_change.ScaleTo(0, 0.125f))
        .Join(m_avatar.TrophyBadge.PunchScale(new Vector3(0.3f), 0.5f, vibrato: 6));

    public Tween CountTrophies(Tally trophies) => trophies.Count(0.5f, m_avatar.SetTrophies);

    /// <summary>
    /// Sets the exact count and hides the change, which AbsorbChange leaves faded and shrunk but
    /// still active.
    /// </summary>
    public void SettleTrophies(int trophies)
    {
        m_change.Active = false;
        m_avatar.SetTrophies(trophies);
        ResultsLayout.Settle(m_avatar.TrophyBadge);
    }

    Widget Layout(Tone tone)
    {
        var change = Kit.Row(Kit.Icon(out m_changeIcon, Icons.Trophy, 60), Kit.Label(out m_changeText, TextStyle.Heading)).Gap(6);
        var column = Kit.Column(
            Kit.Rays(Palette.Gold.WithAlpha(0.55f), 780).Over(Anchor.Center).Hidden().As(out m_halo),
            Kit.Tag(Str.WINNER, Tone.Gold).Set<Label>(label => label.FontSize = 60).Tall(96)
                .Over(Anchor.Top, 0, -24).Hidden().As(out m_winner),
            Kit.Label(out m_name, TextStyle.Name).Tall(60),
            Avatar.Create(out m_avatar, PICTURE, tone)
                .Containing(change.Over(Anchor.Bottom, 0, CHANGE_Y).Hidden().As(out m_change)));
        // Names are shown as plain text, so markup typed into one is not interpreted.
        m_name.IsRich = false;
        return column.Wide(396).Gap(Kit.TightGap).Pad(new Insets(0, 120, 0, 144)).With(this);
    }
}
