/*
 * Routes each answer of the SDK, which arrives as a node name, a callback name and a text, to the
 * matching method of the listener on that node. Deliver finds the listener, CallbackNamed picks
 * the method, and a subclass such as QYSdkMgr supplies what it does.
 */
namespace Quillary;

/// <summary>Receives the SDK's answers. Each is the text of a <see cref="QYReply"/>.</summary>
public abstract class QuillarySDKListener : Behaviour
{
    /// <summary>Runs a callback, by its name, on the listener that was registered. For the main thread only.</summary>
    public static void Deliver(string listenerName, string callback, string message)
    {
        // An answer is dropped when no node has the name or the node holds no listener. The
        // callback is looked up before Guard is entered, so an unknown name throws to Deliver's
        // caller.
        if (Scenes.FindNode(listenerName)?.Get<QuillarySDKListener>() is { } listener)
            Log.Guard(listener.CallbackNamed(callback), message);
    }

    public abstract void initCb(string message);
    public abstract void loginCb(string message);
    public abstract void logoutCb(string message);
    public abstract void floatLogoutCb(string message);
    public abstract void floatAccountChangeCb(string message);
    public abstract void payCb(string message);
    public abstract void exitCb(string message);
    public abstract void showAdCb(string message);
    public abstract void checkSensitiveWordCb(string message);
    public abstract void sdkGameUpdateCb(string message);

    /// <summary>
    /// The native side sends these names as text: "payCb" selects payCb. Renaming a method changes
    /// the name matched here too, and a new callback needs its own arm.
    /// </summary>
    Action<string> CallbackNamed(string name) => name switch
    {
        nameof(initCb) => initCb,
        nameof(loginCb) => loginCb,
        nameof(logoutCb) => logoutCb,
        nameof(floatLogoutCb) => floatLogoutCb,
        nameof(floatAccountChangeCb) => floatAccountChangeCb,
        nameof(payCb) => payCb,
        nameof(exitCb) => exitCb,
        nameof(showAdCb) => showAdCb,
        nameof(checkSensitiveWordCb) => checkSensitiveWordCb,
        nameof(sdkGameUpdateCb) => sdkGameUpdateCb,
        _ => throw new ArgumentException($"There is no callback {name}.", nameof(name)),
    };
}
