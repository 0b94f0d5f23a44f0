using Torvane.Economy;

namespace Torvane.Gameplay.AI;

/// <summary>An occasion for the bot to send an emote.</summary>
public enum BotReactionTrigger { None, MatchStart, MatchEnd, PlayerScore, OpponentScore, PlayerWishedGoodLuck, RelativeScore }

/// <summary>An emote that the bot may send: at exactly that value or, for a relative score, at any lower one.</summary>
public sealed record BotConditionalReaction(BotReactionTrigger Trigger, int Value, string ReactionUniqueId)
{
    public bool Answers(BotReactionTrigger trigger, int value) =>
        trigger == Trigger && !string.IsNullOrEmpty(ReactionUniqueId)
        && (trigger == BotReactionTrigger.RelativeScore ? value < Value : value == Value);
}

/// <summary>The emotes of an arena's bot.</summary>
public sealed class BotConfigManager : Behaviour
{
    static BotConfigManager? s_instance;

    readonly Repertoire m_repertoire = ConfigAsset.Require<Repertoire>(nameof(BotConfigManager));

    public static BotConfigManager? Get() => s_instance.IfAlive();

    /// <summary>The emote with which a player wishes good luck.</summary>
    public string GetGoodLuckUniqueId() => m_repertoire.GoodLuckUniqueId;

    public string? GetBotReaction(BotReactionTrigger trigger, int value) =>
        Array.FindAll(m_repertoire.Reactions, reaction => reaction.Answers(trigger, value)) is [_, ..] fitting
            ? Dice.Pick(fitting).ReactionUniqueId
            : null;

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }

    sealed record Repertoire(string GoodLuckUniqueId, BotConditionalReaction[] Reactions);
}
