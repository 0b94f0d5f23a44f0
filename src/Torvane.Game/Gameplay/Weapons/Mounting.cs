namespace Torvane.Gameplay.Weapons;

/// <summary>Putting one node exactly where another is, to move with it.</summary>
static class Mounting
{
    public static void MountOn(this Node node, Node mount)
    {
        node.SetParent(mount);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
    }
}
