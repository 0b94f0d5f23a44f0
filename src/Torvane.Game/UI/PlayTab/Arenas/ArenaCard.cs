namespace Torvane.UI.PlayTab;

/// <summary>One card of the arena carousel, or the hall of fame's: what the arena pays and costs, and the way into it.</summary>
[NotBuilt]
public sealed partial class ArenaCard : WidgetBehaviour
{
    /// <summary>One arena's look.</summary>
    public sealed record CardDesign(string BigBackground, string Image, string ArenaName)
    {
        public Str ArenaNameStrId => Enum.TryParse<Str>(ArenaName, out var id) ? id : Str.UNDEFINED_STRING;
    }

    /// <summary>From 0; -10 is the hall of fame; -1 until <see cref="Init"/>.</summary>
    public int Id { get; set; } = -1;

    public static Widget Create(out ArenaCard card, bool hallOfFame) => Kit.Panel().With(card = new ArenaCard());

    public void Init(int id) => Id = id;

    public Task Refresh() => Task.CompletedTask;

    public Task PlayButton() => Task.CompletedTask;

    public void FindingOpponentAction() { }

    public void DownloadAction() { }

    public void PlayButtonWatchAd() { }

    public void StatusButton() { }

    public void RepairButton() { }

    public void BattlepassButton() { }

    public void HOFRewardsButton() { }

    public void HOFLeaderboardButton() { }
}
