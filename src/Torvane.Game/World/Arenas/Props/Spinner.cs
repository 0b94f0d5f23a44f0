namespace Torvane.World;

/// <summary>Turns its node for ever, by so many degrees a second about each axis.</summary>
sealed class Spinner(Vector3 rate) : Behaviour
{
    protected override void OnUpdate() => Node.Turn(rate * Clock.DeltaTime);
}
