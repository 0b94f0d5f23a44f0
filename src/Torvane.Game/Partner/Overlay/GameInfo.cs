using System.Globalization;

namespace Quillary;

/// <summary>
/// The version text in the corner of the screen, and a few things that the partner layer keeps for the whole run.
/// </summary>
public sealed partial class GameInfo : Behaviour
{
    const string TemplatePath = "UI/QL/GameInfo";
    const int MaxPictureBytes = 4 << 20;

    static GameInfo? s_instance;
    /// <summary>
    /// Out of sight until a screen keeps room for the version: the first match of a new player comes before the menu, and the
    /// version would sit on its buttons.
    /// </summary>
    static float? s_bottomClearance;

    /// <summary>Downloaded pictures by address. Null marks a download that has begun or failed.</summary>
    public readonly Dictionary<string, Sprite?> mHeads = [];

    [Wired] Label m_Version;

    /// <summary>The version text, without the player id.</summary>
    public string mVersion { get; private set; } = "";

    /// <summary>The orders granted in this run. Add to it through <see cref="HandledOrders.TryAdd"/>.</summary>
    public IReadOnlyDictionary<string, bool> mIsHasOrder => HandledOrders.All;

    /// <summary>The overlay once the partner layer has made it, without making one.</summary>
    public static GameInfo? Current => s_instance.IsAlive() ? s_instance : null;

    public static GameInfo getInstance()
    {
        if (s_instance.IsAlive())
            return s_instance;

        var node = Templates.Get(TemplatePath).Instantiate().Named("__GameInfo___");
        node.KeepAcrossScenes();
        return s_instance = node.Require<GameInfo>();
    }

    /// <summary>
    /// Keeps the version above a bar of this height along the bottom of the screen, such as the main menu's tabs, whose
    /// labels it would otherwise touch; 0 puts it back in the corner, and null keeps it out of sight while something else
    /// fills the bottom of the screen.
    /// </summary>
    public static void KeepClearOfBottom(float? height)
    {
        if (height == s_bottomClearance)
            return;
        s_bottomClearance = height;
        if (s_instance.IsAlive())
            s_instance.PlaceVersion();
    }

    protected override void OnCreated() => PlaceVersion();

    void PlaceVersion()
    {
        m_versionStrip.Opacity = s_bottomClearance is null ? 0 : 1;
        m_versionStrip.AnchoredPosition = new(-VersionMargin.X, VersionMargin.Y + 4 + (s_bottomClearance ?? 0));
    }

    /// <summary>
    /// The partner's version code: the release's build number, the fourth of its version's numbers as in 1.2.3.7, or 0 where
    /// it names three.
    /// </summary>
    public static int GetAppVersionCode() => VersionCode(Platform.Device.AppVersion);

    public static int VersionCode(string version) =>
        version.Split('-')[0].Split('.') is [_, _, _, var code]
        && int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;

    public void SetVersion() =>
        m_Version.Text = mVersion = VersionText(Platform.Device.AppVersion, QYGameServerConfig.GetInstance().GameServeName);

    /// <summary>
    /// The version as the release names it, which ends in its version code where it has one, so that the corner reads as the
    /// release's archives and files do (1.2.3, 1.2.3.7), and the server's environment after it where that is not production.
    /// </summary>
    public static string VersionText(string version, string environment) =>
        environment == "prod" ? version : $"{version}({environment})";

    public void SetPlayId(string playid) => m_Version.Text = $"{playid}@{mVersion}";

    public void SetUI(bool IsShow) => m_versionStrip.Active = IsShow;

    /// <summary>Whether the version can be seen now.</summary>
    public bool IsVersionShown => m_versionStrip.IsShown && m_versionStrip.Opacity > 0;

    /// <summary>
    /// Fetches a picture into <see cref="mHeads"/>, and calls back only when it has arrived; <paramref name="failed"/> is told
    /// when it can't be had (refused, too large, or no picture), and its entry stays empty.
    /// </summary>
    public void DownLoadBackGround(string url, Action? callback, Action? failed = null) =>
        DownloadImage(url, callback, failed).Forget();

    async Task DownloadImage(string url, Action? callback, Action? failed)
    {
        mHeads.TryAdd(url, null);
        Log.Info("开始下载图片");
        var reply = await Web.Send(new WebCall(url) { MaxReplyBytes = MaxPictureBytes });
        if (!reply.IsSuccess || PartnerHost.DecodePicture?.Invoke(reply.Body) is not { } texture)
        {
            Log.Error("Failed to download image");
            failed?.Invoke();
            return;
        }

        Log.Info("下载图片成功");
        mHeads[url] = Sprite.FromTexture(texture);
        callback?.Invoke();
    }
}
