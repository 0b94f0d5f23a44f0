/*
 * Shows how many tournament tickets the player owns and needs, with two ways to get more. Init
 * fills the texts and the card and hands RedirectButton to the pair of redirects, which reports
 * the chosen way by index. The battle pass way can be refused, which leaves the popup open;
 * otherwise the menu is switched first and the popups are closed after it.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of missing tournament tickets, and leads to the battle pass or the shop's bundles that hold more.</summary>
public sealed partial class NotEnoughTournamentTicketsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughTournamentTicketsPopup";

    [Wired] Label m_title;
    [Wired] PlainRewardCard m_card;
    [Wired] Label m_ownedText;
    [Wired] Label m_requiredText;
    [Wired] RedirectPair m_redirects;
    [Wired] Label m_descriptionText;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// A need of zero or less hides the "you need" line, so only the owned count is shown.
    /// </summary>
    public void Init(int neededTickets)
    {
        int tickets = Profile.GetTournamentTickets();
        m_title.Text = Strings.Get(Str.TOURNAMENT_TICKETS_TITLE);
        m_descriptionText.Text = Strings.Get(Str.TOURNAMENT_TICKETS_DETAILS);
        // The order of the two ways matters: RedirectButton takes index 0 as the battle pass and
        // any other index as the bundles.
        m_redirects.Init(Str.FIND_MORE_TOURNAMENT_TICKETS,
            RedirectPair.Way.Of(Str.TOURNAMENT_TICKETS_BATTLEPASS_TITLE, Str.TOURNAMENT_TICKETS_BATTLEPASS_SUBTITLE),
            RedirectPair.Way.Of(Str.TOURNAMENT_TICKETS_BUNDLES_TITLE, Str.TOURNAMENT_TICKETS_BUNDLES_SUBTITLE), RedirectButton);
        // The battle pass way is always open, and its own check waits until the tap; the bundles
        // need a menu with a shop tab.
        m_redirects.Open(up: true, down: ShopRedirect.IsAvailable);

        m_card.SetDefinition(RewardCard.TicketIcon, Strings.Get(Str.TOURNAMENT_TICKETS_TITLE), Armory.RarityType.Rare);
        m_card.SetCountText(tickets);
        m_ownedText.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", Formatting.GetCurrencyMultiplier(tickets));
        m_requiredText.Text = Strings.Get(Str.YOU_NEED).Replace("%v", $"{neededTickets}");
        m_requiredText.Node.Active = neededTickets > 0;
    }

    public void RedirectButton(int idx)
    {
        UiSound.Play(UiSound.Button);
        var menu = MainMenu.Instance;
        if (idx == 0)
        {
            // Returns before the popups are destroyed, so the player can still choose the bundles
            // after the notice.
            if (!ChallengesManager.HasInstance || !ChallengesManager.Instance.IsBattlePassUnlocked())
            {
                NoticeSlot.Show(Strings.Get(Str.SEASON_NOT_STARTED));
                return;
            }
            // Set before the switch, so that the battle pass finds its start tab when it opens.
            BattlePass.s_startTab = 0;
            menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
            menu?.m_playTab?.SwitchToBattlePass();
        }
        else
        {
            // Show and not Open, since Open would play the button sound a second time.
            ShopRedirect.Show(ShopDesignConfig.Groups.Bundles);
        }
        Layers.DestroyPopup(Layers.Popup.MM_CardInfo);
        Layers.DestroyPopup(Layers.Popup.MM_NotEnoughResources);
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Label(out m_descriptionText, TextStyle.Muted),
        GenericCard.Create(out m_card),
        Kit.Label(out m_ownedText, TextStyle.Heading),
        Kit.Label(out m_requiredText, TextStyle.Body),
        RedirectPair.Create(out m_redirects, RedirectPair.Arrangement.Stacked, "RedirectBattlePass", "RedirectBundles"));
}
