using System.Net;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.Engine.Tests;

namespace Torvane.Tests;

public sealed class ProfileStorageTests : PartnerTest
{
    const string Push = QYConstanst.GamePushDataURL;

    string? m_stored;

    public ProfileStorageTests()
    {
        Server[QYConstanst.GameDownDataURL] = _ => Reply(m_stored is null ? null : new { storageStr = m_stored });
        Server[Push] = Store;
        Server["/ranking/"] = _ => Reply();
    }

    static ProfileManager Storage => OnlineManager.Instance.ProfileManager;

    JObject Stored => StorageDocument.Unpack(m_stored ?? "");

    string? StoredAvatar => m_stored is null ? null : Stored[StorageDocument.GameSave]?.Values<JProperty>()
        .Select(member => $"{member?.Value}").FirstOrDefault(value => value.StartsWith("avatar"));

    [Fact]
    public void AChangeIsUploadedAfterFiveSecondsAndAgainUntilItArrives()
    {
        StartUp();
        Server[Push] = _ => Reply(code: 10001);
        Change("avatar1");
        Storage.TrackRewardedAdReceived();
        Host.Run(4);
        Change("avatar2");
        Assert.Empty(RequestsTo(Push));
        Host.Run(2.5f);
        Assert.Single(RequestsTo(Push));

        Server[Push] = Store;
        Host.Run(7);
        Assert.Equal("avatar2", StoredAvatar);
        Assert.Equal(21, Stored[StorageDocument.CrmMatchers]?.Count());
        Assert.False(Storage.HasUnsavedChanges);
    }

    /// <summary>
    /// The first duel's last popup saves its lesson without haste, then asks for haste with nothing new to save.
    /// </summary>
    [Fact]
    public void AHurriedSaveBringsForwardTheUnhurriedOneBeforeIt()
    {
        StartUp();
        Change("avatar1");
        Assert.False(PlayerProfile.Instance.SaveJson(forceOnlineSave: true));
        Host.Step(3);
        Assert.Equal("avatar1", StoredAvatar);
        Assert.False(Storage.HasUnsavedChanges);

        Assert.False(PlayerProfile.Instance.SaveJson(forceOnlineSave: true));
        Host.Step(3);
        Assert.Single(RequestsTo(Push));
    }

    [Fact]
    public void QuittingWaitsForAChangeThatWasNeverSaved()
    {
        StartUp();
        Server[Push] = _ => null;
        PlayerProfile.Instance.SetPlayerAvatar("avatar1");
        Stage.Quit();
        Host.Run(2);
        Assert.False(Stage.HasQuit);

        Server[Push] = Store;
        Assert.True(Host.RunUntil(() => Stage.HasQuit, 2));
        Assert.Equal("avatar1", StoredAvatar);
    }

    [Fact]
    public void ASoftRestartUploadsFirstAndCountsSharesOnce()
    {
        Server[QYConstanst.GameInviteFriendReward] = _ => Reply();
        Sdk.roleInfo.shareNum = 2;
        StartUp();
        Change("avatar1");

        PlayerProfile.DestroyInstance();
        StartUp();
        Assert.Equal("avatar1", PlayerProfile.Instance.GetPlayerAvatar());
        Assert.Equal(["fakeUser1", "fakeUser2"], Storage.m_InviteFriends.linkedFriends.AdditionalData.Keys);
        Assert.Equal((3, 100), (Storage.GetFriendInviteCountNeeded(), Storage.GetFriendInviteNextHCReward()));
    }

    [Theory]
    [InlineData(10001, "avatar1")]
    [InlineData(QYReply.LoginEnded, null)]
    public void ASaveThatFailsAtLogoutFollowsTheNextLoginUnlessTheAccountMovedOn(int refusal, string? expected)
    {
        StartUp();
        Change("avatar1");
        Server[Push] = _ => Reply(code: refusal);
        Finish(Storage.OnSNSSwitchProgress());
        Assert.Equal(["_game_save", "_fcID", "_fr_invites"],
            StorageDocument.Unpack(RequestsTo(Push)[0].Body).Properties().Select(p => p.Name));

        Server[Push] = Store;
        PlayerProfile.DestroyInstance();
        StartUp();
        Assert.Equal(expected, StoredAvatar);
    }

    [Fact]
    public void AChangeAfterTheLogoutDoesNotOverwriteWhatWasPlayedElsewhere()
    {
        StartUp();
        Change("avatar1");
        Finish(Storage.OnSNSSwitchProgress());
        Change("avatar2");

        PlayerProfile.DestroyInstance();
        StartUp();
        Assert.Equal("avatar1", StoredAvatar);
    }

    [Fact]
    public void AResetLeavesTheStoredProfileAlone()
    {
        StartUp();
        Change("avatar1");
        Finish(Storage.BatchSetProfileAsync(false));
        PlayerProfile.Instance.ResetProfile();
        Host.Run(1);

        StartUp();
        Assert.Equal("avatar1", PlayerProfile.Instance.GetPlayerAvatar());
    }

