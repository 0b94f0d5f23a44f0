/*
 * Adds shorthand methods to Node that read one of its pose properties, change what is asked and
 * assign the whole value back. Names with Local work on the node's local properties, and the
 * others, apart from the scale setters, on Position and Euler. Nothing is stored here, so every
 * effect is that of the node's own setters. Each call is a separate read and write: to change
 * several axes at once, prefer the overload that takes them together.
 */
namespace Torvane.Utils;

/// <summary>Changes one part of a node's pose and keeps the rest. Angles are in degrees.</summary>
public static class TransformUtils
{
    /// <summary>
    /// The members of this block are called as if Node declared them, as in node.SetPositionX(5).
    /// </summary>
    extension(Node node)
    {
        public void AddPosition(Vector3 offset) => node.Position += offset;
        public void AddPosition(float x, float y, float z) => node.Position += new Vector3(x, y, z);
        // The step follows the X axis of the space that Position is measured in, not the node's
        // own right-hand side, so the node's rotation does not turn it.
        public void AddPositionX(float offset) => node.Position += Vector3.UnitX * offset;
        public void AddPositionY(float offset) => node.Position += Vector3.UnitY * offset;
        public void AddPositionZ(float offset) => node.Position += Vector3.UnitZ * offset;

        // The offset is added in the space of LocalPosition and is not converted from world space
        // first.
        public void AddLocalPosition(Vector3 offset) => node.LocalPosition += offset;
        public void AddLocalPosition(float x, float y, float z) => node.LocalPosition += new Vector3(x, y, z);
        public void AddLocalPositionX(float offset) => node.LocalPosition += Vector3.UnitX * offset;
        public void AddLocalPositionY(float offset) => node.LocalPosition += Vector3.UnitY * offset;
        public void AddLocalPositionZ(float offset) => node.LocalPosition += Vector3.UnitZ * offset;

        public void SetPosition(float x, float y, float z) => node.Position = new Vector3(x, y, z);
        // Vector3 is a struct, so the getter returns a copy and a single component cannot be
        // assigned through the property. The with expression changes the copy, which is then
        // written back: (1, 2, 3) with X = 5 becomes (5, 2, 3).
        public void SetPositionX(float x) => node.Position = node.Position with { X = x };
        public void SetPositionY(float y) => node.Position = node.Position with { Y = y };
        public void SetPositionZ(float z) => node.Position = node.Position with { Z = z };

        public void SetLocalPosition(float x, float y, float z) => node.LocalPosition = new Vector3(x, y, z);
        public void SetLocalPositionX(float x) => node.LocalPosition = node.LocalPosition with { X = x };
        public void SetLocalPositionY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };
        public void SetLocalPositionZ(float z) => node.LocalPosition = node.LocalPosition with { Z = z };

        public void SetLocalScale(float x, float y, float z) => node.LocalScale = new Vector3(x, y, z);
        public void SetLocalScaleX(float x) => node.LocalScale = node.LocalScale with { X = x };
        public void SetLocalScaleY(float y) => node.LocalScale = node.LocalScale with { Y = y };
        public void SetLocalScaleZ(float z) => node.LocalScale = node.LocalScale with { Z = z };

        // The other two angles are whatever LocalEuler reads back at this moment. The angle
        // replaces the old one and is not added to it.
        public void SetLocalRotationX(float x) => node.LocalEuler = node.LocalEuler with { X = x };
        public void SetLocalRotationY(float y) => node.LocalEuler = node.LocalEuler with { Y = y };
        public void SetLocalRotationZ(float z) => node.LocalEuler = node.LocalEuler with { Z = z };

        public void SetLocalScale(Vector3 scale) => node.LocalScale = scale;
        // Sets WorldScale, whereas the overloads of SetLocalScale set LocalScale.
        public void SetGlobalScale(Vector3 scale) => node.WorldScale = scale;

        public float GetRotation2D() => node.Euler.Z;
        // Turns about Z through Euler, not LocalEuler, and keeps the X and Y angles.
        public void SetRotation2D(float z) => node.Euler = node.Euler with { Z = z };

        /// <summary>The point (1, 1, 1) of this node's space, in the space of another.</summary>
        public Vector3 LocalPositionToLocalPosition(Node destination) => destination.ToLocal(node.ToWorld(Vector3.One));
    }
}
