using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Services;

namespace Torvane.Journeys;

/// <summary>
/// The profile lives only on the server. Every run earns a coin, ends in its own way, and the next one counts them.
/// </summary>
static class ProgressSurvivesJourney
{
    /// <summary>Longer than a change waits before it is uploaded.</summary>
    const float UploadSeconds = 8f;

    const int Crashes = 5;

    const int ServicesKills = 8;
    const string ServicesPeer = "services-apart", PortKey = "port", DataKey = "data", NowKey = "now", ContentKey = "content";
    const string CrashesInFlightKey = "crashes in flight", WonKey = "won";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("progress-survives")]
    static Story Play()
    {
        var story = new Story(QuitAtOnce).Restart(ExitThroughThePartner).Restart(RestartSoftly)
            .Restart(OutlastAnOutage).Restart(OutlastRefusals).Restart(RestartWhileRefused).Restart(OutliveKilledServices);
        for (int i = 0; i < Crashes; i++)
            story.Restart(CrashDuringAnUpload);
        return story.Restart(CrashRightAfterAWonDuel).Restart(CrashWhileTheSettingsAreWritten).Restart(CountTheLastCoins);
    }

    static async Task CountTheLastCoins(Player player)
    {
        await CountCoins(player);
        float volume = Save.Instance.GetMusicVolume();
        player.Expect(volume is >= 0.25f and < 0.75f, $"a music volume that the killed run wrote, not {volume}");
        Console.WriteLine($"       the game killed while writing its settings left them whole, with the music at {volume}");
        player.Expect(!File.Exists(Path.Combine(player.DataFolder, Save.FILE_JSON_SAVE + Save.DamagedSuffix)),
            "the settings file to have been left whole");
        int inFlight = player.Remembers(CrashesInFlightKey) ? player.Recall<int>(CrashesInFlightKey) : 0;
        Console.WriteLine(
            $"       {inFlight} of {Crashes} crashes of the game with its services came while an upload was unanswered");
        player.Expect(inFlight > 0, "a crash to come while an upload was in flight");
    }

    /// <summary>Closing the window, Ctrl-C and a request to terminate all quit as the end of a run does.</summary>
    static async Task QuitAtOnce(Player player)
    {
        await player.Start(Profiles.PastTheTutorials);
        Earn(player);
    }

    static async Task ExitThroughThePartner(Player player)
    {
        await CountCoins(player);
        Earn(player);
        QYSdkMgr.getInstance().Exit();
        await player.Tap(Str.EXIT_LEAVE);
        await player.Until(() => Stage.HasQuit);
    }

    static async Task RestartSoftly(Player player)
    {
        await CountCoins(player);
        Earn(player, save: false);
        Game.RestartApplication();
        await player.ReachesFirstScene();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("least"));
    }

    static async Task OutlastAnOutage(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.Halt();
        Earn(player);
        await player.Wait(3 * UploadSeconds);
        staff.Resume();
        await player.Wait(3 * UploadSeconds);
        player.Crash();
    }

    static async Task OutlastRefusals(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.BreakStorage();
        Earn(player);
        await player.Wait(3 * UploadSeconds);
        player.Expect(OnlineManager.Instance.ProfileManager.HasUnsavedChanges);
        staff.MendStorage();
        await player.Wait(UploadSeconds);
        player.Crash();
    }

    /// <summary>The restart gives up and asks for a new login, which the unsaved coin must outlive.</summary>
    static async Task RestartWhileRefused(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.BreakStorage();
        Earn(player);
        Game.RestartApplication();
        await player.Sees(Target.Containing(Strings.Get(Str.PROFILE_FETCH_FAILED)), seconds: 30);
        await player.Shot("refused");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.Reaches(SceneNames.Login);

        staff.MendStorage();
        await player.ReachesFirstScene();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("least"));
        player.Crash();
    }

    /// <summary>
    /// The services alone are killed, in a process of their own, while the game plays on and retries: half of the kills come
    /// at a chance moment after a save, half once an upload has reached the services. Some must land while an upload is in
    /// flight, unanswered.
    /// </summary>
    static async Task OutliveKilledServices(Player player)
    {
        var tap = player.Keep(new ServicesTap());
        var services = await StartServices(player, tap);
        await CountCoins(player, tap.Address);
        var profiles = OnlineManager.Instance.ProfileManager;
        var dice = new Random(11);
        int hits = 0;
        for (int kill = 0; kill < ServicesKills; kill++)
        {
            await player.Until(() => !profiles.HasUnsavedChanges, seconds: 60f, "the last upload to be stored");
            player.Remember("least", Profile.GetSoftCurrency());
            Profile.AddSoftCurrency(1);
            player.Remember("most", Profile.GetSoftCurrency());
            var delay = TimeSpan.FromMilliseconds(dice.NextDouble() * (kill % 2 == 0 ? 3 : 40));
            var victim = services;
            var killed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            void Kill()
            {
                Thread.Sleep(delay);
                bool isInFlight = tap.UnansweredUploads > 0;
                victim.Kill();
                killed.SetResult(isInFlight);
            }
            if (kill % 2 == 0)
                tap.AtNextUpload(Kill);
            Profile.SaveJson(forceOnlineSave: true);
            if (kill % 2 != 0)
            {
                await Clock.NextFrame();
                Kill();
            }
            await player.Until(() => killed.Task.IsCompleted, seconds: 10f, "the upload to reach the services");
            hits += killed.Task.Result ? 1 : 0;

            await player.Wait(0.5f + (float)dice.NextDouble() * 1.5f);
            services = await StartServices(player, tap);
        }
        await player.Until(() => !profiles.HasUnsavedChanges, seconds: 60f, "the last upload to be stored");
        player.Remember("least", Profile.GetSoftCurrency());

        Console.WriteLine($"       {hits} of {ServicesKills} kills of the services hit an upload in flight");
        player.Expect(hits > 0, "a kill of the services to hit an upload in flight");
        services.Kill();
        player.Crash();
    }

    /// <summary>
    /// Services in a process of their own, on the game's clock and database, which answer once this returns: with the shipped
    /// operator's files, or those in a folder given. The tap sends new links to them once they answer, once told whom.
    /// </summary>
    internal static async Task<PeerGame> StartServices(
        Player player, ServicesTap tap, string? content = null, Action<PeerGame>? started = null)
    {
        int port = FreePort();
        var services = player.StartPeer(ServicesPeer, new()
        {
            [PortKey] = $"{port}",
            [DataKey] = player.DataFolder,
            [NowKey] = $"{new DateTimeOffset(player.Host.UtcNow).ToUnixTimeMilliseconds()}",
            [ContentKey] = content ?? Path.Combine(player.Host.ContentFolder, "services"),
        });
        var address = new Uri($"http://127.0.0.1:{port}");
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(1) };
        for (var waiting = Stopwatch.StartNew(); !await Answers(http); await player.Wait(0.2f))
        {
            if (services.HasEnded || waiting.Elapsed > TimeSpan.FromSeconds(60))
                throw new StuckException($"The services did not start:\n{services.Output}");
        }
        started?.Invoke(services);
        tap.Services = address;
        return services;
    }

    static async Task<bool> Answers(HttpClient http)
    {
        try
        {
            return (await http.GetAsync("/game_init/game/customInfo")).IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>The services alone, until they are killed. Their clock goes on from the game's.</summary>
    [Peer(ServicesPeer)]
    static async Task HostServices(Player player)
    {
        var clock = new GoingOn(DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(player.Given(NowKey),
            CultureInfo.InvariantCulture)));
        var options = new ServicesOptions(Path.Combine(player.Given(DataKey), "services"), player.Given(ContentKey))
        {
            Port = player.GivenNumber(PortKey),
            Clock = clock,
            LogError = Log.Warning,
        };
        player.Keep(GameServices.Start(options));
        await player.Wait(600f);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Real time, from a given moment on.</summary>
    sealed class GoingOn(DateTimeOffset start) : TimeProvider
    {
        readonly long m_started = Stopwatch.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(m_started);
    }

    /// <summary>The services run in the same process, so they die at the same chance moment.</summary>
    static async Task CrashDuringAnUpload(Player player)
    {
        await CountCoins(player);
        Earn(player);
        await player.Wait(UploadSeconds);

        Profile.AddSoftCurrency(1);
        player.Remember("most", Profile.GetSoftCurrency());
        Profile.SaveJson(forceOnlineSave: true);
        await Clock.NextFrame();
        Thread.Sleep(TimeSpan.FromMilliseconds(4 * Random.Shared.NextDouble()));

        // The upload began in the last frame; until its answer comes, the change counts as unsaved.
        int inFlight = player.Remembers(CrashesInFlightKey) ? player.Recall<int>(CrashesInFlightKey) : 0;
        player.Remember(CrashesInFlightKey, inFlight + (OnlineManager.Instance.ProfileManager.HasUnsavedChanges ? 1 : 0));
        player.Crash();
    }

    /// <summary>
    /// A won duel's result goes up at once, and the game dies before the services have it: the next start finds the win, its
    /// trophies and its coins, not the loss that its start booked.
    /// </summary>
    static async Task CrashRightAfterAWonDuel(Player player)
    {
        using var staff = new Operator(player);
        var tap = player.Keep(new ServicesTap { Services = staff.Address });
        await CountCoins(player, tap.Address);
        var storage = OnlineManager.Instance.ProfileManager;
        await player.Until(() => !storage.HasUnsavedChanges, seconds: 30f, "the start's upload to be stored");
        await player.GoHome();
        int wins = Profile.GetTotalWins();

        tap.HoldsUploads = true;
        await Matches.Win(player);
        await player.Wait(1f);
        player.Expect(storage.HasUnsavedChanges, "the result's upload to wait for its answer");
        player.Expect(Profile.GetTotalWins(), wins + 1);
        player.Remember("least", Profile.GetSoftCurrency());
        player.Remember("most", Profile.GetSoftCurrency());
        player.Remember(WonKey, Won());
        player.Crash();
    }

    /// <summary>What a won duel changes, which the next start must find as it was.</summary>
    static string Won() => $"{Profile.GetTotalWins()} wins, {Profile.GetTrophies()} trophies";

    /// <summary>
    /// The game dies at a chance moment while it writes its settings again and again: whatever the moment, the next start
    /// reads one of the volumes that it wrote, from a whole file.
    /// </summary>
    static async Task CrashWhileTheSettingsAreWritten(Player player)
    {
        await CountCoins(player);
        Save.Instance.SetMusicVolume(0.25f);
        Save.Instance.SaveJson();
        var killer = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(20 + 60 * Random.Shared.NextDouble()));
            player.Crash();
        })
        { IsBackground = true };
        killer.Start();
        for (int write = 0; ; write++)
        {
            Save.Instance.SetMusicVolume(0.25f + write % 50 / 100f);
            Save.Instance.SaveJson();
        }
    }

    static void Earn(Player player, bool save = true)
    {
        Profile.AddSoftCurrency(1);
        if (save)
            Profile.SaveJson();
        player.Remember("least", Profile.GetSoftCurrency());
        player.Remember("most", Profile.GetSoftCurrency());
    }

    static async Task CountCoins(Player player, Uri? services = null)
    {
        await player.Start(new Desktop.LaunchOptions { Services = services });
        var (coins, least, most) = (Profile.GetSoftCurrency(), player.Recall<long>("least"), player.Recall<long>("most"));
        player.Expect(least <= coins && coins <= most, $"from {least} to {most} coins, but there are {coins}");
        if (player.Remembers(WonKey))
            player.Expect(Won(), player.Recall<string>(WonKey));
    }
}