    /// <summary>
    /// A document cut short once unpacked to what its gzip held so far, and the defaults of what it lacked went up over the
    /// good copy. Whatever the damage, the player is told in their own language, and the document stays as it is.
    /// </summary>
    [Theory]
    [InlineData("cut to half")]
    [InlineData("cut before its trailer")]
    [InlineData("garbled")]
    [InlineData("failing its check")]
    [InlineData("ending before its object")]
    [InlineData("holding no saved game")]
    [InlineData("with a member of the wrong type")]
    [InlineData("of a later version")]
    [InlineData("of a later version that changed a member's type")]
    public void AStoredProfileThatCannotBeReadIsToldAndNeverOverwritten(string damage)
    {
        Save.Instance.SetGameLanguage(Language.FR);
        Layers.CreateCanvas().Spawn();
        var save = JObject.Parse(PlayerProfile.Instance.Serialize(false));
        save["soft_currency"] = 777;
        var json = new JObject { [StorageDocument.GameSave] = save }.ToString(Newtonsoft.Json.Formatting.None);
        var packed = Convert.FromBase64String(StorageDocument.Pack(new() { [StorageDocument.GameSave] = save }));
        m_stored = damage switch
        {
            "cut to half" => Convert.ToBase64String(packed[..(packed.Length / 2)]),
            "cut before its trailer" => Convert.ToBase64String(packed[..^8]),
            "garbled" => Convert.ToBase64String([.. packed[..20], .. Enumerable.Repeat((byte)0x55, 30), .. packed[50..]]),
            "failing its check" => Convert.ToBase64String([.. packed[..^8], (byte)~packed[^8], .. packed[^7..]]),
            "ending before its object" => Packed(json[..^1]),
            "holding no saved game" => StorageDocument.Pack(new() { [StorageDocument.FriendInvites] = new JObject() }),
            "with a member of the wrong type" => Packed(json.Replace("\"soft_currency\":777", "\"soft_currency\":{}")),
            "of a later version" => Packed(json.Replace("\"save_version\":68", "\"save_version\":69")),
            _ => Packed(json.Replace("\"save_version\":68", "\"save_version\":69")
                .Replace("\"soft_currency\":777", "\"soft_currency\":{}")),
        };
        var damaged = m_stored;

        OnlineManager.CreateInstance();
        Host.Run(15);
        Change("avatar1");
        Host.Run(10);
        Finish(Storage.SaveBeforeExit());

        var notice = damage.StartsWith("of a later version", StringComparison.Ordinal)
            ? Str.SAVED_PROGRESS_NEWER
            : Str.SAVED_PROGRESS_DAMAGED;
        var dialog = Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.GetAllInChildren<Label>()
            .Any(label => label.Text == Strings.Get(notice));
        Assert.Equal((false, true), (Storage.LedrithProfileDone, dialog));
        Assert.True(IsHeaded(notice == Str.SAVED_PROGRESS_NEWER
            ? Str.SAVED_PROGRESS_NEWER_TITLE
            : Str.SAVED_PROGRESS_UNREADABLE_TITLE));
        Assert.Empty(RequestsTo(Push));
        Assert.Equal(damaged, m_stored);

        static string Packed(string text)
        {
            var bytes = new MemoryStream();
            using (var gzip = new System.IO.Compression.GZipStream(bytes, System.IO.Compression.CompressionLevel.Fastest))
                gzip.Write(System.Text.Encoding.UTF8.GetBytes(text));
            return Convert.ToBase64String(bytes.ToArray());
        }
    }

    /// <summary>
    /// The start-up waits for the profile with the window held on its loading screen, each frame of it long in a first start:
    /// the profile is asked for as the online flow starts, and applied in the frame of its answer, or, where the stored game is
    /// still being read on a worker, in the next.
    /// </summary>
    [Theory]
    [InlineData("a new player's", 1)]
    [InlineData("a stored", 2)]
    public void AProfileIsAskedForAsTheFlowStartsAndAppliedAsItsAnswerComes(string profile, int most)
    {
        if (profile == "a stored")
        {
            var save = JObject.Parse(PlayerProfile.Instance.Serialize(false));
            m_stored = StorageDocument.Pack(new() { [StorageDocument.GameSave] = save });
        }
        // As the start-up does.
        OnlineManager.CreateInstance();
        OnlineManager.Instance.AskForProfileNow();
        int frames = 0;
        while (!Storage.LedrithProfileDone && frames < 10)
        {
            Host.Step(1);
            frames++;
        }
        // The first frame is the one that the answer comes in.
        Assert.InRange(frames, 1, most);
        Assert.Single(RequestsTo(QYConstanst.GameDownDataURL));
    }

    [Fact]
    public void ADamagedDocumentEndsTheFlowAfterThreeAttempts()
    {
        m_stored = "damaged";
        OnlineManager.CreateInstance();
        Host.Run(15);
        Assert.Equal(OnlineManager.State.totalError, OnlineManager.Instance.GetState());
        Assert.Equal(3, RequestsTo(QYConstanst.GameDownDataURL).Count);
        Change("avatar1");
        Finish(Storage.SaveBeforeExit());
        Assert.Empty(RequestsTo(Push));
    }

