/*
 * Ends the popup, with or without a second helping of the chest. The main button either opens the
 * advertisement popup, which gets GetTwoTimesRewards as its callback, or continues. The callback
 * grants and reports the chest again, flips the cards, then doubles their counts and withdraws the
 * offer, so the next press leaves. ContinueButton and UpgradesButton may switch the main menu's
 * tab first, and both finish in OnLeave.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.Gacha;

namespace Torvane.UI.MainMenu;

// Claiming: continue, go and upgrade, or watch an advertisement to have the whole chest a second time.
public sealed partial class GachaPopup
{
    /// <summary>
    /// Lasts for one half of the flip: the second tween is inserted at 0.5 s, when the first has
    /// flattened the card to height 0, and ends at 1 s.
    /// </summary>
    const float FLIP_SECONDS = 0.5f;

    /// <summary>The main continue button: it offers the double reward while the offer stands, and continues otherwise.</summary>
    public void On_ClickLookWatchGetTowTimesRewards()
    {
        // The single-claim button is active just while an offer stands, so without it this press
        // is a plain continue.
        if (!m_QLContinueBtn.Active)
        {
            ContinueButton();
            return;
        }

        var popup = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin",
            AnalyticsDicMgr.getInstance().ad_show_begin(nameof(AdsManager.AdPosId.addition_chest_reward)));
        popup?.Init(AdsManager.AdsReward.GACHA_BONUS_REWARD, GetTwoTimesRewards, AdsManager.AdPosId.addition_chest_reward);
    }

    /// <summary>The advertisement's reward: the chest once more, granted at most once, whatever calls come later.</summary>
    public void GetTwoTimesRewards()
    {
        if (mIsWatchAd)
            return;

        // Set before anything is granted, so a repeated callback returns at the test above. Init
        // clears it for the next chest.
        mIsWatchAd = true;
        GrantAgain();
        var flip = Tweens.Sequence();
        // Only the shown cards turn: a weapon card that became currency stays hidden at scale 0.
        foreach (var card in m_elements.Select(element => element.card.Widget))
        {
            flip.Insert(0, card.ScaleTo(new Vector3(ALL_MOVE_SCALE, 0, ALL_MOVE_SCALE), FLIP_SECONDS));
            flip.Insert(FLIP_SECONDS, card.ScaleTo(new Vector3(ALL_MOVE_SCALE), FLIP_SECONDS));
        }
        flip.Call(ShowDoubled).Unscaled().For(this);
        UiSound.Play(UiSound.CardFlip);
    }

    /// <summary>Grants the chest again, and reports each thing given to the analytics.</summary>
    void GrantAgain()
    {
        ChestGrant.GrantAgain(m_Result);
        string source = m_chestType.ToString();
        // The order of the weapon cases matters: one with new copies is reported as a weapon, and
        // what falls through to the second case is reported as currency. With 50 per surplus copy
        // and 3 copies, that reports 150.
        foreach (var item in m_Result.items)
        {
            switch (item)
            {
                case ChestPart part:
                    GachaTrankEvent("Part", AttributeName(part.partType), source, part.count);
                    break;
                case ChestWeapon weapon when weapon.count > 0:
                    GachaTrankEvent($"{weapon.caliberType}", weapon.prefabName, source, weapon.count);
                    break;
                case ChestWeapon weapon:
                    bool tokens = Gacha.Instance.GetExcedentType(weapon.rarity) == ExcedentType.HardCurrency;
                    GachaTrankEvent(tokens ? "Hard" : "Soft", tokens ? "Hard" : "Soft", source,
                        Gacha.Instance.GetExcedentAmount(weapon.rarity) * weapon.excedentCount);
                    break;
                case ChestBooster booster:
                    GachaTrankEvent($"{booster.boosterType}", Strings.Get(Str.BOOSTER_TITLE), source, booster.count);
                    break;
                case ChestSurvivalPowerup powerup:
                    GachaTrankEvent($"{powerup.powerupType}", PowerupName(powerup.powerupType), source, powerup.count);
                    break;
                default:
                    GachaTrankEvent("WildCard", Strings.Get(Str.WILD_CARD_TITLE), source, item.count);
                    break;
            }
        }

        // Unlike AddCurrencyCards, this reports soft, hard and meta amounts even when they are
        // zero.
        var result = m_Result;
        if (m_chestType == ChestType.Survival)
            GachaTrankEvent("SurvivalCoins", "门将金币", source, result.soft_currency);
        else
            GachaTrankEvent("Soft", "金币", source, result.soft_currency + result.extra_soft_currency);
        GachaTrankEvent("Hard", "代币", source, result.hard_currency + result.extra_hard_currency);
        GachaTrankEvent("Meta", "meta", source, result.meta_currency);
    }

    void ShowDoubled()
    {
        foreach (var element in m_elements)
        {
            // Changes the element as well as the label, so a count of 3 becomes 6 in both.
            element.count *= 2;
            element.card.SetCountText(element.count);
        }
        ResetContinueButton();
    }

    public void ContinueButton()
    {
        // The shop visit is marked just when the tab can be opened; with no main menu or no shop
        // tab, the popup simply leaves.
        if (m_mustGoToShop && MainMenu.Instance is { } menu && menu.m_bottomPanel.HasTab(BottomButton.Type.Shop))
        {
            Profile.MarkWasInShop();
            menu.m_bottomPanel.SwitchToMenu(BottomButton.Type.Shop);
        }
        OnLeave();
    }

    public void UpgradesButton()
    {
        if (MainMenu.Instance is { } menu && menu.m_bottomPanel.HasTab(BottomButton.Type.Equipment))
            menu.m_bottomPanel.SwitchToMenu(BottomButton.Type.Equipment);
        OnLeave();
    }

    void OnLeave()
    {
        AudioManager.Instance.SetMainMenuSnapshot();
        UiSound.Play(UiSound.Button);
        if (m_chestType == ChestType.Common)
            AdsManager.Instance.ShowInterstitial("EXIT_FREE_CHEST");
        ChestGrant.Leave(m_chestType);
        // The flight starts from the cards on screen, so it is launched before Close.
        CurrencyFlight.FlyFrom(m_elements.Select(element => element.card));
        Close();
        // Drops the notifications that CardWait held back while the cards were shown.
        IngameNotifications.Instance.ClearDelayNotifications();
        if (!CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            MainMenu.Instance?.CheckUnlockedArenas();
    }
}
