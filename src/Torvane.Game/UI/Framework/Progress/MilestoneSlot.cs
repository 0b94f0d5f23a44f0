/*
 * Shows one reward as a button in one of three states: locked, ready to collect or claimed. Init
 * only stores the reward and its step; OnNewMilestoneStep works out the state and paints it, so it
 * must follow Init, as in Milestone.AddMilestoneSlot. The track calls it again once its bar has
 * filled, and CollectButton calls it after a claim.
 */
using Torvane.Economy;
using static Torvane.UI.PlayTab.LotteryWheel;

namespace Torvane.UI;

/// <summary>
/// One reward of a <see cref="Milestone"/> track. A tap claims it once it is reached, and explains it until then.
/// </summary>
public sealed class MilestoneSlot : WidgetBehaviour
{
    [Wired] Image m_background;
    [Wired] Image m_icon;
    [Wired] Label m_amountText;
    [Wired] Widget m_checked;
    [Wired] Widget m_ribbon;
    RewardType m_rewardType;
    /// <summary>
    /// Read according to m_rewardType, as a rarity, a chest type or a booster type; Info ignores it
    /// for coins and tokens.
    /// </summary>
    int m_rewardId;
    Action<int>? m_collectCallback;
    int m_requiredSteps;
    int m_newStep;
    bool m_isClaimed;

    public static Widget Create(out MilestoneSlot slot) => (slot = new MilestoneSlot()).Layout();

    public void Init(Milestone.MilestoneUIData milestoneUI, Action<int> collectCallback, int requiredSteps, bool isClaimed)
    {
        (m_rewardType, m_rewardId, int amount, m_icon.Sprite) = milestoneUI;
        m_amountText.Text = Formatting.GetCurrencyMultiplier(amount);
        (m_collectCallback, m_requiredSteps, m_isClaimed) = (collectCallback, requiredSteps, isClaimed);
    }

    public void OnNewMilestoneStep(int newStep, bool playSound)
    {
        m_newStep = newStep;
        // For a reward at step 5, step 4 gives navy and a tap that explains, and step 5 gives gold
        // with the ribbon. Once claimed, the slot is grey and checked at any step, and its button
        // is off.
        bool isCollectable = !m_isClaimed && newStep >= m_requiredSteps;
        (m_checked.Active, m_ribbon.Active, Node.Require<Button>().Interactable) = (m_isClaimed, isCollectable, !m_isClaimed);
        m_background.Show((m_isClaimed ? Tone.Grey : isCollectable ? Tone.Gold : Tone.Navy).Sprite("button"));
        if (isCollectable && playSound)
            UiSound.Play(UiSound.Milestone);
    }

    public void CollectButton()
    {
        if (m_newStep < m_requiredSteps)
        {
            Info();
            return;
        }

        UiSound.Play(UiSound.Claim);
        // The callback runs before the slot is marked, so if it throws, the slot stays
        // collectable. Afterwards the repaint turns the button off, which keeps a second tap from
        // claiming again.
        m_collectCallback?.Invoke(m_requiredSteps);
        m_isClaimed = true;
        OnNewMilestoneStep(m_newStep, playSound: false);
    }

    public void Info()
    {
        // A reward type without a case here opens no popup.
        switch (m_rewardType)
        {
            case RewardType.Coins:
                InfoPopups.ShowCoins();
                break;
            case RewardType.Tokens:
                InfoPopups.ShowTokens();
                break;
            case RewardType.Part or RewardType.Weapon:
                InfoPopups.ShowParts((Armory.RarityType)m_rewardId);
                break;
            case RewardType.Chest:
                InfoPopups.ShowChest((Gacha.ChestType)m_rewardId, PlayerProfile.Instance.GetUnlockedArenas() - 1);
                break;
            case RewardType.Booster:
                InfoPopups.ShowBooster((Boosters.BoosterType)m_rewardId);
                break;
        }
    }

    Widget Layout() => Kit.Image(out m_background).Sized(132, 156).Clickable(CollectButton).Containing(
        Kit.Icon(out m_icon, 90).At(Anchor.Top, y: -10),
        Kit.Label(out m_amountText, TextStyle.Tag).Dock(Anchor.Bottom, 16, margin: 10),
        Kit.Icon("kit/check", 72).Over(Anchor.TopRight, -14, -14).As(out m_checked),
        Kit.Tag(Str.COLLECT, Tone.Green).Over(Anchor.Top, 0, 14).With(new Pulse()).As(out m_ribbon))
        .Named(nameof(MilestoneSlot)).With(this);
}
