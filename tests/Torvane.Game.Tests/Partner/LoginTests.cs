using Quillary;
using Torvane.Engine.Tests;

namespace Torvane.Tests;

public sealed class LoginTests : PartnerTest
{
    const string Accepted = """{"code":0}""";

    [Theory]
    [InlineData("1", false, false, "", "SDK_Login")]
    [InlineData("1", false, true, "", "SDK_Login")]
    [InlineData("1", false, true, "sdkUrl", "sdkGameUpdate")]
    [InlineData("1", true, true, "sdkUrl", null)]
    [InlineData("9000000301", false, false, "", null)]
    public void TheServerListDecidesWhatFollows(string channel, bool updateDown, bool updateFlag, string updateWay,
        string? expected)
    {
        Channel = channel;
        Server["/game/url"] = _ =>
            Reply(new { serverUrl = "http://other.test", serverId = "1", env = "test", updateDown, updateFlag, updateWay });
        OpenLoginScene();
        Sdk.initCb(Accepted);
        Host.Run(1);

        Assert.Equal(expected, SdkCalls.SingleOrDefault(call => call is "SDK_Login" or "sdkGameUpdate"));
        Assert.Equal(("http://other.test", 30), (QYConstanst.GAMEBASEURL, QYConstanst.advertiseLocalTime));
        Assert.EndsWith("(test)", GameInfo.getInstance().mVersion);
    }

    [Fact]
    public void TheLoginScenesStartUpDocumentGivesTheServerListWithoutAskingAgain()
    {
        Server["/getTime"] = _ => Reply(new { time = 5 });
        var list = new { age = 16, serverUrl = "http://other.test", serverId = "1", env = "test", updateDown = false };
        Server["/game/url"] = _ => Reply(list);
        OpenLoginScene();
        Assert.Contains("setListener", SdkCalls);
        Sdk.initCb(Accepted);
        Host.Run(0.5f);

        Assert.Single(RequestsTo("/game/url"));
        Assert.Equal((5, "http://other.test"), (Sdk.mAnalyticsServerTime, QYConstanst.GAMEBASEURL));
        Assert.Contains("SDK_Login", SdkCalls);
    }

    /// <summary>
    /// The login scene hands its button and its consent box to the SDK, which outlives it: once the scene has gone, the SDK
    /// holds neither, nor with them the scene's tree and the pictures that it drew.
    /// </summary>
    [Fact]
    public void TheSdkLetsGoOfTheLoginScenesControlsWithTheScene()
    {
        OpenLoginScene();
        Assert.True(Sdk.LoginButton.IsAlive());

        Scenes.Load(SceneNames.Logo);
        Host.Run(0.5f);

        Assert.Null(Scenes.Find(SceneNames.Login));
        Assert.Null(Sdk.LoginButton);
        Assert.Null(Sdk.mPrivacyPolicy);
    }

    /// <summary>
    /// A launch shows the login scene while its services come up: it asks nothing of a host that is not there yet, and tells
    /// the player once that is late, as of a late answer.
    /// </summary>
    [Fact]
    public void TheLoginSceneWaitsForThePartnersHost()
    {
        Server["/getTime"] = _ => Reply(new { time = 5 });
        var list = new { serverUrl = "http://other.test", serverId = "1", env = "test", updateDown = false };
        Server["/game/url"] = _ => Reply(list);
        PartnerHost.Activity = null;
        OpenLoginScene();
        Assert.Empty(Scenes.FindAll<ServicesWaitDialog>());
        Host.Run(3);
        Assert.Empty(Requests);
        Assert.Single(Scenes.FindAll<ServicesWaitDialog>());

        PartnerHost.Activity = this;
        Host.Run(0.5f);
        Assert.Single(RequestsTo("/game/url"));
        Assert.Contains("setListener", SdkCalls);
        Assert.Empty(Scenes.FindAll<ServicesWaitDialog>());
    }

    /// <summary>
    /// The services come up while the login scene is shown, and their host is set in the frame that hands it over: the first
    /// questions leave in that frame, not in the next, which a launch may spend drawing the scene for the first time.
    /// </summary>
    [Fact]
    public void TheLoginsFirstQuestionsLeaveInTheFrameThatTheHostIsSetIn()
    {
        int askedIn = 0;
        Server["/getTime"] = _ =>
        {
            askedIn = Clock.Frame;
            return Reply(new { time = 5 });
        };
        PartnerHost.Activity = null;
        OpenLoginScene();
        int setIn = 0;
        MainThread.Context.Post(_ => (PartnerHost.Activity, setIn) = (this, Clock.Frame), null);
        Host.Run(0.5f);

        Assert.Single(RequestsTo("/getTime"));
        Assert.Equal(setIn, askedIn);
    }

    /// <summary>
    /// Services that are slow to answer leave no bare login scene: once the answers are late the player is told that the game
    /// is trying to reach them, and the notice goes with the answers.
    /// </summary>
    [Fact]
    public void LateAnswersAreToldUntilTheyCome()
    {
        using var answered = new ManualResetEventSlim();
        FakeReply? Late(object reply)
        {
            answered.Wait(TimeSpan.FromSeconds(30));
            return Reply(reply);
        }
        Server["/getTime"] = _ => Late(new { time = 5 });
        Server["/game/url"] = _ => Late(new { age = 16 });
        OpenLoginScene();
        Assert.Empty(Scenes.FindAll<ServicesWaitDialog>());

        Host.Run(3);
        var told = Assert.Single(Scenes.FindAll<ServicesWaitDialog>()).Node.GetAllInChildren<Label>()
            .Select(label => label.Text).ToList();
        Assert.Contains(Strings.Get(Str.INTERNET_CONNECTION_TITLE), told);
        Assert.Contains(Strings.Get(Str.SERVICES_BUSY_TRYING), told);
        Assert.DoesNotContain("setListener", SdkCalls);

        answered.Set();
        Host.Run(1);
        Assert.Empty(Scenes.FindAll<ServicesWaitDialog>());
        Assert.Contains("setListener", SdkCalls);
    }

