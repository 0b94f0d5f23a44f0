using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Every tournament tier, the player's own lit; those below are dimmed and those above tell how to reach them.</summary>
public sealed class TournamentDifficultyPopup() : PopupBehaviour(Layers.Popup.MM_TournamentDifficulty)
{
    public const string Path = "UI/MainMenu/TournamentDifficultyPopup";

    [Wired] Widget m_rows;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.TOURNAMENTS_LEVELS, CloseButton,
        Kit.Scroll(Kit.Column().Gap(0).Pad(Kit.TightGap).As(out m_rows)).AtMost(height: 1300)).With(this);

    protected override void OnCreated()
    {
        var manager = Tournaments.Instance;
        int count = manager.GetTiersCount();
        // The highest tier on top, as a ladder is climbed.
        for (int tier = count - 1; tier >= 0; tier--)
        {
            TournamentDifficultyRow.Create(out var row).Spawn(m_rows);
            row.Init(manager.GetTournamentId(), tier, PlayerProfile.Instance.GetTournamentTier());
            row.ShowSeparator(tier > 0);
        }
    }

    public void CloseButton() => Close(UiSound.Close);
}
