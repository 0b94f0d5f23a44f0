/*
 * Settles who the opponent is and shows them: a remote player whose packed profile came from the
 * duel server, or a bot generated to suit the player's trophies and league.
 * OnMessageReceivedThreadSafe stores the description and profile as they arrive, and
 * CreateOpponent unpacks the profile or falls back to CreateBot. Both routes leave their result in
 * OpponentProfile and m_opponentDescription, which Launch reads afterwards. A disconnect clears
 * the duel's state so that the match can go on against a bot. The remaining methods show the
 * booster cards and fly coins into the prize.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Online;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.UI.PlayTab;

public sealed partial class ArenaFindingOpponent
{
    /// <summary>Builds the opponent: the remote player whose profile arrived, or else a bot made to measure.</summary>
    public async Task CreateOpponent()
    {
        if (HasDuelClient && !TryLoadRemoteOpponent())
        {
            GameDebug.MpLogWarning("The opponent's profile is unusable: playing a bot instead.");
            ClientManager.DestroyInstance();
            m_lzmaOpponentProfile = [];
        }
        // HasDuelClient is tested afresh instead of in an else, because an unusable profile has
        // just destroyed the client and that case needs a bot too.
        if (!HasDuelClient)
            await CreateBot();

        if (Profile.GetBoostersUnlockedPopupDisplayed())
            ShowOpponentBooster();
    }

    bool TryLoadRemoteOpponent()
    {
        var opponent = OpponentProfile.Instance;
        if (!m_opponent.Read(m_lzmaOpponentProfile))
            return false;

        opponent.SetOpponentStatsDictionary(opponent.GetPlayerStatsDictionary());
        m_rightAvatar.SetTrophies(IsHallOfFame ? opponent.GetTrophies(m_arenaId) : opponent.GetTrophies());
        if (IsHallOfFame)
            m_rightAvatar.SetHallOfFameTrophyIcon();
        m_rightAvatar.SetFaceSprite(m_opponentDescription.pictureType);
        return true;
    }

    async Task CreateBot()
    {
        // The id is read once, before the await, so calibers, bot config, loadout and stats are
        // made for one arena.
        int arenaId = m_arenaId;
        Rounds.ChooseRoundCalibers(arenaId, MatchType.Progression, true);
        GlobalBotConfigManager.Get().SetArenaBotConfig(arenaId);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arenaId);
        // The screen can close during the await, and nothing below may touch it then.
        if (!IsLive)
            return;

        int trophies = PlayerTrophies;
        int seconds = unchecked((int)OnlineTime.Instance.GetTotalSeconds());
        OpponentProfile.Instance.GenerateBotStatsDictionary(unchecked(arenaId + seconds), trophies);

        m_opponentDescription.arenaId = arenaId;
        if (m_isTutorialMode || Rounds.IsTutorialMatch(arenaId))
        {
            m_opponentDescription.name = Strings.Get(Str.TUTORIAL_OPPONENT_NAME);
            m_opponentDescription.pictureType = ProfilePictureManager.PictureType_Coach;
        }
        else
        {
            m_opponentDescription.name = GeneratedNames.Instance.GetNewName();
            // The face is chosen from the name, so the name has to be set first.
            m_opponentDescription.pictureType = ProfilePictureManager.GetRandomFaceTypeFromName(m_opponentDescription.name);
        }
        m_rightAvatar.SetFaceSprite(m_opponentDescription.pictureType);

        var info = Arena;
        int requirement = IsHallOfFame ? 0 : info.trophy_requirement;
        m_opponentDescription.trophies = DrawBotTrophies(BotTrophyRange(trophies, requirement, info.trophy_capping));
        m_rightAvatar.SetTrophies(m_opponentDescription.trophies);
        if (IsHallOfFame)
            m_rightAvatar.SetHallOfFameTrophyIcon();

        int tiers = OnlineLeaguesManager.Instance.m_leagueTiers.Count;
        // Dice.Range leaves out its upper bound, so the offset runs from -2 to 2. BotLeague clamps
        // the sum: with 5 tiers, league 4 and offset 2 give 6, which becomes 4. With no tiers the
        // upper limit is held at 0, as Math.Clamp throws when it falls below the lower one.
        m_opponentDescription.leagueType = BotLeague(Profile.GetLeague(), tiers, Dice.Range(-2, 3));
    }

    /// <summary>
    /// The bot's trophies lie within a fifth of the player's either way, inside what the arena asks and allows: [low, high),
    /// or low alone when that is empty.
    /// </summary>
    internal static (int Low, int High) BotTrophyRange(int playerTrophies, int requirement, int capping)
    {
        // With 600 trophies, a requirement of 400 and a capping of 300, the bounds are max(400,
        // 500) = 500 and min(700, 720) = 700, so the bot gets 500 to 699. The capping counts
        // upwards from the requirement, not from zero.
        int low = Math.Max(requirement, (int)MathF.Round(playerTrophies / 1.2f, MidpointRounding.ToEven));
        int high = Math.Min(requirement + capping, (int)MathF.Round(playerTrophies * 1.2f, MidpointRounding.ToEven));
        return (low, high);
    }

    /// <summary>
    /// A player with 100 trophies in an arena that requires 400 gives a low of 400 and a high of
    /// 120; the range is empty and the bot gets 400.
    /// </summary>
    internal static int DrawBotTrophies((int Low, int High) range) => range.Low < range.High
        ? Dice.Range(range.Low, range.High) : range.Low;

    /// <summary>Two tiers around the player's league either way, inside the leagues there are.</summary>
    internal static int BotLeague(int playerLeague, int tiers, int offset) =>
        Math.Clamp(playerLeague + offset, 0, Math.Max(tiers - 1, 0));

    /// <summary>
    /// Takes the opponent that the duel server describes into <paramref name="opponent"/>, and gives back the profile that
    /// it carries, still packed.
    /// </summary>
    internal static byte[] Describe(ClientManager.PlayerDescription opponent, Message.API_PlayerDescription description)
    {
        opponent.arenaId = description.arenaId;
        opponent.name = description.name;
        opponent.trophies = description.trophies;
        opponent.leagueType = description.leagueType;
        opponent.pictureType = description.pictureType;
        return description.lzmaPlayerProfile;
    }

    /// <summary>
    /// The duel client raises this from its own step, on the main thread, once for each message in arrival order.
    /// </summary>
    public void OnMessageReceivedThreadSafe(int senderId, Message message)
    {
        switch (message)
        {
            case Message.StartArena start:
                m_opponent.Read(m_lzmaOpponentProfile);
                m_arenaSeed = start.arenaSeed;
                // The scene from the seeding overrides the one Launch would pick, and
                // m_serverReady is raised last, once the seed and scene are in place.
                m_duelScene = DuelStart.Seed(start, m_arenaId);
                m_serverReady = true;
                break;
            case Message.API_Disconnect:
                ClientManager.DestroyInstance();
                (m_serverReady, m_duelScene) = (false, null);
                // Before ShowOpponent, CreateOpponent can still build a whole bot. From then on
                // the opponent stays as shown, and only the calibers and bot config that CreateBot
                // would have set are supplied here. The test relies on the order of the State
                // values.
                if (m_state >= State.ShowOpponent)
                {
                    Rounds.ChooseRoundCalibers(m_arenaId, MatchType.Progression, true);
                    GlobalBotConfigManager.Get().SetArenaBotConfig(m_arenaId);
                }
                break;
            case Message.API_PlayerDescription description:
                m_lzmaOpponentProfile = Describe(m_opponentDescription, description);
                m_opponent.Read(m_lzmaOpponentProfile);
                break;
        }
    }

    /// <summary>The player's booster card: the last equipped one in the catalogue's order, once boosters are known.</summary>
    void RefreshBoosters()
    {
        var equipped = Boosters.Instance.GetBoosters().LastOrDefault(booster => Boosters.IsEquippedBooster(booster.m_type));
        bool shown = Profile.GetBoostersUnlockedPopupDisplayed() && !mIsExerciseMode && equipped is not null;
        m_boosterRecommended.Widget.ParentWidget!.Active = shown;
        if (shown)
            m_boosterRecommended.SetDefinition(equipped!, false, BoosterCard.DisplayType.FindingOpponent);
    }

    void ShowOpponentBooster()
    {
        m_rightBoosterType = OpponentProfile.Instance.GetIngameEquippedBooster();
        m_boosterOpponent.SetDefinition(m_rightBoosterType, BoosterCard.DisplayType.Opponent);
        m_boosterOpponent.Widget.Active = true;
        m_boosterOpponent.Widget.Scaled(0, 0).ScaleTo(1, 0.3f).Eased(Ease.OutQuad).Unscaled();
        // The card is shown even for None, but the banner needs a description to fill its colour,
        // icon and text.
        if (m_rightBoosterType == Boosters.BoosterType.None
            || Boosters.Instance.GetBoosterDescription(m_rightBoosterType) is not { } description)
        {
            m_rightBoosterOpponent.Active = false;
            return;
        }

        var colour = MenuUtils.RARITY_BACKGROUND_COLOR[(int)description.m_rarity];
        m_rightBoosterBackground.Color = colour;
        m_rightBoosterIcon.Sprite = Icons.Boosters.Get(description.m_icon);
        m_rightBoosterText.Text = description.GetText();
        m_rightBoosterOpponent.Active = true;

        var text = m_rightBoosterText.Widget.ParentWidget!;
        // The text starts one parent's width to the side and slides back to 0 after the banner has
        // grown and paused: 0.3 + 0.5 + 0.5 = 1.3 seconds in all.
        text.AnchoredPosition = new(text.ParentWidget!.Width, text.AnchoredPosition.Y);
        Tweens.Sequence()
            .Append(m_rightBoosterOpponent.Scaled(0, 0).ScaleTo(1, 0.3f))
            .Wait(0.5f)
            .Append(text.SlideXTo(0, 0.5f).Eased(Ease.OutQuad))
            .Unscaled().For(m_rightBoosterOpponent);
    }

    /// <summary>Tells what the opponent's booster does.</summary>
    public void RightBooster()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<InGame.BoosterIngameInfoPopup>(Layers.Popup.IM_BoosterInfo, InGame.BoosterIngameInfoPopup.Path)
            ?.Init(m_rightBoosterType);
    }

    /// <summary>Five coins fly from a side's avatar into the prize.</summary>
    void StartCurrencyAnimations(Widget start)
    {
        UiSound.Play("Sfx/sfx_ui_coins_fly");
        var target = m_animationTarget.Widget;
        // The coins are children of the prize icon, so the avatar's centre is converted to the
        // icon's coordinates, where zero is its centre.
        var from = start.RectIn(target).Center;
        for (int i = 0; i < 5; i++)
        {
            var coin = TakeCoin(target);
            coin.AnchoredPosition = from;
            coin.LocalScale = Vector3.Zero;
            // Coin i waits i * 0.1 seconds and then takes 0.35 to grow, fly and shrink, so the
            // last of the five is done at 0.75. Going inactive at the end returns it to the pool.
            Tweens.Sequence()
                .Wait(i * 0.1f)
                .Append(coin.ScaleTo(1, 0.05f).Eased(Ease.InBack))
                .Append(coin.SlideTo(Vector2.Zero, 0.25f).Eased(Ease.OutQuad))
                .Append(coin.ScaleTo(0, 0.05f).Eased(Ease.OutQuad))
                .Unscaled().For(coin)
                .OnComplete(() => coin.Active = false);
        }
    }

    /// <summary>The name of a coin on its way from an avatar into the prize.</summary>
    public const string FlyingCoin = "FlyingCoin";

    Widget TakeCoin(Widget target)
    {
        var coin = m_coins.Find(coin => !coin.Active);
        if (coin is null)
        {
            coin = Kit.Icon(Icons.Coin, 72).Over(Anchor.Center).Named(FlyingCoin);
            coin.IgnoresPointer = true;
            m_coins.Add(coin);
        }
        // Marking the coin active at once keeps the next TakeCoin in the same loop from picking it
        // again.
        coin.Active = true;
        coin.Spawn(target);
        coin.SiblingIndex = 0;
        return coin;
    }
}
