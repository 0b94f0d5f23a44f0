using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using Torvane.UI.MainMenu;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>
/// What the pre-match screen does when it looks for a human opponent: it introduces the player to the duel server, takes in
/// the opponent's profile, and loads the arena that the server chose. When the search fails, the bot steps in. The duel is
/// a practice one, since the launch screen's booking of trophies and results is not done here.
/// </summary>
static class DuelEntrance
{
    static int s_arena;

    public static void LookForAnOpponent(int arena)
    {
        s_arena = arena;
        var profile = PlayerProfile.Instance;
        var description = new ClientManager.PlayerDescription
        {
            arenaId = arena,
            name = profile.GetName(),
            trophies = profile.GetTrophies(),
            pictureType = ProfilePictureManager.Get().GetPlayerPictureType(),
        };
        MessageManager.MessageReceivedEventsThreadSafe += OnMessage;
        ClientManager.CreateInstance(description, MatchType.Progression);
    }

    static void OnMessage(int senderId, Message message)
    {
        switch (message)
        {
            case Message.API_PlayerDescription opponent:
                if (DuelStart.TryLoadProfile(OpponentProfile.Instance, opponent.lzmaPlayerProfile))
                    (Loadout.hisName, Loadout.hisOriginalTrophies, Loadout.hisPictureType) =
                        (opponent.name, opponent.trophies, opponent.pictureType);
                break;
            case Message.StartArena start:
                MessageManager.MessageReceivedEventsThreadSafe -= OnMessage;
                (Loadout.isValid, Loadout.isExercise, Loadout.isTutorialMatch) = (true, true, false);
                (Loadout.arenaId, Loadout.matchType, Loadout.itemsCappingLevel) = (s_arena, MatchType.Progression, -1);
                Loadout.myOriginalTrophies = PlayerProfile.Instance.GetTrophies();
                string scene = DuelStart.Apply(start, s_arena);
                CustomSceneManager.Get()?.LoadScenes([scene], CustomSceneManager.HintsType.Distance, s_arena);
                break;
            case Message.API_Disconnect:
                MessageManager.MessageReceivedEventsThreadSafe -= OnMessage;
                ClientManager.DestroyInstance();
                PracticeDuel.Start(s_arena).Forget();
                break;
        }
    }
}
