namespace Torvane.Engine;

// A parameter needs no declaration: until it is set it reads as 0 or false.
public sealed partial class Animator
{
    readonly Dictionary<string, double> m_values = [];
    readonly Dictionary<string, double> m_defaults = [];
    readonly HashSet<string> m_triggers = [];

    /// <summary>Gives a parameter another value to start from.</summary>
    public Animator Declare(string name, float value)
    {
        m_defaults[name] = value;
        return this;
    }

    /// <inheritdoc cref="Declare(string, float)"/>
    public Animator Declare(string name, bool value) => Declare(name, value ? 1 : 0);

    /// <summary>Also true for a trigger that is set.</summary>
    public bool GetBool(string name) => Value(name) != 0 || m_triggers.Contains(name);

    public int GetInt(string name) => (int)Value(name);

    public float GetFloat(string name) => (float)Value(name);

    public void SetBool(string name, bool value) => m_values[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => m_values[name] = value;

    public void SetFloat(string name, float value) => m_values[name] = value;

    /// <summary>Sets a flag that stays until a transition uses it up.</summary>
    public void SetTrigger(string name) => m_triggers.Add(name);

    public void ResetTrigger(string name) => m_triggers.Remove(name);

    double Value(string name) =>
        m_values.TryGetValue(name, out double value) || m_defaults.TryGetValue(name, out value) ? value : 0;

    void ResetParameters()
    {
        m_values.Clear();
        m_triggers.Clear();
    }
}
