/*
 * Checks the friend invite screen's count, progress bar and reward card as invited friends are
 * added to the online profile. The server's replies are set in the constructor, before the test
 * starts the online manager and waits for its profile.
 */
using Torvane.Online;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class FriendsInviteScreenTests : PartnerTest
{
    public FriendsInviteScreenTests()
    {
        Server[Quillary.QYConstanst.GameDownDataURL] = _ => Reply();
        Server[Quillary.QYConstanst.GamePushDataURL] = _ => Reply();
        Server["/ranking/"] = _ => Reply();
    }

    [Fact]
    public void TheBarAndCountClimbToTheFriendsOfTheNextMilestoneAndTheCardShowsItsTokens()
    {
        OnlineManager.Instance.Init();
        Assert.True(Host.RunUntil(() => OnlineManager.Instance.ProfileManager.LedrithProfileDone));
        var storage = OnlineManager.Instance.ProfileManager;
        // With one tier already reached, the next milestone stands at three friends: two fill the
        // bar to 2/3, and the third added below fills it.
        storage.m_InviteFriends.rewardTierReached = 1;
        for (int i = 0; i < 2; i++)
            storage.AddFakeInviteFriend();
        Strings.Init();
        FriendsInviteSelection.Create(out var screen).Spawn(UI.Layers.CreateCanvas().Spawn());

        Host.Run(1.5f);

        Assert.Equal(2, screen.ShownAmount);
        Assert.Equal(2f / 3, screen.Progress, 0.01f);
        Assert.Contains("x100", screen.Widget.GetAllInChildren<Label>().Select(label => label.PlainText));
        Assert.False(screen.ShowsReached);

        // A full bar is the milestone reached, which the services grant themselves: the card is ticked, nothing to claim.
        storage.AddFakeInviteFriend();
        Host.Run(1.5f);
        Assert.Equal(1f, screen.Progress, 0.01f);
        Assert.True(screen.ShowsReached);
    }
}
