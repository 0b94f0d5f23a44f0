/*
 * Builds a button for each equipped emoji and text when the menu is created, and passes the id of
 * the pressed one to a callback. RegisterActions supplies the callbacks; without them, presses
 * still report progress and the switch still saves. The saved setting rules the display: the
 * switch writes it, and Refresh copies it to the toggle, its label and the buttons in both grids.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The picker of the player's equipped emoji and texts, with the switch that mutes emotes both ways.</summary>
public sealed class EmotesMenu : WidgetBehaviour
{
    [Wired] Widget m_emoji;
    [Wired] Widget m_texts;
    [Wired] ButtonToggle m_toggleButton;
    [Wired] Label m_toggleLabel;

    Action? m_onChatSwitchedAction;
    Action<string>? m_onSelectedAction;

    public static Widget Create(out EmotesMenu menu) => (menu = new EmotesMenu()).Layout();

    public void RegisterActions(Action onChatSwitchedAction, Action<string> onSelectedAction) =>
        (m_onChatSwitchedAction, m_onSelectedAction) = (onChatSwitchedAction, onSelectedAction);

    public void Refresh()
    {
        bool isOn = Save.Instance.IsEmotesChatEnabled();
        m_toggleButton.Toggled = isOn;
        m_toggleLabel.Say(isOn ? Str.HUD_EMOJI_TEXT_CHAT_ON : Str.HUD_EMOJI_TEXT_CHAT_OFF);
        foreach (var button in m_emoji.GetAllInChildren<Button>().Concat(m_texts.GetAllInChildren<Button>()))
            button.Interactable = isOn;
    }

    protected override void OnCreated()
    {
        // The equipment sizes cap the buttons: extra ids are ignored, and fewer ids give fewer
        // buttons.
        var emoji = PlayerProfile.Instance.GetEquippedCollectibleEmoji().Take(DesignConfig.COLLECTIBLE_EMOJI_EQUIPMENT_SIZE);
        var texts = PlayerProfile.Instance.GetEquippedCollectibleTexts().Take(DesignConfig.COLLECTIBLE_TEXTS_EQUIPMENT_SIZE);
        m_emoji.Containing(emoji.Select(EmojiButton));
        m_texts.Containing(texts.Select(TextButton));
    }

    protected override void OnShown() => Refresh();

    void ToggleButton()
    {
        // Saves first, because Refresh reads the setting back from the save. The callback runs
        // last, so a listener finds the menu already up to date.
        Save.Instance.KeepEmotesChatEnabled(!m_toggleButton.Toggled);
        Refresh();
        m_onChatSwitchedAction?.Invoke();
    }

    void Choose(string uniqueId, DailyTasksManager.AchievementType achievement)
    {
        m_onSelectedAction?.Invoke(uniqueId);
        MatchProgress.Report(achievement);
    }

    /// <summary>
    /// An id that finds no emoji yields null instead of a button; TextButton does the same. The
    /// widget is named after its id.
    /// </summary>
    Widget? EmojiButton(string id) => Collectibles.Instance.GetEmoji(id) is not { } emoji ? null
        : Kit.Picture(null).Set<Image>(image => image.Sprite = EmojiAtlas.Instance.GetSprite(emoji.Icon)).Named(id).Tall(144)
            .Clickable(() => Choose(id, DailyTasksManager.AchievementType.UseEmoji), greysOut: true);

    Widget? TextButton(string id) => Collectibles.Instance.GetText(id) is not { } text ? null
        : Kit.Button(text.DisplayNameStr, ButtonStyle.Neutral.Small, () => Choose(id, DailyTasksManager.AchievementType.UseTexts))
            .Named(id).Hug(false);

    Widget Layout() => Kit.Panel(
        Kit.Inset(Kit.Grid(out m_emoji, columns: 4).Gap(Kit.TightGap)),
        Kit.Grid(out m_texts, columns: 2).Gap(Kit.TightGap),
        Kit.Row(
            Kit.Label(out m_toggleLabel, TextStyle.Name).Align(Anchor.Left).Grow(),
            ButtonToggle.Switch(out m_toggleButton, ToggleButton)).Pad(Kit.TightGap, 0))
        .Named(nameof(EmotesMenu)).Wide(900).With(this, new Entrance(fromScale: 0.9f));
}
