/*
 * Declares the callback and the entry point for a choice between two progresses; the body of Init
 * is empty.
 */
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Asks which of two progresses to keep.</summary>
[NotBuilt]
public sealed class AccountLinkingConflictPopup : Behaviour
{
    public delegate void ButtonChoiceCallback(bool isLocal, SupportedSNS sns);

    public void Init(SupportedSNS snsId, bool orphanAnon, int switchHC, int switchSC, int switchTrophies, ButtonChoiceCallback callback) { }
}
