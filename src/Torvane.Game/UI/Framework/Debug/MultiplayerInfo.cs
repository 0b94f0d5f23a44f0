using Torvane.MP;

namespace Torvane.UI;

/// <summary>Writes a duel's physics frame, server time and ping into its label.</summary>
public sealed class MultiplayerInfo : WidgetBehaviour
{
    protected override void OnUpdate() =>
        Node.Require<Label>().Text = Time.HasInstance ? Describe(Time.Instance) : "MULTIPLAYER OFF";

    static string Describe(Time clock)
    {
        string frame = Physics.HasInstance ? $"F: {Physics.Instance.GetFrameId()}" : "";
        string ping = ClientManager.HasInstance ? $" P: {clock.GetPingMedShort()}" : "";
        return $"{frame} T: {clock.GetServerFrameTime() / 1000f}{ping}";
    }
}