    [Fact]
    public void UploadsGoOneAtATimeWithTheirTextsEscaped()
    {
        StartUp();
        PlayerProfile.Instance.AddSoftCurrency(int.MaxValue);
        PlayerProfile.Instance.AddSoftCurrency(int.MaxValue);
        Storage.ChangeActionStateJson("\"},");
        Storage.SetIAPProcessed("a\"b");
        var first = Storage.BatchSetProfileAsync(false);
        Change("avatar2");
        var second = Storage.BatchSetProfileAsync(false);
        Thread.Sleep(100);
        Assert.True(Requests.Count(request => request.Path.Contains(Push)) <= 1);

        Finish(Task.WhenAll(first, second));
        var sent = StorageDocument.Unpack(RequestsTo(Push)[0].Body);
        Assert.Equal("\"},", (string?)sent[StorageDocument.ActionState]);
        Assert.True((bool?)sent["pending_transactions.a\"b._iap_processed"]);
        Assert.Equal("avatar2", StoredAvatar);
    }

    [Fact]
    public void AnUploadNamesGrantedOrdersAndRewardsUntilOneArrives()
    {
        StartUp();
        HandledOrders.TryAdd("order1");
        GrantLedger.Rewards.TryAdd("reward1");
        GrantLedger.Rewards.TryAdd("reward2");
        GrantLedger.Rewards.SetAside("reward3");
        Server[Push] = _ => null;
        Finish(Storage.BatchSetProfileAsync(false));
        Server[Push] = Store;
        Finish(Storage.BatchSetProfileAsync(false));
        Finish(Storage.BatchSetProfileAsync(false));
        Assert.Equal(["order1 reward1,reward2", "order1 reward1,reward2", " "], RequestsTo(Push).Select(push =>
            $"{push.Headers.GetValueOrDefault("X-Granted-Orders")} {push.Headers.GetValueOrDefault("X-Granted-Rewards")}"));
        Assert.False(HandledOrders.TryAdd("order1"));
        Assert.False(GrantLedger.Rewards.TryAdd("reward1"));
    }

    /// <summary>The stored profile lacks what was granted after it, so the server's listing must bring that again.</summary>
    [Fact]
    public void GrantsThatNoUploadCarriedAreForgottenWithTheProfileThatHeldThem()
    {
        StartUp();
        GrantLedger.Rewards.TryAdd("stored");
        Finish(Storage.BatchSetProfileAsync(false));
        HandledOrders.TryAdd("order1");
        GrantLedger.Rewards.TryAdd("unstored");

        Finish(Storage.ResetPlayerProfile(TestContext.Current.CancellationToken));
        Finish(Storage.CheckInitialPlayerProfile(TestContext.Current.CancellationToken));
        Assert.Equal([false, true, true],
            new[] { "stored", "unstored" }.Select(GrantLedger.Rewards.TryAdd).Append(HandledOrders.TryAdd("order1")));
    }

    /// <summary>
    /// The game is killed before the services answered a change, or before a hurried one (a match's result) could even be
    /// sent: the next start sends it, with the grants it named, before it uses the stored copy, which it then holds.
    /// </summary>
    [Theory]
    [InlineData("never reached the services")]
    [InlineData("was stored, its answer lost")]
    [InlineData("was hurried, and never sent")]
    public void AChangeCutShortByAKillIsSentAtTheNextStart(string fate)
    {
        StartUp();
        GrantLedger.Rewards.TryAdd("reward1");
        if (fate == "was hurried, and never sent")
        {
            PlayerProfile.Instance.SetPlayerAvatar("avatar1");
            PlayerProfile.Instance.SaveJson(forceOnlineSave: true);
            SettleJournal();
            Assert.Empty(RequestsTo(Push));
            var left = JObject.Parse(System.Text.Encoding.UTF8.GetString(Files.Read(ProfileManager.UploadJournalFile)!));
            Assert.Contains("\"avatar1\"", StorageDocument.Unpack((string)left["document"]!).ToString());

            // The upload that follows goes nowhere, as it would when the game dies in the frame after the result.
            Server[Push] = _ => null;
            Host.Step(3);
        }
        else
        {
            Server[Push] = fate == "never reached the services" ? _ => null : body => { Store(body); return null; };
            Change("avatar1");
            Host.Run(6);
            Assert.NotEmpty(RequestsTo(Push));
        }
        Assert.True(IsKept(ProfileManager.UploadJournalFile));

        Kill();
        Requests.Clear();
        Server[Push] = Store;
        StartUp();
        Assert.Equal(("avatar1", "avatar1"), (PlayerProfile.Instance.GetPlayerAvatar(), StoredAvatar));
        var sent = RequestsTo(Push).Select(push => push.Headers.GetValueOrDefault("X-Granted-Rewards")).ToList();
        Assert.Equal(fate == "was stored, its answer lost" ? [] : ["reward1"], sent);
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
    }

