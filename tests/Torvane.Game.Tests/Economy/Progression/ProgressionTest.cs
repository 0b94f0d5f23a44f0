/*
 * Gives the economy tests their starting state: seeded dice, tables made from strings, a clock
 * that can be moved and a profile that can be saved and read back. The helpers change shared
 * singletons, so a test must fetch the challenge and task managers again after Restart.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Tests;

/// <summary>A new player, with the means to move their clock and to restart their game.</summary>
public abstract class ProgressionTest : ProfileTest
{
    protected ProgressionTest() => Dice.Seed(7);

    /// <summary>Hands a manager these tables, in the order in which it asks for them.</summary>
    protected static Func<string, Table> Tables(params string[] texts)
    {
        var queue = new Queue<string>(texts);
        return name => new Table(name, queue.Dequeue());
    }

    protected void TravelTo(DateTime date) => Travel(TimeSpan.FromSeconds(CTime.GetUtcSeconds(date) - CTime.GetUtcSeconds()));

    protected void Travel(TimeSpan time)
    {
        Host.SkipAhead(time);
        // The online clock is dropped so that the next reader builds it from the moved host time.
        OnlineTime.DestroyInstance();
    }

    protected static void SetTrophies(int trophies)
    {
        // The call takes a difference: going from 50 to 6 adds -44.
        Profile.AddTrophiesNoCheck(0, trophies - Profile.GetTrophies());
        Profile.CheckMaxTrophies();
    }

    protected static void OpenPassAndTasks()
    {
        SetTrophies(50);
        Profile.SetBattlePassUnlockedPopupDisplayed(true);
        Profile.SetDailyTasksUnlockedDisplayed(true);
    }

    protected static List<PlayerProfile.PendingReward> TakeQueuedRewards()
    {
        List<PlayerProfile.PendingReward> rewards = [];
        while (Profile.HasOfflineTransactions())
            rewards.AddRange(Profile.PopOfflineTransaction()?.rewards ?? []);
        return rewards;
    }

    protected static void Restart()
    {
        // The document is taken before the profile is destroyed, since it carries the state
        // across.
        string document = Profile.Serialize();
        ChallengesManager.DestroyInstance();
        DailyTasksManager.DestroyInstance();
        PlayerProfile.DestroyInstance();
        Profile.DeSerialize(document, fromOnline: false);
    }
}
