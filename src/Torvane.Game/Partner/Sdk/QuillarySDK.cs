/*
 * Forwards the game's requests to the partner's native SDK through the current activity. Apart
 * from setListener, the operations go through the private Call, which logs a line and then invokes
 * the native method by its text name, so the compiler cannot catch a wrong name or argument order.
 * Only getChannelId uses a returned value; other answers arrive later as callbacks on the node
 * named in setListener, which therefore has to be called first.
 */
namespace Quillary;

/// <summary>The binding of the partner's SDK: each operation logs its call and invokes one native method by name.</summary>
public sealed class QuillarySDK
{
    public const string TestChannel = "123456";

    static readonly QuillarySDK s_instance = new();

    public static QuillarySDK getInstance() => s_instance;

    /// <summary>Names the object that receives the callbacks. The SDK then starts, and reports with initCb.</summary>
    public void setListener(QuillarySDKListener? listener)
    {
        // Only the node's name is handed over, and Deliver looks the node up by it for each
        // answer, so the node must keep that name while answers are expected.
        if (!listener.IsAlive())
            Log.Error("set QuillarySDKListener error, listener is null");
        else if (PartnerHost.Activity is not { } activity)
            Log.Error("setListener error, current activity is null");
        else
            activity.Call("setListener", listener.Node.Name);
    }

    public void login() => Call("login", "SDK_Login", "DEFAULT");

    public void logout(string gameUserInfoJson) => Call("logout()", "SDK_Logout", gameUserInfoJson);

    /// <param name="payMoney">In hundredths of the currency unit.</param>
    /// <param name="extra">The game server's order id.</param>
    public void pay(string payType, int payMoney, string productName, string productId, string extra, string gameUserInfoJson) =>
        Call($"Pay(): payType={payType},payMoney={payMoney},productName={productName},productId={productId},extra={extra}",
            "SDK_Pay", payType, payMoney, productName, productId, extra, gameUserInfoJson);

    public void getGameServerList() => Call("GetGameServerList()", "getGameServerList");

    public void gameRoleLogin(string gameUserInfoJson) => Call("GameRoleLogin()", "SDK_GameRoleLogin", gameUserInfoJson);

    public void submitExtendData(string type, string gameUserInfoJson) =>
        Call($"SubmitExtendData(): type={type}", "SDK_SubmitExtendData", type, gameUserInfoJson);

    public void showAd(string type, string gamepositionsId) =>
        Call($"ShowAd(): type={type},gamepositionsId={gamepositionsId}", "showAd", type, gamepositionsId);

    public void jumpLeisureSubject() => Call("jumpLeisureSubject(): ", "jumpLeisureSubject");

    public void showToast(string message) => Call($"showToast(): type={message}", "showToast", message);

    public void checkSensitiveWord(string word) => Call($"checkSensitiveWord(): word={word}", "checkSensitiveWord", word);

    /// <summary>
    /// Call gives null when there is no activity; callers get an empty text instead.
    /// </summary>
    public string getChannelId() => Call("getChannelId()", "getChannelIdStr") ?? "";

    public void exit(string gameUserInfoJson) => Call("exit", "SDK_Exit", gameUserInfoJson);

    public void sdkGameUpdate() => Call("sdkGameUpdate()", "sdkGameUpdate");

    /// <summary>
    /// Without an activity the line is still logged, but nothing is invoked and null comes back.
    /// Operations that pass the player's JSON leave it out of their log line.
    /// </summary>
    static string? Call(string logLine, string method, params object[] arguments)
    {
        Log.Info($"QuillaryImp - {logLine}");
        return PartnerHost.Activity?.Call(method, arguments);
    }
}
