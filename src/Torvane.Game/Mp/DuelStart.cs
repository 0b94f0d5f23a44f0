using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.MP;

/// <summary>The draws that make a duel the same on all three machines, and what each of them does with those draws.</summary>
public static class DuelStart
{
    /// <summary>As the first client is to see it.</summary>
    public static Message.StartArena Draw() => new()
    {
        roundManagerSeed = DrawSeed(),
        roundTurnSeed = DrawSeed(),
        waveManagerSeed = DrawSeed(),
        cameraManagerSeed = DrawSeed(),
        roundsConfigManagerSeed = DrawSeed(),
        gameManagerSeed = DrawSeed(),
        arenaSeed = Dice.Range(0, SceneConfigManager.Get().m_Configs.Length),
        spawnPointIdx = Dice.Range(0, 2),
        startingTurnType = Dice.Range(0, 2) != 0 ? Turn.Opponent : Turn.Player,
    };

    /// <summary>The same start from the other side.</summary>
    public static Message.StartArena Mirror(Message.StartArena start) => new()
    {
        roundManagerSeed = start.roundManagerSeed,
        roundTurnSeed = start.roundTurnSeed,
        waveManagerSeed = start.waveManagerSeed,
        cameraManagerSeed = start.cameraManagerSeed,
        roundsConfigManagerSeed = start.roundsConfigManagerSeed,
        gameManagerSeed = start.gameManagerSeed,
        arenaSeed = start.arenaSeed,
        spawnPointIdx = 1 - start.spawnPointIdx,
        startingTurnType = start.startingTurnType == Turn.Player ? Turn.Opponent : Turn.Player,
    };

    /// <summary>Seeds the match, chooses its rounds and equips both sides' perks. Both profiles must be loaded.</summary>
    /// <returns>The name of the scene to load.</returns>
    public static string Apply(Message.StartArena start, int arenaId)
    {
        string scene = Seed(start, arenaId);
        PlayerProfile.Instance.EquipPerksOnMatchStart();
        OpponentProfile.Instance.EquipPerksOnMatchStart();
        return scene;
    }

    /// <summary>Seeds the match and chooses its rounds, leaving the perks to the launch.</summary>
    /// <returns>The name of the scene to load.</returns>
    public static string Seed(Message.StartArena start, int arenaId)
    {
        RoundManager.SetRandomSeed(start.roundManagerSeed);
        Round.SetRoundTurnRandomSeed(start.roundTurnSeed);
        WaveManager.SetRandomSeed(start.waveManagerSeed);
        CameraManager.SetRandomSeed(start.cameraManagerSeed);
        RoundsConfigManager.SetRandomSeed(start.roundsConfigManagerSeed);
        GameManager.SetRandomSeed(start.gameManagerSeed);
        GameManager.SetMPSpawnPointIdx(start.spawnPointIdx);
        GameManager.SetMPStartingTurnType(start.startingTurnType);
        LevelObject.ResetIDGenerator(0);

        RoundsConfigManager.Get().ChooseRoundCalibers(arenaId, MatchType.Progression, true);
        return SceneConfigManager.Get().GetSceneName(arenaId, start.arenaSeed);
    }

    /// <summary>
    /// Equips the modifiers that a duel plays under, on each client and on the server alike: a tournament's or the hall of
    /// fame's, as far as both players bring them in the profiles that each sent, or none. Both profiles must be loaded.
    /// </summary>
    public static void EquipModifiers(int arenaId, MatchType matchType)
    {
        var modifiers = TournamentModifiers.Instance;
        modifiers.ClearEquippedModifierInGame();
        TournamentModifiers.ModifierLocation? location = matchType == MatchType.Tournament
            ? TournamentModifiers.ModifierLocation.Tournament
            : arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX ? TournamentModifiers.ModifierLocation.HOFArena : null;
        if (location is not { } at)
            return;

        // On the server the player's profile is the first client's, as it was sent.
        var own = ClientManager.HasInstance
            ? ClientManager.Instance.ModifiersSent(at)
            : PlayerProfile.Instance.GetModifiersAt(at);
        modifiers.EquipBothInGame(at, own, OpponentProfile.Instance.GetModifiersAt(at));
    }

    /// <summary>False when the packed document is damaged, too large, or not one that a player could have.</summary>
    public static bool TryLoadProfile(PlayerProfile profile, byte[] lzmaPlayerProfile)
    {
        try
        {
            return LZMAtools.Decompress(lzmaPlayerProfile) is { } document && profile.DeSerialize(document, fromOnline: false);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            GameDebug.MpLogWarning($"A peer's profile cannot be read: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The opponent's profile, read into <see cref="OpponentProfile"/> as soon as the duel server describes the opponent: the
    /// start that follows draws the rounds with both profiles, as the server does, however many messages one frame hears. A
    /// profile is read once; another one is read when it arrives.
    /// </summary>
    public sealed class ArrivingOpponent
    {
        byte[]? m_read;
        bool m_readable;

        /// <summary>Reads <paramref name="lzmaPlayerProfile"/> unless it is the one read last.</summary>
        /// <returns>False when there is none, or it cannot be read.</returns>
        public bool Read(byte[] lzmaPlayerProfile)
        {
            if (!ReferenceEquals(m_read, lzmaPlayerProfile))
            {
                m_read = lzmaPlayerProfile;
                m_readable = lzmaPlayerProfile.Length > 0 && TryLoadProfile(OpponentProfile.Instance, lzmaPlayerProfile);
            }
            return m_readable;
        }
    }

    static ulong DrawSeed() =>
        unchecked((ulong)(((long)Dice.Range(int.MinValue, int.MaxValue) << 32) + Dice.Range(int.MinValue, int.MaxValue)));
}