    /// <summary>
    /// An advertisement's reward is written down before the frame that gave it ends, however its grant keeps the profile: the
    /// player has watched it, and a kill a moment later must not take it back.
    /// </summary>
    [Fact]
    public void AnAdvertisementsRewardSurvivesAKillInTheNextFrame()
    {
        StartUp();
        var ads = AdsManager.GetInstance();
        PlayerProfile.Instance.SetLifeTimeBuyCard(true);
        ads.InitAdData(AdsManager.AdsReward.SKIP_CHEST_TIME, () => Change("avatar1"), AdsManager.AdPosId.reduce_chest_time);
        ads.ShowRewardedAd();
        ads.Update();
        Server[Push] = _ => null;
        Host.Step(1);

        Kill();
        Server[Push] = Store;
        StartUp();
        Assert.Equal(("avatar1", "avatar1"), (PlayerProfile.Instance.GetPlayerAvatar(), StoredAvatar));
    }

    public static TheoryData<string> Spendings => new(s_spendings.Keys);

    static readonly Dictionary<string, Action> s_spendings = new()
    {
        ["a booster bought on the spot"] = () => PlayerProfile.Instance.BuyBoosterNow(Boosters.BoosterType.CyberEye, 10, 2),
        ["a tier of the pass bought"] = () => PlayerProfile.Instance.BattlePass_BuyTier(10),
        ["tokens paid in a match"] = () => PlayerProfile.Instance.PayHardCurrency(10),
        ["a rifle's stage bought with coins"] = () =>
        {
            var profile = PlayerProfile.Instance;
            var rifle = profile.GetEquippedWeapon(Armory.CaliberType.BA_ShortRange);
            var type = Armory.Instance.GetWeapon(Armory.CaliberType.BA_ShortRange, rifle).attr_type[0];
            profile.UpgradeAttribute(Armory.CaliberType.BA_ShortRange, rifle, type, coins: 10, parts: 0, easyMatches: 0);
        },
    };

    /// <summary>
    /// What the player has just paid for is written down before the frame that paid ends, as a claim is: a kill a moment
    /// later must not hand the price back and take the purchase that the player saw made.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spendings))]
    public void APurchaseSurvivesAKillInTheNextFrame(string spending)
    {
        StartUp();
        PlayerProfile.Instance.AddHardCurrencyFree(50);
        PlayerProfile.Instance.AddSoftCurrency(50);
        PlayerProfile.Instance.SaveJson();
        Host.Run(6);
        s_spendings[spending]();
        var spent = (PlayerProfile.Instance.GetHardCurrency(), PlayerProfile.Instance.GetSoftCurrency());
        Server[Push] = _ => null;
        Host.Step(1);

        Kill();
        Server[Push] = Store;
        StartUp();
        Assert.Equal(spent, (PlayerProfile.Instance.GetHardCurrency(), PlayerProfile.Instance.GetSoftCurrency()));
    }

    public static TheoryData<string> Waits => new(s_waits.Keys);

    static string Rifle => PlayerProfile.Instance.GetEquippedWeapon(Armory.CaliberType.BA_ShortRange);

