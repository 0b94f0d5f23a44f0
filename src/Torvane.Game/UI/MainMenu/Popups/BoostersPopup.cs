/*
 * Lists boosters in a grid of three columns and keeps the cards in step with the profile. Init
 * stores the options and draws at once; after that OnUpdate compares the profile's change count
 * with the one last drawn and calls Refresh when they differ. Refresh selects the boosters, makes
 * the number of cards match, and fills card i from description i, so m_boostersList and
 * m_boostersConfig must keep the same length and order.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.Boosters;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The boosters to look at, buy or equip, one card each. It redraws itself on every change of the profile, so a purchase
/// or an equip made from a card shows at once.
/// </summary>
public sealed partial class BoostersPopup() : PopupBehaviour(Layers.Popup.MM_Boosters)
{
    public const string Path = "UI/MainMenu/BoostersPopup";
    /// <summary>
    /// Two full rows of the three-column grid: six cards stay still, a seventh turns scrolling on.
    /// </summary>
    const int CARDS_WITHOUT_SCROLLING = 6;

    /// <summary>A card's title and button hang outside it.</summary>
    const float CardRowGap = 72;

    [Wired] Label m_title;
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_boosterContainer;
    int m_profileChangesCount = -1;
    readonly List<BoosterCard> m_boostersList = [];
    readonly List<BoosterDescription> m_boostersConfig = [];
    bool m_hasInstantActions;

    /// <summary>Whether the rewarded booster's card points the tutorial hand at its equip button.</summary>
    bool m_boostersTutorialHand;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool HasRewardedBooster => Profile.GetEquippedBooster() == DesignConfig.REWARDED_BOOSTERS_TYPE;

    public IReadOnlyList<BoosterDescription> Listed => m_boostersConfig;

    public void Init(bool hasInstantActions, bool showTutorialHand)
    {
        m_title.Text = Strings.Get(Str.SHOP_TITLE_BOOSTERS);
        m_hasInstantActions = hasInstantActions;
        // With the rewarded booster already equipped, there is nothing left for the hand to point
        // out.
        m_boostersTutorialHand = showTutorialHand && !HasRewardedBooster;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }

    void Refresh()
    {
        // Switched off for good, not just hidden: once a refresh finds the rewarded booster
        // equipped, the hand stays away even if the player then equips another one.
        if (HasRewardedBooster)
            m_boostersTutorialHand = false;

        m_boostersConfig.Clear();
        m_boostersConfig.AddRange(Boosters.Instance.GetBoosters().Where(IsListed));
        m_scrollRect.Interactable = m_boostersConfig.Count > CARDS_WITHOUT_SCROLLING;

        // Cards are reused and only the difference is removed or spawned: from 7 cards to 5
        // boosters the first two go, from 5 to 7 two are added. Which card goes doesn't matter, as
        // the loop below fills them all again.
        while (m_boostersList.Count > m_boostersConfig.Count)
        {
            m_boostersList[0].Widget.DestroyNow();
            m_boostersList.RemoveAt(0);
        }
        while (m_boostersList.Count < m_boostersConfig.Count)
        {
            GenericCard.Create(out BoosterCard card, CardSize.Medium).Spawn(m_boosterContainer);
            m_boostersList.Add(card);
        }

        for (int i = 0; i < m_boostersConfig.Count; i++)
        {
            var booster = m_boostersConfig[i];
            m_boostersList[i]
                .DisplayTutorialHandOEquip(m_boostersTutorialHand && booster.m_type == DesignConfig.REWARDED_BOOSTERS_TYPE);
            m_boostersList[i].SetDefinition(booster, m_hasInstantActions);
        }
        // Recorded last, so that OnUpdate stays idle until the profile changes again; without it
        // every frame would redraw all the cards.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>
    /// The last condition alone depends on m_hasInstantActions, since &amp;&amp; binds tighter than
    /// ||. A Cyber Eye booster that is in the shop, owned or a default is therefore listed even
    /// with instant actions.
    /// </summary>
    bool IsListed(BoosterDescription booster) =>
        ShopData.HasBooster(booster.m_type) || Profile.GetOwnedBoosterCount(booster.m_type) > 0
        || IsDefaultBooster(booster.m_type)
        || !m_hasInstantActions && IsCyberEyeBooster(booster.m_type);

    public void CloseButton()
    {
        m_boostersTutorialHand = false;
        Close(UiSound.Close);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Inset(
            Kit.Scroll(Kit.Grid(out m_boosterContainer, 3, CardSize.Medium).Gap(CardRowGap)
                    .Pad(new Insets(Kit.Gap, 60, Kit.Gap, 84)),
            m_scrollRect = new ScrollView())).AtMost(height: 1280));
}
