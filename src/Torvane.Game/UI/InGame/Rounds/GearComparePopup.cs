namespace Torvane.UI.InGame;

/// <summary>After a match: the weapons that both sides brought to each round, and how it went.</summary>
public sealed class GearComparePopup() : PopupBehaviour(Layers.Popup.IM_GearCompare)
{
    public const string Path = "UI/IGMenu/GearComparePopup";

    [Wired] Widget m_content;

    public void Init(List<RoundScore> roundScores)
    {
        foreach (var (index, round) in roundScores.Index())
        {
            if (index > 0)
                Kit.Divider().Tinted(Palette.Gold).Spawn(m_content);
            RoundsOverviewInfo.Create(out var row).Spawn(m_content);
            row.Init(round, index);
        }
    }

    void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.LOADOUT_CHECK, CloseButton, Kit.InsetList(out m_content));
}
