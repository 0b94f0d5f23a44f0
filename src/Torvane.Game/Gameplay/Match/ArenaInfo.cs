namespace Torvane.Managers.Gameplay;

/// <summary>Keeps the name of the round being played, for the pause screen's debug line.</summary>
public sealed class ArenaInfo : ProcessSingleton<ArenaInfo>
{
    string m_currentRoundName = "";

    public static ArenaInfo Get() => Instance;

    public void SetRoundName(string name) => m_currentRoundName = name;

    public string GetRoundName() => m_currentRoundName;
}
