/*
 * Sets the local progress beside that of the account being linked, and reports which one the
 * player keeps. The layout builds two panels with empty rows, and Init then writes tokens, coins
 * and trophies into them, so it needs the layout built first. Either button goes through Choose,
 * which hands the choice and the network id given to Init back to the callback and closes the
 * popup; replacing any progress is left to that callback.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Asks which of two progresses to keep, when an account that is being linked has one of its own.</summary>
public sealed class AccountLinkingConflictPopup() : PopupBehaviour(Layers.Popup.AccountLinkingConflict)
{
    public delegate void ButtonChoiceCallback(bool isLocal, SupportedSNS snsId);

    public const string Path = "UI/Generic/OnlinePopups/AccountLinkingConflictPopup";

    [Wired] Label m_bodyText;
    [Wired] Widget m_localRows;
    [Wired] Widget m_cloudRows;
    SupportedSNS m_snsId;
    ButtonChoiceCallback? m_buttonChoiceCallback;

    /// <param name="orphanAnon">Whether the local progress would be left without an account.</param>
    public void Init(
        SupportedSNS snsId, bool orphanAnon, int switchHC, int switchSC, int switchTrophies, ButtonChoiceCallback? callback)
    {
        m_snsId = snsId;
        m_buttonChoiceCallback += callback;
        m_bodyText.Say(orphanAnon ? Str.CLOUD_CONFLICT_BODY1 : Str.CLOUD_CONFLICT_BODY2);

        var profile = PlayerProfile.Instance;
        // The local amounts are read from the profile at this moment and do not follow later
        // changes; the cloud's come from the caller.
        Fill(m_localRows, profile.GetHardCurrency(), profile.GetSoftCurrency(), profile.GetTrophies());
        Fill(m_cloudRows, switchHC, switchSC, switchTrophies);
    }

    public void LocalButton() => Choose(isLocal: true);

    public void CloudButton() => Choose(isLocal: false);

    static void Fill(Widget rows, int tokens, long coins, int trophies)
    {
        static Widget Line(string icon, Str text, long amount) =>
            Kit.Amount(icon, Strings.Format(text, Formatting.GetStringWithDecimalSeparator(amount)), TextStyle.Name.Sized(36))
                .Align(Anchor.Left);

        // Clears the earlier lines first, so that a second fill replaces the amounts instead of
        // listing them twice.
        rows.DestroyChildren();
        rows.Containing(
            Line(Icons.Token, Str.CLOUD_CONFLICT_TOKENS, tokens),
            Line(Icons.Coin, Str.CLOUD_CONFLICT_COINS, coins),
            Line(Icons.Trophy, Str.CLOUD_CONFLICT_TROPHIES, trophies));
    }

    /// <summary>
    /// Hands the still empty inset back through rows, so that Init can fill it later without
    /// knowing the panel around it.
    /// </summary>
    static Widget Side(Str header, out Widget rows, Str button, Action onClick) => Kit.Panel(
        Kit.Label(header, TextStyle.Heading.Sized(44)),
        // The amounts take the panel's width, with little beside them: "128.500 monedas" needs it at the narrowest.
        rows = Kit.Inset().Pad(new Insets(10, 18, 10, 18)),
        Kit.Button(button, ButtonStyle.Confirm.Small, onClick).Hug(false))
        .Pad(new Insets(Kit.TightGap, Kit.Gap, Kit.TightGap, 32)).Grow();

    void Choose(bool isLocal)
    {
        UiSound.Play(UiSound.Button);
        // The callback runs before the popup closes; with none given, the choice only closes it.
        m_buttonChoiceCallback?.Invoke(isLocal, m_snsId);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.CLOUD_CONFLICT_TITLE, null,
        Kit.Message(out m_bodyText),
        Kit.Row(
            Side(Str.CLOUD_CONFLICT_LOCAL_PROGRESS, out m_localRows, Str.CLOUD_CONFLICT_LOCAL_BUTTON, LocalButton),
            Side(Str.CLOUD_CONFLICT_CLOUD_PROGRESS, out m_cloudRows, Str.CLOUD_CONFLICT_CLOUD_BUTTON, CloudButton)));
}
