/*
 * Reads tutorial completion through Tutorials but writes it through the player's profile, which is
 * looked up on each call, not kept.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

public sealed partial class TutorialManager
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <inheritdoc cref="Tutorials.IsTutorialDone"/>
    public static bool IsTutorialDone(TutorialType type) => Tutorials.IsTutorialDone(type);

    public static void MarkTutorialDoneInProfile(TutorialType type, bool forceOnlineSave = false) =>
        Profile.MarkTutorialDone(type, forceOnlineSave);
}
