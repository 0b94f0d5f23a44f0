namespace Quillary;

/// <summary>The nodes on which the partner layer's behaviours outlive the scenes.</summary>
public static class PartnerObjects
{
    /// <summary>The node of the HTTP client, the clock and the heartbeat.</summary>
    public const string Shared = "___GameObj___";

    /// <summary>The one behaviour of a kind; when there is none, a new one on the node of this name.</summary>
    public static T Ensure<T>(string nodeName = Shared) where T : Behaviour, new()
    {
        if (Scenes.FindFirst<T>() is { } existing)
            return existing;

        if (Scenes.FindNode(nodeName) is not { } node)
            (node = new Node(nodeName)).KeepAcrossScenes();
        return node.Add<T>();
    }
}
