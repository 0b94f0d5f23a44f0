using System.Globalization;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>The one loop. A host starts it and then calls <see cref="Frame"/>, on one thread, until it has quit.</summary>
public static partial class Stage
{
    static readonly PriorityQueue<SceneObject, float> s_doomedLater = new();
    static readonly Queue<SceneObject> s_doomed = [];

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>
    /// Raised at the end of each frame's logic, once the widgets have settled where the frame draws them: what a frame is
    /// about to show can be made ready here, before it is drawn.
    /// </summary>
    public static event Action? FrameEnding;

    /// <summary>The most frames a second that the host should run; 0 for no limit but the display's.</summary>
    public static int FrameRateLimit { get; set; }

    /// <summary>Begins afresh on a host, with the templates, scenes and resources that the assemblies declare.</summary>
    public static void Start(Host host, params Assembly[] assemblies)
    {
        Stop();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Platform.Host = host;
        Recipes.Use(assemblies);
        Glyphs.Use(host.Fonts);
        Sprites.Use(host);
        MainThread.Adopt();
    }

    /// <summary>Seconds since the process began, as the logic of the frame under way began.</summary>
    public static double FrameBegan { get; private set; }

    /// <summary>Runs one frame that stands for the given real time.</summary>
    public static void Frame(float seconds)
    {
        FrameBegan = StartUp.Now;
        MainThread.Adopt();
        Clock.BeginFrame(seconds);
        Scenes.Advance();
        Canvas.FitAll();
        Input.BeginFrame();
        StartNewcomers();

        while (Clock.NextFixedStep())
        {
            Hooks.FixedStep.Run();
            Routine.ResumeAll(Wait.Kind.FixedStep);
            StartNewcomers();
        }

        Dynamics.Advance(Clock.DeltaTime);

        StartNewcomers();
        Hooks.Update.Run();
        Routine.ResumeAll(Wait.Kind.NextFrame);
        Clock.CompleteDelays();
        MainThread.Drain();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Animator.AdvanceAll();

        StartNewcomers();
        Hooks.LateUpdate.Run();
        DestroyDoomed();
        Widget.SettleAll();

        Routine.ResumeAll(Wait.Kind.EndOfFrame);
        Log.Guard(FrameEnding);
        DestroyDoomed();
        Mixer.Advance(Clock.UnscaledDeltaTime);
        Widget.SettleAll();
        DrawList.Invalidate();
        Prefs.Save();
    }

    /// <summary>Destroys everything and forgets all state.</summary>
    public static void Stop()
    {
        Scenes.Reset();
        Prefs.Reset();
        Assets.Reset();
        Input.Reset();
        Screen.Reset();
        Widget.ForgetUnsettled();
        DrawList.Invalidate();
        Graphics.Reset();
        Hooks.Reset();
        Routine.Reset();
        Tweens.Reset();
        Animator.Reset();
        Collisions.Reset();
        Dynamics.Reset();
        Mixer.Reset();
        Clock.Reset();
        MainThread.Reset();
        ResetQuitting();
        FrameEnding = null;
        s_doomed.Clear();
        s_doomedLater.Clear();
        (HasFocus, IsPaused, FrameRateLimit) = (true, false, 0);
    }

    public static void ReportFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Hooks.FocusChanged.Run();
    }

    public static void ReportPause(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Hooks.PauseChanged.Run();
    }

    internal static void Doom(SceneObject item) => s_doomed.Enqueue(item);

    internal static void Doom(SceneObject item, float afterSeconds) => s_doomedLater.Enqueue(item, Clock.Now + afterSeconds);

    static void StartNewcomers()
    {
        while (Hooks.Start.HasNewcomers)
            Hooks.Start.Run();
    }

    static void DestroyDoomed()
    {
        while (s_doomedLater.TryPeek(out _, out float due) && due <= Clock.Now)
            s_doomed.Enqueue(s_doomedLater.Dequeue());
        while (s_doomed.TryDequeue(out var item))
            item.DestroyNow();
    }
}
