/*
 * Draws one tier of the tier list and marks how it relates to the player's own tier. Create builds
 * the widget, Init then compares the two tier numbers to set the dimming, highlight and unlock
 * hint, and ShowSeparator lets the list drop the line under its last row. OnUpdate turns the glow,
 * which only the player's current tier shows.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>A tier of the list: its badge and name, and whether it lies below, at or above the player's tier.</summary>
public sealed class TournamentDifficultyRow : WidgetBehaviour
{
    /// <summary>Degrees a second that the glow behind the player's tier turns.</summary>
    const float GLOW_SPEED = 90 * 0.25f;

    static readonly Color s_below = Color.FromBytes(180, 180, 180);

    [Wired] Widget m_separator;
    [Wired] Widget m_glow;
    [Wired] Image m_icon;
    [Wired] Label m_tierText;
    [Wired] Widget m_unlockText;

    public static Widget Create(out TournamentDifficultyRow row) => (row = new TournamentDifficultyRow()).Layout();

    Widget Layout() => Kit.Column(
        Kit.Row(
            Kit.Stack(
                Kit.Image("kit/rays").Tinted(Palette.Gold.WithAlpha(0.7f)).Sized(220).Hidden().As(out m_glow),
                Kit.Icon(out m_icon, 140)).Sized(160, 160),
            Kit.Column(
                Kit.Label(out m_tierText, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
                Kit.Label(Str.TOURNAMENT_TIER_UNLOCK, TextStyle.Small.Wrapping).Align(Anchor.Left)
                    .As(out m_unlockText)).Gap(4).Grow())
            .Gap(Kit.Gap).Tall(176),
        Kit.Divider().As(out m_separator)).Gap(Kit.TightGap).Named("Tier").With(this);

    public void Init(string tournamentId, int difficulty, int selectedDifficulty)
    {
        // With the player at tier 3, tier 2 gets half opacity and a grey name, tier 3 gets the
        // glow, a badge scaled to 1.2 and the current-level text, and tier 4 stays bright but
        // shows the unlock hint.
        bool current = difficulty == selectedDifficulty;
        m_glow.Active = current;
        EventsInterface.SetDifficultyImage(m_icon, difficulty);
        m_icon.Widget.Opacity = difficulty < selectedDifficulty ? 0.5f : 1;
        m_icon.Widget.LocalScale = new Vector3(current ? 1.2f : 1);
        string name = Tournaments.Instance.GetTierConfig(difficulty) is { } tier ? Strings.Get(tier.TierNameId) : "";
        m_tierText.Color = difficulty < selectedDifficulty ? s_below : Color.White;
        m_tierText.Text = current ? Strings.Format(Str.TOURNAMENTS_CURRENT_LEVEL, name) : name;
        m_unlockText.Active = difficulty > selectedDifficulty;
    }

    public void ShowSeparator(bool shows) => m_separator.Active = shows;

    protected override void OnUpdate()
    {
        // The step is scaled by the frame time to keep the speed independent of the frame rate,
        // and converted to radians for the quaternion. At 60 frames a second it is 0.375 degrees a
        // frame.
        if (m_glow.Active)
            m_glow.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GLOW_SPEED * Clock.DeltaTime * MathF.PI / 180);
    }
}
