namespace Torvane.Gameplay.Level;

/// <summary>One look of a bullseye effect, made for one look of board.</summary>
public sealed record CaliberGameObject(BullseyeTargetType type, Node gameObject)
{
    public Animator? animator { get; init; }

    /// <summary>The effect's copy of the board.</summary>
    public Node? target { get; init; }

    public MeshView? bulletMesh { get; init; }

    /// <summary>The parts of the copy that can show a picture of the real board.</summary>
    public MeshView[] targetRenderers { get; init; } = [];
}
