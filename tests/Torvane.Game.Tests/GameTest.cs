using System.Reflection;
using Torvane.Economy;
using Torvane.Engine.Tests;

namespace Torvane.Tests;

/// <summary>A fresh stage with the game's templates and content, and none of the managers that an earlier test made.</summary>
public abstract class GameTest : StageTest
{
    protected GameTest() : base(Assembly.Load("Torvane.Game"))
    {
        StaticValues.Restore();
        ProcessState.Reset();
        GameDebug.ForceErrors = true;
    }

    /// <summary>Runs <paramref name="check"/> with the game in <paramref name="language"/>, and back in English after.</summary>
    protected static void InLanguage(Language language, Action check)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        try
        {
            check();
        }
        finally
        {
            Save.Instance.SetGameLanguage(Language.EN);
            Strings.Init();
        }
    }
}
