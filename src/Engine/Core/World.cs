namespace SeafoodPlant.Engine;

/// <summary>
/// One running game world: every piece of engine state (scenes, component rosters, clock, input,
/// physics, tweens, routines, audio, resources, store, log) and the frame loop. A host or a test
/// makes one with <c>new World()</c> and configures it through <see cref="Platform"/> and
/// <see cref="Log"/>. The static APIs (FrameTime, Input, Log, ...) forward to the current world:
/// the one whose frame runs, or else the one the calling code entered with <see cref="Enter"/>.
/// See src/Engine/README.md for the lifecycle and the order of a frame.
/// </summary>
public sealed partial class World : IDisposable
{
    // The world the calling code entered: flows with it, so a test's world is its own even when
    // the runner moves it between threads. Pool work is started without it (see Background).
    static readonly AsyncLocal<World?> ambient = new();
    // The world whose frame is running on this thread: the cheap look-up for code inside a frame.
    [ThreadStatic] static World? stepping;

    readonly List<Scene> scenes = new();
    Scene? persistentScene;
    Scene? activeScene;
    Scene? sceneUnderConstruction;

    readonly ComponentRoster updaters = new(RosterPlaces.Update);
    readonly ComponentRoster physicsSteppers = new(RosterPlaces.PhysicsStep);
    readonly ComponentRoster afterUpdaters = new(RosterPlaces.AfterUpdate);
    readonly List<Component> startQueue = new();
    readonly List<Node> nodeDestroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    double physicsAccumulator;
    long physicsStepCount;
    object?[] slots = new object?[32];

    internal readonly FrameClock Time = new();
    /// <summary>This world's "now"; the desktop host gives it the machine's clock.</summary>
    public readonly WallTime Wall;
    internal readonly SeededRandom Random = new();
    /// <summary>This world's log; hosts listen to its Written event to print.</summary>
    public readonly LogBook Log = new();
    /// <summary>What the device tells this world about itself; hosts set it before the game starts.</summary>
    public readonly PlatformInfo Platform;
    internal readonly PreferenceStore Preferences;
    internal readonly InputState Input;
    internal readonly GestureReader Gestures;
    internal readonly PhysicsWorld Physics;
    internal readonly Routines Routines = new();
    internal readonly Animations Animations = new();
    internal readonly TweenRunner Tweens;
    internal readonly PathFollowers PathFollowers = new();
    internal readonly RenderLists Render = new();
    internal readonly AudioSystem Audio = new();
    internal readonly SceneCatalog SceneCatalog = new();
    internal readonly SceneLoader SceneLoader;
    internal readonly ResourceStore Resources;
    internal readonly UISystem UI = new();

    /// <param name="openStore">Opens the key-value store in a data folder; without it the world has no store.</param>
    public World(Func<string, IKeyValueStore>? openStore = null)
    {
        Wall = new WallTime(Time);
        Platform = new PlatformInfo(this);
        Preferences = new PreferenceStore(Platform, Time, Log, openStore);
        Gestures = new GestureReader(this);
        Input = new InputState(Gestures);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        SceneLoader = new SceneLoader(this);
        Resources = new ResourceStore(this);
        UI.Attach(this);
    }

    /// <summary>The world whose frame runs on this thread, or else the one the calling code entered.</summary>
    public static World Current
    {
        // Per-frame code asks for it many times a frame: the frame's own world is found inline.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => stepping ?? Entered();
    }

    static World Entered() => ambient.Value
        ?? throw new InvalidOperationException("No world is current: enter one with world.Enter().");

    /// <summary>
    /// Makes this the world of the calling code until the scope is disposed, which puts back the
    /// one entered before. Making a world or running its frames does not enter it.
    /// </summary>
    public Scope Enter()
    {
        if (stepping != null && stepping != this)
            throw new InvalidOperationException("Another world's frame is running here; its code belongs to that world.");
        var outer = ambient.Value;
        ambient.Value = this;
        return new Scope(outer);
    }

    /// <summary>A stretch of code in an entered world; disposing it returns to the world entered before.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly World? outer;

        internal Scope(World? outer) => this.outer = outer;