    /// <summary>What the player starts and then waits out away from the game, with what the next start must show of it.</summary>
    static readonly Dictionary<string, (Action Before, Action Start, Func<string> Kept)> s_waits = new()
    {
        ["a chest set unlocking"] = (() => PlayerProfile.Instance.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0),
            () => PlayerProfile.Instance.ChestSlot_Unlock(0), () => Slots(1)),
        ["a chest queued behind it"] = (() =>
        {
            PlayerProfile.Instance.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            PlayerProfile.Instance.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 0);
            PlayerProfile.Instance.UnlockChest(0);
        }, () => PlayerProfile.Instance.ChestSlot_Queue(1), () => Slots(2)),
        ["a rifle sent to the workshop"] = (() => { },
            () => PlayerProfile.Instance.RepairShop_StartRepair(Rifle, Armory.RarityType.Common),
            () => $"in the workshop {PlayerProfile.Instance.RepairShop_HasWeapon(Rifle)}"),
    };

    static string Slots(int count) => string.Join(", ", Enumerable.Range(0, count).Select(PlayerProfile.Instance.GetChestSlotData)
        .Select(slot => $"{slot.chest_type} {slot.slot_type} from {slot.start_time}"));

    /// <summary>
    /// What the player starts and waits out away from the game (a chest's unlock, a repair) is written down before the frame
    /// ends: the player puts the game down to wait, and a kill in the next seconds must not find it never started.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitStartedSurvivesAKillInTheNextFrame(string wait)
    {
        var (before, start, kept) = s_waits[wait];
        StartUp();
        before();
        PlayerProfile.Instance.SaveJson();
        Host.Run(6);
        var unstarted = kept();
        start();
        var started = kept();
        Assert.NotEqual(unstarted, started);
        Server[Push] = _ => null;
        Host.Step(1);

        Kill();
        Server[Push] = Store;
        StartUp();
        Assert.Equal(started, kept());
    }

    /// <summary>
    /// A document left behind goes only to its own account, only when it was left whole, and no further than the services
    /// accept it: one that they refuse (too large, malformed) would otherwise fail every login after it.
    /// </summary>
    [Theory]
    [InlineData("another account's")]
    [InlineData("cut short")]
    [InlineData("holding a damaged document")]
    [InlineData("refused by the services")]
    [InlineData("refused by the services as too large")]
    [InlineData("refused by the host in front as too large")]
    [InlineData("refused at a logout, then at the login")]
    public void ADocumentLeftBehindGoesNoFurtherThanTheCopyItWasBuiltOn(string case_)
    {
        Layers.CreateCanvas().Spawn();
        StartUp();
        Server[Push] = _ => null;
        Change("avatar1");
        Host.Run(6);
        bool isRefused = case_.StartsWith("refused", StringComparison.Ordinal);
        if (case_ == "refused at a logout, then at the login")
        {
            Server[Push] = _ => Reply(code: 10004);
            Finish(Storage.OnSNSSwitchProgress());
            PlayerProfile.DestroyInstance();
        }
        else
            Kill();

        var left = Files.Read(ProfileManager.UploadJournalFile)!;
        var journal = JObject.Parse(System.Text.Encoding.UTF8.GetString(left));
        switch (case_)
        {
            case "another account's":
                Sdk.roleInfo.roleId = "8";
                break;
            case "cut short":
                Files.Write(ProfileManager.UploadJournalFile, left[..(left.Length / 2)]);
                break;
            case "holding a damaged document":
                journal["document"] = ((string)journal["document"]!)[..^8];
                Files.Write(ProfileManager.UploadJournalFile, System.Text.Encoding.UTF8.GetBytes(journal.ToString()));
                break;
        }

        Server[Push] = case_ switch
        {
            // What the services answer to a body past their limit, which they never read.
            "refused by the services as too large" => _ => new(HttpStatusCode.RequestEntityTooLarge, Reply(code: 10004)),
            "refused by the host in front as too large" => _ => new(HttpStatusCode.RequestEntityTooLarge, "<html>413</html>"),
            _ when isRefused => _ => Reply(code: 10004),
            _ => Store,
        };
        StartUp();
        Assert.NotEqual("avatar1", PlayerProfile.Instance.GetPlayerAvatar());
        Assert.NotEqual("avatar1", StoredAvatar);
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
        Assert.True(IsKept(ProfileManager.UploadJournalFile + Save.DamagedSuffix));

        // Only a damaged file may have held progress that the stored copy lacks and nothing else can bring back.
        Host.Step(2);
        bool isDamaged = case_ is "cut short" or "holding a damaged document";
        Assert.Equal(isDamaged ? Strings.Get(Str.PROFILE_LEFT_DAMAGED) : null, Told());
    }

    /// <summary>
    /// A document left behind that the disk refuses to read cannot be sent: the game goes on from the stored copy and tells
    /// the player, since it may have held the last moments of play.
    /// </summary>
    [Fact]
    public void ADocumentLeftBehindThatTheDiskRefusesIsTold()
    {
        Layers.CreateCanvas().Spawn();
        StartUp();
        Server[Push] = _ => null;
        Change("avatar1");
        Host.Run(6);
        Kill();
        Disk.RefuseReading(ProfileManager.UploadJournalFile, () => RefusingFileStore.Denied(ProfileManager.UploadJournalFile));

        Server[Push] = Store;
        StartUp();
        Assert.NotEqual("avatar1", PlayerProfile.Instance.GetPlayerAvatar());
        Host.Step(2);
        Assert.Equal(Strings.Get(Str.PROFILE_LEFT_UNREADABLE), Told());
        Assert.True(IsHeaded(Str.PROFILE_LEFT_LOST_TITLE));
    }

    /// <summary>
    /// While the services cannot take the document left behind, the login fails and the document waits for the next one,
    /// which sends it.
    /// </summary>
    [Theory]
    [InlineData("unreachable")]
    [InlineData("at fault")]
    [InlineData("too busy")]
    [InlineData("behind a host that cannot reach them")]
    [InlineData("behind a host that finds them too busy")]
    [InlineData("given it too slowly")]
    [InlineData("behind a host given it too slowly")]
    public void ADocumentLeftBehindWaitsWhileTheServicesCannotTakeIt(string services)
    {
        StartUp();
        Server[Push] = _ => null;
        Change("avatar1");
        Host.Run(6);
        Kill();

        Server[Push] = services switch
        {
            "unreachable" => _ => null,
            "at fault" => _ => Reply(code: 10001),
            "too busy" => _ => Reply(code: QYReply.TooFrequent),
            "behind a host that cannot reach them" => _ => new(HttpStatusCode.BadGateway, "<html>502</html>"),
            // What the services answer to a large body that came slower than their least pace: a slow line, not a bad document.
            "given it too slowly" => _ => new(HttpStatusCode.RequestTimeout, Reply(code: 10004)),
            "behind a host given it too slowly" => _ => new(HttpStatusCode.RequestTimeout, "<html>408</html>"),
            _ => _ => new(HttpStatusCode.TooManyRequests),
        };
        OnlineManager.Instance.Init();
        Host.Run(15);
        Assert.False(Storage.LedrithProfileDone);
        Assert.NotEmpty(RequestsTo(Push));
        Assert.True(IsKept(ProfileManager.UploadJournalFile));
        Assert.False(IsKept(ProfileManager.UploadJournalFile + Save.DamagedSuffix));

        Server[Push] = Store;
        StartUp();
        Assert.Equal(("avatar1", "avatar1"), (PlayerProfile.Instance.GetPlayerAvatar(), StoredAvatar));
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
    }

    /// <summary>
    /// A duel's start is booked as a loss and stored; the game dies once its result is known and before the services have
    /// answered the result's upload. The next start finds the duel won, not the loss that its start booked.
    /// </summary>
    [Theory]
    [InlineData("the game died before it left")]
    [InlineData("never reached the services")]
    [InlineData("was stored, its answer lost")]
    public void ADuelWonJustBeforeAKillIsWonAfterTheRestart(string fate)
    {
        StartUp();
        var arena = Armory.Instance.GetArena(0);
        var profile = PlayerProfile.Instance;
        profile.AddTrophies(0, 20);
        (Loadout.isValid, Loadout.arenaId, Loadout.myOriginalTrophies) = (true, 0, profile.GetTrophies());
        Loadout.myFailTrophies = profile.BookArenaMatch(0, arena.lose_trophies, passMatch: false, lesson: true,
            ignoredPerksMask: 0, entryFee: 0);
        Host.Run(6);
        var save = Stored[StorageDocument.GameSave]!;
        Assert.Empty(save["wins_list"]!);
        Assert.Equal([1], save["fails_list"]!.Values<int>());
        var booked = m_stored;
        long coins = profile.GetSoftCurrency();

        Server[Push] = fate == "was stored, its answer lost" ? body => { Store(body); return null; } : _ => null;
        new ArenaSettlement([new(RoundType.BoltAction, Armory.CaliberType.BA_ShortRange)], default).Settle(isWin: true);
        Host.Step(fate == "the game died before it left" ? 0 : 3);
        Assert.Equal(fate == "was stored, its answer lost", m_stored != booked);

        Kill();
        Server[Push] = Store;
        StartUp();
        profile = PlayerProfile.Instance;
        Assert.Equal((1, 0, 20 + arena.win_trophies, coins + arena.prize),
            (profile.GetWins(0), profile.GetFails(0), profile.GetTrophies(), profile.GetSoftCurrency()));
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
    }

    /// <summary>
    /// An event's match is won and the game dies in the next frame, before the unhurried upload: its prize is there at the
    /// next start, as an arena match's is.
    /// </summary>
    [Theory]
    [InlineData("a tournament's match")]
    [InlineData("a card game's match")]
    [InlineData("the glass minigame")]
    public void AnEventsMatchWonJustBeforeAKillIsWonAfterTheRestart(string match)
    {
        StartUp();
        (Loadout.isValid, Loadout.arenaId) = (true, 0);
        Host.Run(6);
        static (int Tokens, long Coins) Purse() =>
            (PlayerProfile.Instance.GetHardCurrency(), PlayerProfile.Instance.GetSoftCurrency());
        var before = Purse();

        Server[Push] = _ => null;
        _ = match switch
        {
            "a tournament's match" => EventSettlement.SettleTournament(isWin: true, score: 0, balance: 0, tokens: 7),
            "a card game's match" => EventSettlement.SettleBlackjack(isWin: true, tokens: 7),
            _ => (object?)EventSettlement.SettleMinigame(score: 8),
        };
        var won = Purse();
        Assert.NotEqual(before, won);
        Host.Step(1);

        Kill();
        Server[Push] = Store;
        StartUp();
        Assert.Equal(won, Purse());
    }

    /// <summary>
    /// A match won as the disk fills: the result cannot be written down, so it rides on its upload. With the services away
    /// as well, the player is told that the progress is neither saved nor kept, and the first upload once there is room
    /// writes it down again, so that a kill after that loses nothing either.
    /// </summary>
    [Theory]
    [InlineData("the services store it")]
    [InlineData("room is made before the services return")]
    public void AMatchWonAsTheDiskFillsIsWonAfterTheRestart(string fate)
    {
        Save.Instance.SetGameLanguage(Language.DE);
        Layers.CreateCanvas().Spawn();
        StartUp();
        var arena = Armory.Instance.GetArena(0);
        var profile = PlayerProfile.Instance;
        profile.AddTrophies(0, 20);
        var (trophies, coins) = (profile.GetTrophies(), profile.GetSoftCurrency());
        (Loadout.isValid, Loadout.arenaId, Loadout.myOriginalTrophies) = (true, 0, trophies);
        Loadout.myFailTrophies = profile.BookArenaMatch(0, arena.lose_trophies, passMatch: false, lesson: true,
            ignoredPerksMask: 0, entryFee: 0);
        Host.Run(6);

        bool isAway = fate != "the services store it";
        if (isAway)
            Server[Push] = _ => null;
        Disk.IsFull = true;
        new ArenaSettlement([new(RoundType.BoltAction, Armory.CaliberType.BA_ShortRange)], default).Settle(isWin: true);
        Host.Run(isAway ? 40 : 3);
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
        if (isAway)
        {
            Assert.Equal(Strings.Get(Str.PROFILE_SAVE_NOT_KEPT), Told());
            Disk.IsFull = false;
            Host.Run(LongestRetry);
            Assert.True(IsKept(ProfileManager.UploadJournalFile));
        }

        Kill();
        Server[Push] = Store;
        StartUp();
        profile = PlayerProfile.Instance;
        Assert.Equal((1, trophies + arena.win_trophies, coins + arena.prize),
            (profile.GetWins(0), profile.GetTrophies(), profile.GetSoftCurrency()));
        Assert.False(IsKept(ProfileManager.UploadJournalFile));
    }

    /// <summary>Seconds within which a failed upload is surely tried again.</summary>
    const float LongestRetry = 301;

    /// <summary>
    /// Whatever an earlier start left, the copy that the player stored after it elsewhere is the truth: a document left behind
    /// was built on an older one, so neither the next start nor any upload after it goes over that copy.
    /// </summary>
    [Theory]
    [InlineData("acknowledged")]
    [InlineData("hurried, then acknowledged")]
    [InlineData("unanswered, its services gone")]
    [InlineData("unanswered at a logout")]
    public void WhatAnEarlierStartLeftNeverGoesOverACopyStoredAfterIt(string earlier)
    {
        StartUp();
        bool isUnanswered = earlier.StartsWith("unanswered", StringComparison.Ordinal);
        if (isUnanswered)
            Server[Push] = _ => null;
        PlayerProfile.Instance.SetPlayerAvatar("avatar1");
        PlayerProfile.Instance.SaveJson(forceOnlineSave: earlier.StartsWith("hurried", StringComparison.Ordinal));
        Host.Run(6);
        Assert.Equal(isUnanswered, IsKept(ProfileManager.UploadJournalFile));
        if (earlier == "unanswered at a logout")
        {
            // The game lives on to the next login, the unsent document still in memory.
            Finish(Storage.OnSNSSwitchProgress());
            PlayerProfile.DestroyInstance();
        }
        else
            Kill();

        var elsewhere = JObject.Parse(PlayerProfile.Instance.Serialize(false));
        elsewhere["player_avatar"] = "avatar2";
        m_stored = StorageDocument.Pack(new() { [StorageDocument.GameSave] = elsewhere });
        Requests.Clear();
        Server[Push] = Store;
        for (int start = 0; start < 2; start++)
        {
            StartUp();
            Assert.Equal("avatar2", PlayerProfile.Instance.GetPlayerAvatar());
            PlayerProfile.Instance.AddSoftCurrency(1);
            PlayerProfile.Instance.SaveJson();
            Host.Run(6);
            Kill();
        }
        Assert.Equal("avatar2", StoredAvatar);
        Assert.DoesNotContain(RequestsTo(Push), push => $"{StorageDocument.Unpack(push.Body)}".Contains("avatar1"));
        Assert.Equal(isUnanswered, IsKept(ProfileManager.UploadJournalFile + Save.DamagedSuffix));
    }

    /// <summary>
    /// Uploads that the services turn down are tried later and later instead of every five seconds, and the player is told
    /// once, in their language: at once when the document is refused, after a few attempts when the services are at fault.
    /// A notice that comes over it leaves it to come back, until the player acknowledges it.
    /// </summary>
    /// <remarks>A full disk keeps the document from being written down, which the notice must not claim.</remarks>
    [Theory]
    [InlineData(10001, "PROFILE_SAVE_FAILING", false)]
    [InlineData(10001, "PROFILE_SAVE_NOT_KEPT", true)]
    [InlineData(10004, "PROFILE_SAVE_REFUSED", false)]
    public void AnUploadTurnedDownIsToldOnceAndTriedLessAndLessOften(int code, string notice, bool isDiskFull)
    {
        Save.Instance.SetGameLanguage(Language.DE);
        Layers.CreateCanvas().Spawn();
        StartUp();
        Server[Push] = _ => Reply(code: code);
        if (isDiskFull)
            Files.FreeBytes = 0;
        Change("avatar1");
        Host.Run(code == 10004 ? 6 : 40);
        var told = Enum.Parse<Str>(notice);
        Assert.Equal(Strings.Get(told), Told());
        Assert.True(IsHeaded(Str.PROFILE_SAVE_PENDING_TITLE));
        NoticeSlot.Show(Strings.Get(Str.MAIL_CLAIM_NO_ANSWER));
        Host.Step();
        Assert.Equal(Strings.Get(Str.MAIL_CLAIM_NO_ANSWER), Told());
        Acknowledge();
        Assert.Equal(Strings.Get(told), Told());
        Acknowledge();

        Host.Run(300);
        Assert.InRange(RequestsTo(Push).Count, 4, 8);
        Assert.Null(Told());

        Server[Push] = Store;
        Host.Run(300);
        Assert.Equal("avatar1", StoredAvatar);
        Assert.False(Storage.HasUnsavedChanges);
    }

    /// <summary>
    /// An upload that the services refuse because a later copy was saved elsewhere can never be stored: the player is told at
    /// once, in their language, this copy is not sent again, and the answer logs in again to the copy stored.
    /// </summary>
    [Fact]
    public void AnUploadSupersededByACopySavedElsewhereIsToldAndNotSentAgain()
    {
        Save.Instance.SetGameLanguage(Language.FR);
        Layers.CreateCanvas().Spawn();
        StartUp();
        Server[Push] = _ => Reply(code: 10007);
        Change("avatar1");
        Host.Run(6);
        Assert.Equal(Strings.Get(Str.PROFILE_SAVED_ELSEWHERE), Told());
        Assert.True(IsHeaded(Str.PROFILE_SAVED_ELSEWHERE_TITLE));

        int sent = RequestsTo(Push).Count;
        Change("avatar2");
        Host.Run(300);
        Assert.Equal(sent, RequestsTo(Push).Count);
        Acknowledge();
        Assert.Contains("SDK_Logout", SdkCalls);
    }

    void Acknowledge()
    {
        Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.Require<CommonDialogPopup>().YesButton();
        Host.Step(2);
    }

    /// <summary>The notice of the dialog that is open, if any.</summary>
    /// <summary>Whether the notice shown stands under the headline of its kind, rather than the general one.</summary>
    static bool IsHeaded(Str title) => Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.GetAllInChildren<Label>()
        .Any(label => label.Text == Strings.Get(title)) == true;

    static string? Told() => Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.GetAllInChildren<Label>()
        .Select(label => label.Text).FirstOrDefault(text => text.Length > 40);

    /// <summary>
    /// While the services answer no upload, the documents that they may hold are kept to a few, yet the game killed then
    /// sends its last change over the one that they did store, long before.
    /// </summary>
    [Fact]
    public void DocumentsLeftUnansweredAreKeptToAFewAndStillGoOverTheOneStored()
    {
        StartUp();
        Server[Push] = body =>
        {
            if (RequestsTo(Push).Count == 1)
                Store(body);
            return null;
        };
        for (int change = 0; change < 40; change++)
        {
            PlayerProfile.Instance.AddSoftCurrency(1);
            PlayerProfile.Instance.SaveJson(forceOnlineSave: true);
            Host.Run(1);
        }
        long coins = PlayerProfile.Instance.GetSoftCurrency();
        Assert.True(RequestsTo(Push).Count >= 40);

        Kill();
        var journal = JObject.Parse(System.Text.Encoding.UTF8.GetString(Files.Read(ProfileManager.UploadJournalFile)!));
        Assert.InRange(journal["builtOn"]!.Count(), 2, 17);
        Assert.NotEqual(coins, (long?)Stored[StorageDocument.GameSave]?["soft_currency"]);

        Server[Push] = Store;
        StartUp();
        Assert.Equal(coins, PlayerProfile.Instance.GetSoftCurrency());
        Assert.Equal(coins, (long?)Stored[StorageDocument.GameSave]?["soft_currency"]);
    }

    [Fact]
    public void EnoughArenaMatchesAskForTheConfigurationAgainButNotDuringTheRest()
    {
        StartUp();
        var settings = CorvaleManager.corvaleGameConfig.CorvaleRefreshSettings;
        (settings.AfterXArenaMatches, settings.XArenaMatchesFatigue) = (2, 60);
        Finish(Storage.BatchSetProfileAsync(false));

        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(_ => WinAsksForRefresh()).ToList());
        Host.Run(60);
        Assert.True(WinAsksForRefresh());

        bool WinAsksForRefresh()
        {
            var configuration = OnlineManager.Instance.CorvaleManager;
            configuration.m_corvaleRefreshTime = 0;
            PlayerProfile.Instance.IncWins(0);
            PlayerProfile.Instance.SaveJson();
            Finish(Storage.BatchSetProfileAsync(false));
            return configuration.m_corvaleRefreshTime != 0;
        }
    }

    static void Change(string avatar)
    {
        PlayerProfile.Instance.SetPlayerAvatar(avatar);
        PlayerProfile.Instance.SaveJson();
    }

    FakeReply? Store(string document)
    {
        m_stored = document;
        return Reply();
    }

    /// <summary>As a kill would: nothing in memory survives, and nothing is sent on the way out.</summary>
    void Kill()
    {
        SettleJournal();
        OnlineManager.Instance.Destroy();
        PlayerProfile.DestroyInstance();
        GrantLedger.ForgetUnsaved();
        Host.Step(1);
        OnlineManager.CreateInstance();
    }

    bool IsKept(string file)
    {
        SettleJournal();
        return Files.Exists(file);
    }

    /// <summary>Waits for the journal's file without running a frame, in which an upload could begin.</summary>
    static void SettleJournal()
    {
        var settled = Storage.JournalSettled;
        Assert.True(SpinWait.SpinUntil(() => settled.IsCompleted, TimeSpan.FromSeconds(30)));
    }

    void StartUp()
    {
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.Init();
        Assert.True(Host.RunUntil(() => Storage.LedrithProfileDone));
        Host.Step(3);
    }
}
