using Torvane;

namespace Quillary;

/// <summary>The addresses of the partner's legal pages, in the language that the player reads.</summary>
public static class LegalPages
{
    public static string License => Page("license");
    public static string Privacy => Page("privacy");
    public static string ChildrensPrivacy => Page("privacy-children");

    /// <summary>The partner's own pages are Chinese, which is also the language before any is chosen.</summary>
    static string Locale =>
        Strings.AreInitialized() && Strings.CurrentLanguage() is not (Language.CN or Language.NOT_SET)
            ? Strings.CurrentCulture().Name
            : "zh-CN";

    static string Page(string name)
    {
        var settings = PartnerHost.Settings;
        return $"{(settings.LegalHost.Length > 0 ? settings.LegalHost : settings.StartUpHost)}/legal/{Locale}/{name}.html";
    }
}