        public void Dispose() => ambient.Value = outer;
    }

    /// <summary>Closes the store and silences the audio.</summary>
    public void Dispose()
    {
        Preferences.Dispose();
        Audio.Backend = SilentAudioBackend.Instance;
    }

    /// <summary>The first error that stopped the game, or null. Hosts stop when it is set.</summary>
    public Exception? FatalError { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => scenes;

    /// <summary>The scene whose nodes survive scene changes.</summary>
    public Scene PersistentScene => persistentScene ??= new Scene("KeepAcrossScenes", persistent: true);

    /// <summary>The scene that receives new root nodes: the last scene loaded in replace mode.</summary>
    public Scene ActiveScene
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

    internal long PhysicsStepCount => physicsStepCount;

    internal Scene SceneForNewRoots() => sceneUnderConstruction ?? ActiveScene;

    /// <summary>
    /// The game's own per-world state of type T, made on first use. Game statics keep their
    /// fields in one of these so that every world starts from the defaults.
    /// </summary>
    public T Slot<T>() where T : class, new()
    {
        int id = SlotId<T>.Value;
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        var slot = slots[id];
        if (slot == null) slots[id] = slot = new T();
        return System.Runtime.CompilerServices.Unsafe.As<T>(slot);
    }

    static int slotCount;

    static class SlotId<T>
    {
        internal static readonly int Value = Interlocked.Increment(ref slotCount) - 1;
    }

    /// <summary>Runs one frame that lasted the given real seconds.</summary>
    public void RunFrame(float realSeconds)
    {
        using var scope = new FrameScope(this);
        RunFrameSteps(realSeconds);
    }

    /// <summary>Makes a world the one of this thread while its own code runs, then puts the outer one back.</summary>
    readonly struct FrameScope : IDisposable
    {
        readonly World? outer;

        public FrameScope(World world)
        {
            outer = stepping;
            stepping = world;
        }

        public void Dispose() => stepping = outer;
    }

    void RunFrameSteps(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Input.Update();
        Platform.CheckOpenings();
        SceneLoader.Advance();
        RunStarts();
        RunPhysicsSteps();
        updaters.Run(new UpdateHook(), "OnUpdate");
        Routines.ResumeFrame();
        Animations.Tick();
        Tweens.Tick();
        PathFollowers.Tick();
        afterUpdaters.Run(new AfterUpdateHook(), "OnAfterUpdate");
        RunDestroys();
        UI.Layout();
    }

    struct UpdateHook : IRosterHook
    {
        public void Call(Component c) => c.CallUpdate();
    }

    struct AfterUpdateHook : IRosterHook
    {
        public void Call(Component c) => c.CallAfterUpdate();
    }

    struct PhysicsStepHook : IRosterHook
    {
        public void Call(Component c) => c.CallPhysicsStep();
    }

    void RunPhysicsSteps()
    {
        float frameDelta = Time.Delta;
        physicsAccumulator += frameDelta;
        // A small tolerance so that 50 frames of 0.02 s give exactly 50 steps despite rounding.
        while (physicsAccumulator >= FrameTime.PhysicsStep - 1e-6)
        {
            physicsAccumulator -= FrameTime.PhysicsStep;
            Time.InPhysicsStep = true;
            Time.Delta = FrameTime.PhysicsStep;
            physicsSteppers.Run(new PhysicsStepHook(), "OnPhysicsStep");
            Physics.Step();
            physicsStepCount++;
            Time.PhysicsElapsed = (float)(physicsStepCount * (double)FrameTime.PhysicsStep);
            Routines.ResumePhysics();
            Time.InPhysicsStep = false;
        }
        if (physicsAccumulator < 0) physicsAccumulator = 0;
        Time.Delta = frameDelta;
    }

    void RunStarts()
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

    internal void QueueStart(Component c)
    {
        c.startQueued = true;
        startQueue.Add(c);
    }

    internal void Register(Component c)
    {
        var info = c.typeInfo!;
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasPhysicsStep) physicsSteppers.Add(c);
        if (info.HasAfterUpdate) afterUpdaters.Add(c);
    }

    internal void Unregister(Component c)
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
    internal void Guard(Component c, Action<Component> hook, string hookName)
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

    internal void Report(Exception e, string where)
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
