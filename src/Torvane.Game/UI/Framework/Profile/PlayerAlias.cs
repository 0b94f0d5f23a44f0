using Torvane.Online;

namespace Torvane.UI;

/// <summary>The short id that a player quotes to customer care, ready for a label.</summary>
static class PlayerAlias
{
    /// <summary>Empty until the stored profile has one.</summary>
    public static string Online =>
        OnlineManager.HasInstance ? RichText.Escape(OnlineManager.Instance.ProfileManager.GetPlayerAliasShifted()) : "";

    /// <summary>Fills a label that is still empty, if there is an alias.</summary>
    public static void ShowOnce(Label label, string alias)
    {
        if (label.Text.Length == 0 && alias.Length > 0)
            label.Text = Strings.Get(Str.PLAYER_ALIAS) + alias;
    }
}
