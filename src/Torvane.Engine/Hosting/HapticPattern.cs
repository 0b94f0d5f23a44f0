namespace Torvane.Engine;

/// <summary>The plain vibrations that every device with haptics has.</summary>
public enum HapticType { Success, MediumImpact, HeavyImpact, RigidImpact }

/// <summary>A vibration: steps of milliseconds, each with an amplitude from 0 to 255, and the nearest plain one.</summary>
public sealed record HapticPattern(int[] Timings, int[] Amplitudes, HapticType Fallback);
