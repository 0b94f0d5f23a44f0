namespace Torvane.UI.InGame;

/// <summary>A scripted tutorial, of a match or of the main menu. It sits on the node of the manager that starts it.</summary>
public abstract class TutorialBase : Behaviour
{
    public abstract void StartTutorial();

    public virtual void ResetTutorial()
    {
    }
}
