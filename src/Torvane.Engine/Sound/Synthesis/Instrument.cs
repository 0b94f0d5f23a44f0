namespace Torvane.Engine;

/// <summary>Makes the sound of one note held for some seconds. It may ring on for longer.</summary>
public delegate Signal Instrument(float hertz, float seconds);
