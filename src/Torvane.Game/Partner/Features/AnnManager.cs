namespace Quillary;

/// <summary>The publisher's notices.</summary>
[NotBuilt]
public sealed class AnnManager : ProcessSingleton<AnnManager>
{
    /// <summary>The notice that the home screen should pop; empty for none.</summary>
    public string m_NeedPop = "";
}
