using Engine.UI;

namespace Engine;

/// <summary>The frame loop. A host starts it, steps it with the time that has passed, and stops it.</summary>
public static class Runtime
{
    /// <summary>
    /// Raised after the last object is gone. A class that keeps process-wide state subscribes in its static
    /// constructor and forgets that state here, so that another game can start in the same process.
    /// </summary>
    public static event Action? Stopped;

    public static void Start(AppOptions options)
    {
        App.Start(options);
        Chance.Seed(options.Seed);
        Clock.Reset();
        Input.Reset();
        Resources.Open(options.Content, options.GameAssembly);
        Layers.Load();
        Physics.Reset();
        UiRoot.Reset();
    }

    public static void Step(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Scenes.CompleteLoad();
        UiRoot.Pointer.Locate();
        Hooks.RunStarts();
        while (Clock.BeginStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Physics.Step();
            Routine.ResumeAll(afterPhysicsStep: true);
        }
        Hooks.Run(Hook.Frame);
        Routine.ResumeAll(afterPhysicsStep: false);
        Tween.AdvanceAll();
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.LateFrame);
        Hooks.Run(Hook.MoveCamera);
        UiRoot.Advance();
        SceneObject.DestroyPending();
    }

    /// <summary>Tells the game that the application went to the background or came back.</summary>
    public static void NotifyPaused(bool isPaused) => Hooks.Run(isPaused ? Hook.AppPaused : Hook.AppResumed);

    /// <summary>Ends the game as closing the window does: the game is told first, and may save.</summary>
    public static void Quit()
    {
        Hooks.Run(Hook.AppQuitting);
        Stop();
    }

    /// <summary>Ends the game without notice, as a power cut does.</summary>
    public static void Stop()
    {
        Scenes.Clear();
        Tween.Clear();
        Routine.Clear();
        Hooks.Clear();
        Stopped?.Invoke();
    }
}
