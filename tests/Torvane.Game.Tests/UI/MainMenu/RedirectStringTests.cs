/*
 * Covers redirect strings from text to effect. RedirectString.Parse splits one into a link flag, a
 * target and an optional item, Redirects.CaliberOf turns an item code into a caliber, and
 * WelcomeScreenPopup.ProcessRedirectString acts on the result. Opened links are read from
 * Host.OpenedLinks.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

public sealed class RedirectStringTests : PopupTest
{
    /// <summary>
    /// A survey link wins over a goto, and either marker may stand after other text. In the "ab
    /// shop_bundles" row the target is cut to the 12 characters that "shop_bundles" has, counted
    /// from after "goto:", which yields "ab shop_bund".
    /// </summary>
    [Theory]
    [InlineData("survey:https://example.org/q", true, "https://example.org/q", null)]
    [InlineData("see survey:https://example.org/q", true, "https://example.org/q", null)]
    [InlineData("goto:events survey:https://example.org/q", true, "https://example.org/q", null)]
    [InlineData("goto:events", false, "events", null)]
    [InlineData("xx goto:events", false, "events", null)]
    [InlineData("goto:Events", false, "Events", null)]
    [InlineData("goto:equipment:SA_L", false, "equipment", "SA_L")]
    [InlineData("goto:shop_boosters:pack_3", false, "shop_boosters", "pack_3")]
    [InlineData("goto:shop_bundles:offer_9", false, "shop_bundles", "offer_9")]
    [InlineData("goto:ab shop_bundles:offer_9", false, "ab shop_bund", "offer_9")]
    [InlineData("goto:shop_chests:more", false, "shop_chests:more", null)]
    [InlineData("https://example.org", true, "https://example.org", null)]
    public void ReadsLinksTargetsAndItems(string redirect, bool isLink, string text, string? item) =>
        Assert.Equal(new RedirectString(isLink, text, item), RedirectString.Parse(redirect));

    /// <summary>
    /// An unknown code such as sg_l gives null, as does a null code, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("sa_l", Armory.CaliberType.SA_LongRange)]
    [InlineData("SA_L", Armory.CaliberType.SA_LongRange)]
    [InlineData("ba_el", Armory.CaliberType.BA_ExtraLongRange)]
    [InlineData("sg_s", Armory.CaliberType.SG_ShortRange)]
    [InlineData("sg_l", null)]
    [InlineData(null, null)]
    public void KnowsTheSixCaliberCodesInAnyCase(string? code, Armory.CaliberType? caliber) =>
        Assert.Equal(caliber, Redirects.CaliberOf(code));

    /// <summary>
    /// The http and https addresses are opened, even one behind goto:, while file, javascript and
    /// mailto addresses and a drive path must open nothing.
    /// </summary>
    [Theory]
    [InlineData("survey:https://example.org/q", "https://example.org/q")]
    [InlineData("goto:notATarget", null)]
    [InlineData("survey:file:///etc/passwd", null)]
    [InlineData("survey:javascript:alert(1)", null)]
    [InlineData("goto:http://example.org/x", "http://example.org/x")]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("C:\\Windows\\notepad.exe", null)]
    public void OnlyAbsoluteWebAddressesReachTheOpener(string redirect, string? opened)
    {
        WelcomeScreenPopup.ProcessRedirectString(redirect);
        Assert.Equal(opened is null ? [] : [new Uri(opened)], Host.OpenedLinks);
    }

    [Fact]
    public void ANullStringOrAFailingGuardDoesNothing()
    {
        WelcomeScreenPopup.ProcessRedirectString(null);
        // Read beforehand, so the test holds whichever value the flag starts with.
        bool premium = ScoreAttackManager.Instance.IsPremium;
        WelcomeScreenPopup.ProcessRedirectString("goto:scoreattack_premium");

        Assert.Equal((premium, 0), (ScoreAttackManager.Instance.IsPremium, Host.OpenedLinks.Count));
    }
}
