namespace Torvane.Engine;

/// <summary>Makes its atmosphere the current one while it is shown, so that a scene's light leaves with the scene.</summary>
public sealed class AtmosphereSource : Behaviour
{
    public Atmosphere Atmosphere { get; set; } = new();

    protected override void OnShown() => Atmosphere.Sources.Add(this);

    protected override void OnHidden() => Atmosphere.Sources.Remove(this);
}
