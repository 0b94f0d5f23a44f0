/*
 * Settles the chest held in the profile's extra slot. Init picks the cheapest slot, binds its card
 * and sets the price; OnUpdate then keeps that price current and watches for profile changes, the
 * back action and a move to the shop. Ordinary exits go through OnClose, which saves the checkbox
 * in a static field before UpdateExtraChestSlot reads it. The guided opening and the move to the
 * shop call Close directly, so neither settles the held chest here.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Holds a chest won while all four slots were full, beside the slot that needs the least time: open that chest at once to
/// make room, let the held chest go, or, the first time, be guided through it.
/// </summary>
public sealed partial class ChestFullSlotsAfterMatchPopup() : PopupBehaviour(Layers.Popup.MM_ChestFullSlots)
{
    public const string Path = "UI/MainMenu/ChestFullSlotsAfterMatchPopup";

    /// <summary>The reminder choice, carried to the moment the held chest is settled.</summary>
    public static bool s_checkboxReminderValue;

    [Wired] Label m_title;
    [Wired] Label m_rewardText;
    [Wired] Label m_chestSlotText;
    [Wired] Label m_text;
    [Wired] Image m_chestImage;
    [Wired] ChestSlot m_chestSlot;
    [Wired] Widget m_missButton;
    [Wired] ButtonCurrency m_openHCButton;
    [Wired] Widget m_openFreeButton;
    [Wired] Checkbox m_checkboxReminder;
    int m_chestSlotIdx;
    bool m_isTutorial;
    /// <summary>
    /// Profile change count last handled; OnUpdate compares against it, so free slots are looked
    /// for only after the profile has changed.
    /// </summary>
    int m_profileChangesCount = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void Init()
    {
        m_isTutorial = MainMenuTutorialManager.CanStartGachaFullSlotsTutorial();
        m_title.Text = Strings.Get(Str.CHEST_QUEUE_FULL_TITLE);
        m_rewardText.Text = Strings.Get(Str.REWARD_ON_HOLD);
        m_chestSlotText.Text = Strings.Get(Str.ACTION_REQUIRED);
        m_text.Text = Strings.Get(m_isTutorial ? Str.CHEST_QUEUE_FULL_DESC_TUTORIAL : Str.CHEST_QUEUE_FULL_DESC);
        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(Profile.GetExtraChestSlotData().chest_type);
        m_chestSlotIdx = Profile.GetCheapestChestSlot();
        // No fall animation and no ribbon. This must come before UpdateButtonPrice, which reads
        // the card's type and time.
        m_chestSlot.Init(m_chestSlotIdx, false, false);
        UpdateButtonPrice();
        m_missButton.Active = !m_isTutorial;
        // Clears the static value too, so a choice from an earlier showing does not carry over.
        m_checkboxReminder.Value = s_checkboxReminderValue = false;
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>
    /// The ready case needs its own zero: the card prices anything not in progress by its full
    /// unlock time, so a ready three-hour chest would cost as much as 180 minutes of waiting.
    /// </summary>
    public int GetSkipCost() => m_chestSlot.GetSlotType() == ChestSlot.Type.Unlocked_Ready ? 0 : m_chestSlot.GetSkipCost();

    /// <summary>
    /// Shows either the priced button or the free one. It runs each frame because the price follows
    /// the time left on an unlocking chest.
    /// </summary>
    public void UpdateButtonPrice()
    {
        int price = m_isTutorial ? 0 : GetSkipCost();
        m_openHCButton.Widget.Active = price != 0;
        m_openHCButton.SetValue($"{price}");
        m_openFreeButton.Active = price == 0;
    }

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            // A slot became free while the popup was open, so closing through OnClose can place
            // the held chest there.
            if (Profile.HasFreeChestSlots())
            {
                OnClose();
                return;
            }
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
        }
        if (TakeBack())
        {
            OnClose();
            return;
        }

        UpdateButtonPrice();
        if (MainMenu.MainMenu.Instance?.m_bottomPanel.GetCurrentMenu() == BottomButton.Type.Shop)
        {
            // The tokens shortfall led to the shop: the held chest waits for the player's return.
            MainMenu.MainMenu.Instance.m_playTab?.ActivateChestsFullPopupReminder();
            // Close rather than OnClose, which would go on to UpdateExtraChestSlot and settle the
            // chest now.
            Close();
        }
    }

    public void OnClose()
    {
        s_checkboxReminderValue = m_checkboxReminder.Value;
        UpdateExtraChestSlot();
        Close();
    }

    /// <summary>
    /// Moves the held chest into a free slot, if there is one; without one it is lost. Either way the extra slot empties.
    /// </summary>
    public static void UpdateExtraChestSlot()
    {
        // A negative result means no slot took the chest, so no fall is animated. The placement
        // runs even without a main menu.
        if (Profile.ChestSlot_PlaceHeldChest(s_checkboxReminderValue) is >= 0 and var slot)
            MainMenu.MainMenu.Instance?.m_playTab?.MainSelectionStartChestFallAnimation(slot);
    }

    public void OpenButton()
    {
        if (m_isTutorial)
        {
            UiSound.Play(UiSound.Button);
            // This path skips OnClose, so the choice is saved here for a later
            // UpdateExtraChestSlot.
            s_checkboxReminderValue = m_checkboxReminder.Value;
            MainMenu.MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Play);
            MainMenuTutorialManager.Get().StartTutorial(MenuTutorialType.GachaFullSlots);
            Close();
            return;
        }

        // Used only for the shortfall check; OpenChest works out its own charge.
        int price = GetSkipCost();
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play("Sfx/sfx_ui_buy");
        // Opening comes before OnClose, so that a slot it frees can receive the held chest.
        m_chestSlot.OpenChest();
        OnClose();
    }

    public void MissOutButton()
    {
        UiSound.Play(UiSound.Button);
        OnClose();
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        OnClose();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
            Kit.Row(
                Kit.Column(
                    Kit.Label(out m_rewardText, TextStyle.Heading.Sized(44)),
                    Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 360), Kit.Picture(out m_chestImage).Sized(ChestSlot.SIZE.Y)))
                    .Grow(),
                Kit.Column(
                    Kit.Label(out m_chestSlotText, TextStyle.Heading.Sized(44)),
                    ChestSlot.Create(out m_chestSlot))
                    .Grow()),
            Kit.Message(out m_text),
            Checkbox.Create(out m_checkboxReminder, Str.COOLDOWN_CHECKBOX_TEXT),
            Kit.Buttons(
                Kit.Button(Str.MISS_OUT, ButtonStyle.Quiet, MissOutButton).As(out m_missButton),
                ButtonCurrency.Create(out m_openHCButton, ButtonStyle.Confirm, OpenButton, Icons.Token).Named("OpenNow")
                    .Set(_ => m_openHCButton.SetLabel(Strings.Get(Str.OPEN_NOW))),
                Kit.Button(Str.OPEN_NOW, ButtonStyle.Confirm, OpenButton).Named("OpenFree").As(out m_openFreeButton)))
        .With(this);
}
