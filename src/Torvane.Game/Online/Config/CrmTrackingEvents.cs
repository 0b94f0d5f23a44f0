using Quillary;

namespace Torvane.Online;

/// <summary>Tracks the campaigns that a downloaded configuration put the player in.</summary>
public sealed class CRMConfigDownloaded : TrackingEvent
{
    public string? campaign_list;

    public override int Id => 51852;
}

/// <summary>Tracks a gift that a campaign gave the player.</summary>
public sealed class GetCrmReward : TrackingEvent
{
    public string? action_id;
    public string? description_message;
    public string? gift_bundle_content;
    public string? gift_image;
    public string? pointcut_arguments;
    public string? pointcut_id;
    public int reward_amount;
    public string? reward_name;

    public override int Id => 51855;
}
