namespace Quillary;

/// <summary>Runs the trophy pass.</summary>
[NotBuilt]
public sealed partial class PassManager : ProcessSingleton<PassManager>
{
    public static PassManager GetInstance() => Instance;
    public void UnlockTrophyPassPremium() { }
}
