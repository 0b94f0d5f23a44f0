namespace Quillary;

/// <summary>What is worked out from the configuration document while it is read.</summary>
public sealed class QYGameConfig
{
    static QYGameConfig s_instance = new();

    static QYGameConfig() => ProcessState.OnReset(() => s_instance = new());

    public static QYGameConfig GetInstance() => s_instance;

    /// <summary>For each tier of <see cref="QYGameServerConfig.ShopData"/>, whether it holds a discount.</summary>
    public List<bool> shopTabShowNotification = [];
}
