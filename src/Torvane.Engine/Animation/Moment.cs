namespace Torvane.Engine;

/// <summary>A key of a clip, written <c>(seconds, value)</c> or <c>(seconds, value, ease)</c>. The ease leads up to it.</summary>
public readonly record struct Moment<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Moment<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Moment<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
