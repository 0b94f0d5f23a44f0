namespace Quillary;

/// <summary>The native side of the partner's SDK. It answers later, through <see cref="QuillarySDKListener.Deliver"/>.</summary>
public interface IPartnerActivity
{
    /// <summary>Calls a native method by its name. Only "getChannelIdStr" returns anything.</summary>
    string? Call(string method, params object[] arguments);
}
