namespace Torvane.UI.MainMenu;

/// <summary>
/// A redirect string from outside the game, as read: a link to open, or a navigation target with an optional item. The
/// keys are matched case-sensitively, as substrings, at their first occurrence.
/// </summary>
public readonly record struct RedirectString(bool IsLink, string Text, string? Item)
{
    public const string c_surveyKey = "survey:";
    public const string c_gotoKey = "goto:";
    public const string c_shopBundlesKey = "shop_bundles:";
    public const string c_shopBoostersKey = "shop_boosters:";
    public const string c_equipmentTabKey = "equipment:";

    /// <summary>
    /// A link carries its address in <see cref="Text"/>; a navigation its target, and its item when it has one.
    /// </summary>
    public static RedirectString Parse(string redirect)
    {
        int survey = redirect.IndexOf(c_surveyKey, StringComparison.Ordinal);
        if (survey >= 0)
            return new(true, redirect[(survey + c_surveyKey.Length)..], null);

        int go = redirect.IndexOf(c_gotoKey, StringComparison.Ordinal);
        if (go < 0)
            return new(true, redirect, null);

        string target = redirect[(go + c_gotoKey.Length)..];
        string? item = null;
        // Each key cuts the target to the key's length without its colon, so a key after other text leaves no target.
        foreach (string key in (string[])[c_shopBundlesKey, c_shopBoostersKey, c_equipmentTabKey])
        {
            int at = target.IndexOf(key, StringComparison.Ordinal);
            if (at < 0)
                continue;
            item = target[(at + key.Length)..];
            target = target[..Math.Min(key.Length - 1, target.Length)];
        }
        return new(false, target, item);
    }
}
