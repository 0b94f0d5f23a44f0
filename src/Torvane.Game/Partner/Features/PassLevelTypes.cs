namespace Quillary;

/// <summary>The premium trophy-pass products that the shop sells.</summary>
public enum PassLevelTypes
{
    PassCheckPremium,
    PassCheckPremiumPlus,
    Length,
}
