using Torvane.MP;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The pre-match screen of an arena match, and the only road from the menu into one: it finds a remote opponent or makes up a
/// bot, shows what is at stake and the rounds, then books the match in the profile and loads the arena.
/// </summary>
[NotBuilt]
public sealed partial class ArenaFindingOpponent() : PopupBehaviour(Layers.Popup.MM_FindingOpponent)
{
    public const string Path = "UI/MainMenu/ArenaFindingOpponent";

    public enum State { TryToConnect, FindingOpponent, ShowOpponent, RepositionAvatars, Rounds, PrepareToStart, Started }

    /// <summary>Seconds of search shown when there is no duel client.</summary>
    public const float TIME_FINDIND_OPPONENT = 1.5f;

    /// <summary>The longest wait for a remote opponent's profile, in seconds.</summary>
    public const float TIME_MP_TIMEOUT = 20f;

    public const float TIME_SHOW_OPPONENT = 0.3f;
    public const float TIME_PREPARE_TO_START = 5f;
    public const float SEARCHING_CIRCLE_TIME = 0.7f;
    public const float SEARCHING_RADIUS = 50f;

    /// <summary>How far beyond the screen's edge the panels wait.</summary>
    public const float OFFSET = 300f;

    public State m_state { get; private set; }

    /// <summary>Opens the screen over the whole menu.</summary>
    public static ArenaFindingOpponent? Open(int arenaId, bool exercise) => null;

    public void Init(int arenaId, bool exercise) { }

    public Task SetState(State state) => Task.CompletedTask;

    public void PrepareToStart() { }

    public Task CreateOpponent() => Task.CompletedTask;

    public void CancelButton() { }

    public void RightBooster() { }

    public void OnMessageReceivedThreadSafe(int senderId, Message message) { }
}
