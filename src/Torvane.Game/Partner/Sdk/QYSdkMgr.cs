namespace Quillary;

/// <summary>The bridge to the partner's SDK.</summary>
[NotBuilt]
public sealed class QYSdkMgr
{
    public (string roleId, string roleName) roleInfo = ("", "");
    public static QYSdkMgr getInstance() => new();
    public event Action OnLogoutEvent { add { } remove { } }
}
