namespace Quillary;

/// <summary>The addresses of the partner's legal pages.</summary>
public static class LegalPages
{
    public static string License => Page("license");
    public static string Privacy => Page("privacy");
    public static string ChildrensPrivacy => Page("privacy-children");

    static string Page(string name)
    {
        var settings = PartnerHost.Settings;
        return $"{(settings.LegalHost.Length > 0 ? settings.LegalHost : settings.StartUpHost)}/legal/zh-CN/{name}.html";
    }
}
