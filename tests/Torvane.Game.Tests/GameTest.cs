using System.Reflection;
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
}
