namespace Quillary;

/// <summary>The pass whose track a reward card stands on.</summary>
public enum PassCheckType
{
    BattlePass,
    TrophyPass,
}
