/*
 * Carries emotes between the emotes menu, the top panel and the other side of the match. A pick
 * goes through OnEmoteSelected to ShowEmoteBubble, which shows it on the left and sends it; one
 * that arrives in OnDuelMessage comes out on the right. The chat setting is checked in
 * ShowEmoteBubble, so it governs both directions.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    const string EMOTE_SOUND = "Sfx/sfx_ui_emoji";

    [Wired] EmotesMenu m_emotesMenu;
    [Wired] Button m_emotesButton;
    [Wired] Widget m_emotesButtonDisabled;

    int m_usedEmoji;

    public void EnableEmotesMenu(bool enable) => m_emotesMenu.Node.Active = enable;

    public void EnableEmotesButton(bool enable) => m_emotesButton.Interactable = enable;

    public void ShowEmotesButton(bool show) => m_emotesButton.Node.Active = show;

    /// <summary>Shows an emote on either side. The player's own also goes to the opponent.</summary>
    public void ShowEmoteBubble(string uniqueId, bool player)
    {
        if (!Save.Instance.IsEmotesChatEnabled())
            return;

        if (player)
        {
            EnableEmotesMenu(false);
            m_topPanel.SetLeftEmoji(uniqueId);
            SendEmote(uniqueId);
        }
        else
        {
            m_topPanel.SetRightEmoji(uniqueId);
        }

        UiSound.Play(EMOTE_SOUND);
    }

    public void ShowStoryMidTaunt(string text)
    {
        m_topPanel.ShowStoryMidTaunt(text);
        UiSound.Play(EMOTE_SOUND);
    }

    /// <summary>
    /// A duel client sends the emote over the network; without one, the local match is told
    /// directly, if there is one.
    /// </summary>
    static void SendEmote(string uniqueId)
    {
        if (ClientManager.HasInstance)
            ClientManager.Instance.SendMessage(new Message.Emoji { uniqueId = uniqueId });
        else
            GameManager.Get()?.OnPlayerEmoji(uniqueId);
    }

    void OnEmotesButton() => EnableEmotesMenu(!m_emotesMenu.Node.Active);

    void ShowChatSwitch() => m_emotesButtonDisabled.Active = !Save.Instance.IsEmotesChatEnabled();

    void OnEmoteSelected(string uniqueId)
    {
        ShowEmoteBubble(uniqueId, player: true);
        m_usedEmoji++;
        // Compared for equality so that later emotes do not report again: the first and the third
        // do, the second and the fourth do not.
        if (m_usedEmoji == 1)
            MatchProgress.Report(ChallengeType.UseEmoteDifferentMatches);
        else if (m_usedEmoji == 3)
            MatchProgress.Report(ChallengeType.Use3EmotesInSingleMatch);
    }

    // The duel server's match logic ignores emotes: this is what passes them on.
    void OnDuelMessage(int senderId, Message message)
    {
        if (message is not Message.Emoji emote)
            return;

        // Passed on before the chat setting is looked at: an emote from 1 goes to 2, one from any
        // other sender to 1.
        if (ServerManager.HasInstance)
            ServerManager.Instance.SendMessage(emote, senderId == 1 ? 2 : 1);
        ShowEmoteBubble(emote.uniqueId, player: false);
    }
}
