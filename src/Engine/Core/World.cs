namespace SeafoodPlant.Engine;

/// <summary>
/// The running game world: its scenes, the component rosters and the frame loop. One frame is
/// input, scene loads, first runs, physics steps (with trigger contacts), frame updates, routines, animations, tweens, path followers,
/// after-updates and deferred destruction, in that order.
/// </summary>
public static partial class World
{
    static readonly List<Scene> scenes = new();
    static Scene? persistentScene;
    static Scene? activeScene;
    static Scene? sceneUnderConstruction;

    static readonly ComponentRoster updaters = new();
    static readonly ComponentRoster physicsSteppers = new();
    static readonly ComponentRoster afterUpdaters = new();
    static readonly List<Component> startQueue = new();
    static readonly List<Node> nodeDestroyQueue = new();
    static readonly List<Component> componentDestroyQueue = new();
    static readonly List<Action> resetHooks = new();
    static double physicsAccumulator;
    static long physicsStepCount;

    /// <summary>The first error that stopped the game, or null. Hosts stop when it is set.</summary>
    public static Exception? FatalError { get; private set; }

    public static IReadOnlyList<Scene> LoadedScenes => scenes;

    /// <summary>The scene whose nodes survive scene changes.</summary>
    public static Scene PersistentScene => persistentScene ??= new Scene("KeepAcrossScenes", persistent: true);

    /// <summary>The scene that receives new root nodes: the last scene loaded in replace mode.</summary>
    public static Scene ActiveScene
    {
        get
        {
            if (activeScene == null)
            {
                activeScene = new Scene("Untitled");
                scenes.Add(activeScene);
            }
            return activeScene;
        }
    }

    internal static long PhysicsStepCount => physicsStepCount;

    internal static Scene SceneForNewRoots() => sceneUnderConstruction ?? ActiveScene;

    /// <summary>Runs one frame that lasted the given real seconds.</summary>
    public static void RunFrame(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        FrameTime.FrameCount++;
        FrameTime.UnscaledDelta = realSeconds;
        FrameTime.Delta = realSeconds * FrameTime.Scale;
        FrameTime.UnscaledElapsedPrecise += realSeconds;
        FrameTime.ElapsedPrecise += FrameTime.Delta;

        Input.Update();
        SceneLoading.Advance();
        RunStarts();
        RunPhysicsSteps();
        updaters.Run(static c => c.CallUpdate(), "OnUpdate");
        Routines.ResumeFrame();
        Animations.Tick();
        Tweens.Tick();
        PathFollowers.Tick();
        afterUpdaters.Run(static c => c.CallAfterUpdate(), "OnAfterUpdate");
        RunDestroys();
    }

    static void RunPhysicsSteps()
    {
        float frameDelta = FrameTime.Delta;
        physicsAccumulator += frameDelta;
        // A small tolerance so that 50 frames of 0.02 s give exactly 50 steps despite rounding.
        while (physicsAccumulator >= FrameTime.PhysicsStep - 1e-6)
        {
            physicsAccumulator -= FrameTime.PhysicsStep;
            FrameTime.InPhysicsStep = true;
            FrameTime.Delta = FrameTime.PhysicsStep;
            physicsSteppers.Run(static c => c.CallPhysicsStep(), "OnPhysicsStep");
            Physics.Step();
            physicsStepCount++;
            FrameTime.PhysicsElapsed = (float)(physicsStepCount * (double)FrameTime.PhysicsStep);
            Routines.ResumePhysics();
            FrameTime.InPhysicsStep = false;
        }
        if (physicsAccumulator < 0) physicsAccumulator = 0;
        FrameTime.Delta = frameDelta;
    }

    static void RunStarts()
    {
        // Components enabled while first runs are under way start in the same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || c.destroyed || !c.live) continue;
            c.started = true;
            Guard(c, static c => c.CallStart(), "OnStart");
        }
        startQueue.Clear();
    }

    /// <summary>Registers code that forgets static state when the world is reset. Kept across resets.</summary>
    public static void AddResetHook(Action hook)
    {
        if (!resetHooks.Contains(hook)) resetHooks.Add(hook);
    }

    internal static void QueueStart(Component c)
    {
        c.startQueued = true;
        startQueue.Add(c);
    }

    internal static void Register(Component c)
    {
        var info = c.typeInfo!;
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasPhysicsStep) physicsSteppers.Add(c);
        if (info.HasAfterUpdate) afterUpdaters.Add(c);
    }

    internal static void Unregister(Component c)
    {
        var info = c.typeInfo!;
        if (info.HasUpdate) updaters.Remove(c);
        if (info.HasPhysicsStep) physicsSteppers.Remove(c);
        if (info.HasAfterUpdate) afterUpdaters.Remove(c);
    }

    /// <summary>
    /// Calls a hook of a component. A failure is logged and the frame goes on with the next
    /// component, except a FatalException, which stops the game.
    /// </summary>
    internal static void Guard(Component c, Action<Component> hook, string hookName)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Report(e, c.GetType().Name + "." + hookName);
        }
    }

    internal static void Report(Exception e, string where)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        if (e is FatalException)
        {
            FatalError ??= e;
            return;
        }
        Log.Error(where + ": " + e);
    }
}
