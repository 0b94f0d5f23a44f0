using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using static Torvane.Economy.Armory;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>
/// Matches of two rounds at the first arena, decided by the debug tools, for scripts that are about what a match leads to
/// rather than about the shooting.
/// </summary>
public static class Matches
{
    const int Arena = 0;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static async Task WinAndLeave(Player player)
    {
        await Win(player);
        await LeaveTheEndScreen(player);
    }

    /// <summary>Wins both rounds; the end screen then shows the winner.</summary>
    /// <param name="launched">Whether the match has been launched already.</param>
    public static async Task Win(Player player, bool launched = false)
    {
        if (!launched)
            await Launch(player);
        for (int round = 0; round < 2; round++)
        {
            await UntilATurn(player);
            GameManager.Current.EndRoundCheat(ActorType.Player, sendMessage: false);
            await player.Until(() => GameManager.Current.state != GameState.Turn);
        }
        await player.Sees(Str.WINNER, seconds: 30f);
    }

    /// <summary>Books the match as lost, as the launch screen does until it is won, and hands it to its scene.</summary>
    public static async Task Launch(Player player, bool isPractice = false)
    {
        var rules = Armory.Instance.GetArena(Arena);
        (Loadout.isValid, Loadout.isExercise, Loadout.arenaId, Loadout.matchType) = (true, isPractice, Arena,
            MatchType.Progression);
        (Loadout.hisName, Loadout.myOriginalTrophies, Loadout.myFailTrophies) = ("Longshot", Profile.GetTrophies(),
            rules.lose_trophies);
        if (!isPractice)
        {
            Profile.AddSoftCurrency(-rules.entry_fee);
            Profile.AddTrophies(Arena, -rules.lose_trophies);
            Profile.IncFails(Arena, 1);
            Profile.SaveJson();
        }

        var calibers = RoundsConfigManager.Get().roundCaliberTypes;
        calibers.Clear();
        calibers.AddRange(CaliberType.BA_ShortRange, CaliberType.BA_ShortRange);
        GlobalBotConfigManager.Get().SetArenaBotConfig(Arena);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(Arena);
        CustomSceneManager.Get()?.LoadScenes([SceneConfigManager.Get().GetSceneName(Arena, 0)]);
        await UntilATurn(player);
    }

    public static Task UntilATurn(Player player) => player.Until(() => GameManager.Get()?.state == GameState.Turn, seconds: 60f);

    /// <summary>Taps through the end screen's pages, or past its animations, until the main menu is back.</summary>
    public static async Task LeaveTheEndScreen(Player player)
    {
        while (Loadout.isValid)
        {
            await player.Until(() => !Loadout.isValid || player.CanSee("Continue") || player.CanSee("Skip"), seconds: 30f);
            if (player.CanSee("Continue"))
                await player.Tap("Continue");
            else
                await player.TapAt(Screen.Size * new Vector2(0.5f, 0.97f));
        }
        await player.Reaches(SceneNames.MainMenu);
    }
}
