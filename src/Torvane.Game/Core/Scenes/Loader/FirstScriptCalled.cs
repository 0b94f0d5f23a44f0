using Torvane.MP;

namespace Torvane;

/// <summary>Keeps a scene's content asleep until the loader reveals it, and creates the loader when there is none yet.</summary>
public sealed class FirstScriptCalled(Node sceneParent) : Behaviour
{
    CustomSceneManager? m_loader;

    /// <summary>
    /// The root that every game scene returns. The scene's own behaviour belongs on the content: <c>content.With(this)</c>.
    /// </summary>
    public static Node Around(Node content) => new Node(nameof(FirstScriptCalled), content).With(new FirstScriptCalled(content));

    protected override void OnCreated()
    {
        m_loader = CustomSceneManager.Get();
        if (m_loader != null)
        {
            m_loader.SceneLoaded += OnSceneLoaded;
            sceneParent.Active = false;
        }
        else if (!ServerManager.HasInstance)
        {
            CustomSceneManager.CreateInstance();
        }
    }

    protected override void OnDestroyed() => m_loader?.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        if (scene != Node.Scene)
            return;

        m_loader?.SceneLoaded -= OnSceneLoaded;
        sceneParent.Active = true;
    }
}
