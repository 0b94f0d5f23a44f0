/*
 * Animates a node's position, scale and rotation by handing Tweens a getter and a setter for one
 * property, together with the goal, path or swing. Each tween is then tied to the node through
 * For, and KillTweens passes that same node to Tweens.Kill. Nothing here keeps two tweens off the
 * same property: both would write it, and the later write in a frame wins.
 */
namespace Torvane.Engine;

/// <summary>Tweens of a node's pose, with the node as their target. All are in local space unless they say "world".</summary>
public static class NodeTweens
{
    /// <summary>
    /// The lambdas below capture the node itself, so they read and write its current pose whenever
    /// they run, not a copy taken at the call.
    /// </summary>
    extension(Node node)
    {
        // Writes all three coordinates, so it overrides a MoveXTo or MoveYTo that runs at the same
        // time.
        public ValueTween<Vector3> MoveTo(Vector3 position, float seconds) =>
            Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds).For(node);

        // Reads and writes Position instead of LocalPosition, so the goal is a point in the world
        // whatever the node's parent.
        public ValueTween<Vector3> MoveInWorldTo(Vector3 position, float seconds) =>
            Tweens.To(() => node.Position, value => node.Position = value, position, seconds).For(node);

        // The setter takes the position afresh at each write and replaces X alone, so a MoveYTo
        // can run beside it without either undoing the other.
        public ValueTween<float> MoveXTo(float x, float seconds) =>
            Tweens.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, seconds)
                .For(node);

        // Leaves X and Z as they are at the moment of each write, as MoveXTo does with Y and Z.
        public ValueTween<float> MoveYTo(float y, float seconds) =>
            Tweens.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds)
                .For(node);

        // A Bend holds no start of its own: each begins where the one before ended, and the first
        // at the path's start. That is why only ends and control points are passed.
        public ValueTween<Vector3> MoveAlong(float seconds, params Bend[] bends) =>
            Tweens.Along(() => node.LocalPosition, value => node.LocalPosition = value, seconds, bends).For(node);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float seconds) =>
            Tweens.To(() => node.LocalScale, value => node.LocalScale = value, scale, seconds).For(node);

        // Scales evenly: 2 becomes the goal (2, 2, 2), even if the node's axes differed before.
        public ValueTween<Vector3> ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns to Euler angles by the shortest way.</summary>
        public ValueTween<Quaternion> TurnTo(Vector3 euler, float seconds) =>
            Tweens.To(() => node.LocalRotation, value => node.LocalRotation = value, Quaternion.FromEuler(euler), seconds)
                .For(node);

        /// <summary>Runs the Euler angles, read in [0, 360), to these very numbers: 720 is two full turns.</summary>
        public ValueTween<Vector3> SpinTo(Vector3 euler, float seconds) =>
            Tweens.To(() => node.LocalEuler, value => node.LocalEuler = value, euler, seconds).For(node);

        /// <summary>Adds to the Euler angles, however many turns that is.</summary>
        public ValueTween<Vector3> SpinBy(Vector3 euler, float seconds) =>
            Tweens.By(() => node.LocalEuler, value => node.LocalEuler = value, euler, seconds).For(node);

        /// <inheritdoc cref="Tweens.Punch"/>
        public ValueTween<Vector3> PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tweens.Punch(() => node.LocalPosition, value => node.LocalPosition = value, punch, seconds, vibrato, elasticity)
                .For(node);

        /// <inheritdoc cref="Tweens.Punch"/>
        public ValueTween<Vector3> PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tweens.Punch(() => node.LocalScale, value => node.LocalScale = value, punch, seconds, vibrato, elasticity).For(node);

        /// <inheritdoc cref="Tweens.Punch"/>
        public ValueTween<Vector3> PunchRotation(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tweens.Punch(() => node.LocalEuler, value => node.LocalEuler = value, punch, seconds, vibrato, elasticity).For(node);

        /// <inheritdoc cref="Tweens.Shake"/>
        public ValueTween<Vector3> ShakePosition(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Tweens.Shake(() => node.LocalPosition, value => node.LocalPosition = value, strength, seconds, vibrato, randomness)
                .For(node);

        /// <inheritdoc cref="Tweens.Shake"/>
        public ValueTween<Vector3> ShakeScale(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Tweens.Shake(() => node.LocalScale, value => node.LocalScale = value, strength, seconds, vibrato, randomness)
                .For(node);

        /// <inheritdoc cref="Tweens.Shake"/>
        public ValueTween<Vector3> ShakeRotation(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Tweens.Shake(() => node.LocalEuler, value => node.LocalEuler = value, strength, seconds, vibrato, randomness)
                .For(node);

        // Finds tweens by the node given to For, so a new method here must end in For(node) too,
        // or this won't reach its tween.
        public void KillTweens(bool complete = false) => Tweens.Kill(node, complete);
    }
}
