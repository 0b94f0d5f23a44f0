namespace Torvane.UI;

/// <summary>Writes the build's version into its label.</summary>
public sealed class Version : WidgetBehaviour
{
    protected override void OnCreated() => Node.Require<Label>().Text = $"{Platform.Device.AppVersion}-1786M_gold";
}
