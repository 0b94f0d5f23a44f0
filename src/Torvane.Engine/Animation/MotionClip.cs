namespace Torvane.Engine;

/// <summary>
/// Keyed changes to particular objects, declared in their template. Keys are in order of time; the first holds before it and
/// the last after it. Whatever a clip does not key stays as it was left.
/// </summary>
public sealed class MotionClip(string name, float length, bool loop = false)
{
    readonly List<IMotionTrack> m_tracks = [];
    readonly List<(float Time, Action Raise)> m_events = [];

    public string Name => name;

    /// <summary>Seconds, at speed 1.</summary>
    public float Length => length;

    public bool Loops => loop;

    /// <summary>In order of time.</summary>
    internal IReadOnlyList<(float Time, Action Raise)> Events => m_events;

    /// <summary>Keys the local position.</summary>
    public MotionClip Move(Node node, params Moment<Vector3>[] keys) => Move(node, Keyed(keys, Vector3.Lerp));

    /// <summary>Gives the local position as a function of seconds.</summary>
    public MotionClip Move(Node node, Func<float, Vector3> at) =>
        Add(at, value => node.LocalPosition = value, Vector3.Lerp, node, () => node.LocalPosition);

    /// <summary>Keys the local Euler angles, which may run past a full turn.</summary>
    public MotionClip Turn(Node node, params Moment<Vector3>[] keys) => Turn(node, Keyed(keys, Vector3.Lerp));

    /// <summary>Gives the local Euler angles as a function of seconds.</summary>
    public MotionClip Turn(Node node, Func<float, Vector3> at) =>
        Add(time => Quaternion.FromEuler(at(time)), value => node.LocalRotation = value, Quaternion.Slerp, node,
            () => node.LocalRotation);

    public MotionClip Scale(Node node, params Moment<Vector3>[] keys) =>
        Add(Keyed(keys, Vector3.Lerp), value => node.LocalScale = value, Vector3.Lerp, node, () => node.LocalScale);

    public MotionClip Scale(Node node, params Moment<float>[] keys) =>
        Scale(node, [.. keys.Select(key => new Moment<Vector3>(key.Time, new Vector3(key.Value), key.Ease))]);

    /// <summary>Shows or hides the node at each key.</summary>
    public MotionClip Show(Node node, params Moment<bool>[] keys) =>
        Add(Keyed(keys, Hold), shown => node.Active = shown, Hold, node);

    /// <summary>Keys any number, such as a field of view or an opacity.</summary>
    public MotionClip Drive(Action<float> write, params Moment<float>[] keys) => Add(Keyed(keys, float.Lerp), write, float.Lerp);

    public MotionClip Tint(Action<Color> write, params Moment<Color>[] keys) => Add(Keyed(keys, Color.Lerp), write, Color.Lerp);

    /// <summary>Runs code with the clip's time, in seconds, whenever the clip is applied.</summary>
    public MotionClip Pose(Action<float> pose) => Add(static time => time, pose, float.Lerp);

    /// <summary>Raises an event each time that playing passes a time.</summary>
    public MotionClip At(float seconds, Action raise)
    {
        m_events.Insert(m_events.FindLastIndex(other => other.Time <= seconds) + 1, (Math.Min(seconds, length), raise));
        return this;
    }

    /// <summary>Poses the objects as they are at a time, raising no events.</summary>
    public void Apply(float seconds, float weight = 1)
    {
        foreach (var track in m_tracks)
            track.Apply(seconds, weight);
    }

    internal void Capture() => m_tracks.ForEach(static track => track.Capture());

    MotionClip Add<T>(Func<float, T> at, Action<T> write, Func<T, T, float, T> blend, Node? owner = null, Func<T>? read = null)
        where T : struct
    {
        m_tracks.Add(new MotionTrack<T>(at, write, read, blend, owner));
        return this;
    }

    static bool Hold(bool before, bool after, float progress) => before;

    static Func<float, T> Keyed<T>(Moment<T>[] keys, Func<T, T, float, T> blend) => time =>
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    };
}