    [Fact]
    public void ARefusedLoginLogsNoSecretAndCanBeTriedAgain()
    {
        List<string> lines = [];
        void Record(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Record;
        Server["/login/"] = _ => Reply(code: 10001);

        Sdk.login();
        Sdk.login();
        Sdk.loginCb("""{"code":0,"data":{"qyOpenId":"../a b","extra1":"SECRET"}}""");
        QYHttpUtil.GetInstance().Get(QYSdkMgr.PlayerUrl(QYConstanst.GameRedeemCodeURL, "?CDKey=SECRET"));
        Host.Run(0.5f);
        Sdk.login();
        Log.Written -= Record;

        Assert.Equal(2, SdkCalls.Count(call => call == "SDK_Login"));
        Assert.EndsWith("/login/..%2Fa%20b", Assert.Single(RequestsTo("/login/")).Path);
        Assert.DoesNotContain(lines, line => line.Contains("SECRET"));
    }

    [Fact]
    public void AFailedFirstConfigurationFetchReturnsToTheLoginSceneWithoutTheToken()
    {
        OpenLoginScene();
        Sdk.mPrivacyPolicy?.Node.DestroyNow();
        var firstScene = Scenes.Active;

        Assert.False(Finish(QYGameServerConfig.GetGameCustomInfo()));
        Assert.Equal(3, RequestsTo(QYConstanst.GameCustomInfoURL).Count);
        Assert.Contains("SDK_Logout", SdkCalls);
        Sdk.logoutCb(Accepted);
        Host.Run(1);

        Assert.NotSame(firstScene, Scenes.Active);
        Assert.DoesNotContain(QYHttpUtil.Authorization, Requests.Last().Headers.Keys);
    }

    /// <summary>A configuration document that cannot be read, as one cut short, is told of and sends the player back.</summary>
    [Fact]
    public void AnUnreadableConfigurationIsToldOfAndReturnsToTheLogin()
    {
        Server[QYConstanst.GameCustomInfoURL] = _ => """{"code":0,"data":{"gameConfig":""";

        Assert.False(Finish(QYGameServerConfig.GetGameCustomInfo()));
        Assert.Contains("SDK_Logout", SdkCalls);
        Assert.Contains(TakeErrors(), error => error.StartsWith("配置信息获取失败"));
    }

    /// <summary>
    /// An accepted login asks for the configuration at once, so that its answer comes while the start-up's scenes load, and the
    /// start-up takes that answer, a failure as well, rather than ask again: the three tries all come from the login's request.
    /// </summary>
    [Fact]
    public void TheStartUpTakesTheConfigurationThatTheLoginAskedFor()
    {
        bool? askedBeforeTheStartUp = null;
        Server["/login/"] = _ => Reply(new { Authorization = "A", playerId = "7", time = 5000 });
        Server[QYConstanst.GameCustomInfoURL] = _ =>
        {
            askedBeforeTheStartUp ??= Scenes.Find(SceneNames.Init) is null;
            return null;
        };

        Sdk.loginCb("""{"code":0,"data":{"qyOpenId":"p","extra1":"t"}}""");
        Assert.True(Host.RunUntil(() => SdkCalls.Contains("SDK_Logout"), seconds: 10));

        Assert.True(askedBeforeTheStartUp);
        Assert.Equal(3, RequestsTo(QYConstanst.GameCustomInfoURL).Count);
    }

    [Theory]
    [InlineData(0, "rewarded")]
    [InlineData(1, "")]
    [InlineData(4, "closed")]
    [InlineData(7, "closed")]
    public void AnAdvertisementsResultRaisesAtMostOneEvent(int code, string expected)
    {
        var raised = "";
        Sdk.onRewardedVideoAdRewardedEvent += () => raised += "rewarded";
        Sdk.onRewardedVideoAdClosedEvent += () => raised += "closed";
        Sdk.showAdCb(Reply(code: code));
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void EachLinkOpensFromItsOwnWordsAndOnlyOnTheWeb()
    {
        var label = new Widget().With(new Label { FontSize = 40, Wraps = true }).With(out QYHyperlinkText text).Sized(400, 400);
        Canvas.Create().Containing(label.At(Anchor.Center)).Spawn();
        text.Text = "A <a href=file:///x>one</a> and <a href=https://b.test/>a second link that has to wrap</a>.";
        Host.Step();

        var boxes = text.Links.SelectMany(text.BoxesOf).ToList();
        Assert.True(boxes.Count > 2);
        foreach (var box in boxes)
        {
            InputFeed.Move(label.ScreenRect.Min + box.Center - label.Rect.Min);
            InputFeed.Press();
            InputFeed.Release();
            Host.Step(4);
        }
        Assert.Equal(Enumerable.Repeat(new Uri("https://b.test/"), boxes.Count - 1), Host.OpenedLinks);
    }

    void OpenLoginScene()
    {
        Scenes.Load(SceneNames.Login);
        Host.Run(0.5f);
    }
}
