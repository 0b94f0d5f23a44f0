namespace Torvane.Engine;

/// <summary>
/// What a source and its groups ask of a voice. <c>Speed</c> changes tone and tempo, <c>Tone</c> only the tone.
/// </summary>
readonly record struct VoiceSettings(float Gain, float Pan, float Speed, float Tone, float Cutoff, bool Loop)
{
    public Vector2 Gains => Gain * new Vector2(Math.Min(1, 1 - Pan), Math.Min(1, 1 + Pan));
}
