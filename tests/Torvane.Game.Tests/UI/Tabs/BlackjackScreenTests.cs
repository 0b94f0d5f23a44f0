using Torvane.UI.Tabs;
using State = Torvane.UI.Tabs.BlackjackTLEInterface.ButtonsState;

namespace Torvane.Tests;

public sealed class BlackjackScreenTests
{
    /// <summary>
    /// The one group of buttons for each state of a run. A run without lives retries, even with milestones to claim, but
    /// only while the event lasts: tokens never buy a restart, nor a last chance, of an ended event.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true, false, false, false, true, true, State.Downloading)]
    [InlineData(false, false, 0, true, false, false, false, true, true, State.Retry)]
    [InlineData(false, true, 0, false, false, false, false, true, true, State.Length)]
    [InlineData(false, true, 0, true, false, false, false, true, true, State.Claim)]
    [InlineData(false, true, 0, false, true, false, false, true, true, State.EventCompleted)]
    [InlineData(false, false, 2, true, false, false, false, true, true, State.Claim)]
    [InlineData(false, false, 2, false, true, false, false, true, true, State.EventCompleted)]
    [InlineData(false, false, 2, false, false, false, false, true, true, State.Play)]
    [InlineData(false, false, 2, false, false, false, false, false, true, State.Length)]
    [InlineData(false, false, 2, false, false, true, true, true, true, State.Play)]
    [InlineData(false, false, 2, false, false, true, false, true, true, State.Join)]
    [InlineData(false, false, 2, false, false, true, false, true, false, State.Length)]
    public void EachStateOfARunShowsOneGroup(bool downloading, bool ended, int lives, bool unclaimed, bool allClaimed,
        bool premium, bool paid, bool canPlay, bool hasEntry, State expected) =>
        Assert.Equal(expected, BlackjackTLEInterface.ChooseState(downloading, ended, lives, unclaimed, allClaimed, premium, paid,
            canPlay, hasEntry));
}
