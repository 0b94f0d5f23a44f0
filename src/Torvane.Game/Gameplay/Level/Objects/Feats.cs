/*
 * The type of the argument picks the overload of Post, which wraps the feat in the item its
 * manager takes. Without an instance of that manager the call does nothing, so hit code can post
 * unchecked.
 */
using Torvane.Economy;
using Torvane.Gameplay.Weapons;

namespace Torvane.Gameplay.Level;

/// <summary>Reports what the player has hit to those of the progression managers that are running.</summary>
static class Feats
{
    public static void Post(ChallengeType challenge)
    {
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(challenge));
    }

    public static void Post(DailyTasksManager.AchievementType achievement)
    {
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(new AchievementChallengeItem(achievement));
    }

    public static void Post(CareerManager.TaskType task)
    {
        // The task is reported with the weapon's caliber, so nothing is posted while the player
        // has no weapon.
        if (CareerManager.HasInstance && Side.Player.Weapon is { } weapon)
            CareerManager.Instance.HandleTaskItem(new CareerManager.TaskItem(task), [weapon.weaponCaliber]);
    }
}
