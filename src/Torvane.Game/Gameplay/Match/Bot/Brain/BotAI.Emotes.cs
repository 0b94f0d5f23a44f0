using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

public sealed partial class BotAI
{
    string? m_reactionUniqueId;
    float m_barkTimer = -1f;

    public FloatRangeValue BarkDelay { get; init; } = new(0.8f, 1.8f);

    /// <summary>How long the bot takes to answer a wish of good luck.</summary>
    public FloatRangeValue ResponseDelay { get; init; } = new(1.2f, 2.5f);

    static bool IsScriptedLesson =>
        Loadout.isTutorialMatch && Tutorials.Driver is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction };

    /// <summary>Perhaps sends an emote. The bot chats only in bolt-action rounds, and has one thing to say at a time.</summary>
    public void Bark(BotReactionTrigger trigger, int value = 0, bool delayed = false)
    {
        var chance = m_config.ChanceToChat;
        if (!Save.Instance.IsEmotesChatEnabled() || chance.Max == 0 || chance.GetRandomValue() < Dice.Range(0, 100))
            return;
        if (m_reactionUniqueId is not null || Match.GetCurrentRoundType() != RoundType.BoltAction)
            return;

        m_reactionUniqueId = BotConfigManager.Get()?.GetBotReaction(trigger, value);
        if (delayed)
            m_barkTimer = (trigger == BotReactionTrigger.PlayerWishedGoodLuck ? ResponseDelay : BarkDelay).GetRandomValue();
        else
            DoBark();
    }

    void UpdateBark()
    {
        if (m_reactionUniqueId is not null && m_barkTimer > 0f && !IsScriptedLesson && (m_barkTimer -= Clock.DeltaTime) <= 0f)
            DoBark();
    }

    void DoBark()
    {
        if (m_reactionUniqueId is not null && !GameManager.IsDuel)
            Match.IGM.ShowEmoteBubble(m_reactionUniqueId, false);
        m_reactionUniqueId = null;
    }
}
