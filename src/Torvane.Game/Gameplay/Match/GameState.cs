namespace Torvane.Managers.Gameplay;

/// <summary>The states of a match. Those that begin with MP wait for a duel's other peers.</summary>
public enum GameState
{
    None,
    MP_ServerIsWaitingToStart,

    /// <summary>Also the first state of an offline match, which leaves it at once.</summary>
    MP_ClientIsWaitingToStart,
    MP_ClientWaitTurnEnd,
    MP_ClientTurnEnded,

    /// <summary>The next round is chosen, or the match ends.</summary>
    PreRound,
    StartRound,
    StartTurn,

    /// <summary>The camera shows the target.</summary>
    FocusTarget,

    /// <summary>The camera flies back to the shooter.</summary>
    PostFocusTarget,
    PreTurn,

    /// <summary>The shooter plays and the turn timer runs.</summary>
    Turn,

    /// <summary>The hit, its bonus and its effects are shown.</summary>
    PostTurn,
    PostTurnBlackjackRevealCard,
    SwitchPlayer,

    /// <summary>Score attack: the same shooter gets another shot.</summary>
    PrepareNextShot,
    TargetDestroyEffect,
    EndChallenge,

    /// <summary>The round is settled.</summary>
    EndRound,

    /// <summary>The end-of-round screen is shown.</summary>
    PostRound,

    /// <summary>A tutorial's script has control.</summary>
    Tutorial,
    PostTutorial,
    PostWindTutorial,
}
