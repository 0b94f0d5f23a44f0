/*
 * Stands in for a match hub with none running: Get returns null, so callers must handle that.
 */
using Torvane.UI.InGame;

namespace Torvane.Managers.Gameplay;

/// <summary>The hub of a running match.</summary>
[NotBuilt]
public sealed class GameManager
{
    public InGameMenu? m_igm;

    public static GameManager? Get() => null;

    public bool CanForceEndGameOnDisconnect() => false;

    public void EndGameCheat(ActorType winner) { }
}
