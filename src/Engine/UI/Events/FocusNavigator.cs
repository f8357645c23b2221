using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// The keyboard's and a gamepad's way to the buttons: a focus on one clickable control under the
/// scope the game gives (the window on top), moved by Tab and Shift+Tab in hierarchy order and by
/// the arrow keys and the D-pad to the nearest control that way on the screen; Enter, Space or the
/// gamepad's A click it. A button that nobody listens to is passed by. The host draws a ring
/// round the focused control while <see cref="RingShown"/>: a key of the navigator shows it (the
/// first such key only shows where the focus is), and the pointer hides it again. Arrow keys are
/// the navigator's only while the ring shows or <see cref="ArrowKeysAlways"/> says so; otherwise
/// they are left to the game.
/// </summary>
public sealed class FocusNavigator : Component
{
    // Closer along the way counts, and so, twice as much, does being in line with the focus.
    const float AcrossWeight = 2f;
    const float MaxAcrossPerAlong = 1.75f;

    readonly List<Node> scope = new();
    readonly List<Pressable> reachable = new();
    // The focus each scope had when another took over, to come back to.
    readonly List<(Node Root, Pressable Focus)> remembered = new();
    readonly PointerEvent keyClick = new() { Id = -2 };
    bool focusFirst;

    /// <summary>The control with the focus, or null.</summary>
    public Pressable? Focused { get; private set; }

    /// <summary>Whether the host shows the focus ring now.</summary>
    public bool RingShown { get; private set; }

    /// <summary>Arrow keys move the focus even while the ring is hidden (the game sets this while a window is open).</summary>
    public bool ArrowKeysAlways;

    /// <summary>Whether this frame's arrow keys belong to the focus rather than to the game.</summary>
    public bool TakesArrowKeys => RingShown || ArrowKeysAlways;

    /// <summary>The first live navigator of the current world, or null.</summary>
    public static FocusNavigator? Current
    {
        get
        {
            var list = World.Current.UI.FocusNavigators;
            return list.Count > 0 ? list[0] : null;
        }
    }

    protected override void OnEnable() => world!.UI.FocusNavigators.Add(this);

    protected override void OnDisable() => world!.UI.FocusNavigators.Remove(this);

    /// <summary>
    /// The nodes whose controls the focus may reach, in Tab order; null entries are skipped. A
    /// change of scope keeps the focus the old one had, to give it back when the scope returns.
    /// </summary>
    public void SetScope(ReadOnlySpan<Node?> roots)
    {
        if (SameScope(roots)) return;
        if (scope.Count > 0 && Focused != null) Remember(scope[0], Focused);
        scope.Clear();
        foreach (var root in roots)
            if (root != null) scope.Add(root);
        Focused = scope.Count > 0 ? Recall(scope[0]) : null;
        if (Focused != null && !Usable(Focused)) Focused = null;
        // A new window is laid out at the end of the frame: where its controls are is known only then.
        focusFirst = Focused == null && RingShown;
    }

    bool SameScope(ReadOnlySpan<Node?> roots)
    {
        int n = 0;
        foreach (var root in roots)
        {
            if (root == null) continue;
            if (n >= scope.Count || scope[n] != root) return false;
            n++;
        }
        return n == scope.Count;
    }

    void Remember(Node root, Pressable focus)
    {
        for (int i = remembered.Count - 1; i >= 0; i--)
            if (remembered[i].Root == root || !remembered[i].Root.IsAlive) remembered.RemoveAt(i);
        remembered.Add((root, focus));
    }

    Pressable? Recall(Node root)
    {
        for (int i = 0; i < remembered.Count; i++)
            if (remembered[i].Root == root) return remembered[i].Focus;
        return null;
    }

    protected override void OnUpdate()
    {
        if (world!.UI.FocusNavigators[0] != this) return;
        if (Input.MouseDelta != Vector2.Zero || Input.GetMouseButtonDown(MouseButton.Left) || Input.TouchCount > 0) RingShown = false;
        if (Focused != null && !Usable(Focused)) Focused = null;
        if (focusFirst && RingShown && Focused == null)
        {
            Collect();
            Focused = First(1);
        }
        focusFirst = false;

        var way = Way();
        if (Input.GetKeyDown(Key.Tab)) Step(Input.GetKey(Key.Shift) ? -1 : 1);
        else if (way != Vector2.Zero) Move(way);
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetGamepadButtonDown(GamepadButton.A)) Submit();
    }

    Vector2 Way()
    {
        bool arrows = TakesArrowKeys;
        if (Input.GetGamepadButtonDown(GamepadButton.DpadUp) || arrows && Input.GetKeyDown(Key.Up)) return Vector2.UnitY;
        if (Input.GetGamepadButtonDown(GamepadButton.DpadDown) || arrows && Input.GetKeyDown(Key.Down)) return -Vector2.UnitY;
        if (Input.GetGamepadButtonDown(GamepadButton.DpadLeft) || arrows && Input.GetKeyDown(Key.Left)) return -Vector2.UnitX;
        if (Input.GetGamepadButtonDown(GamepadButton.DpadRight) || arrows && Input.GetKeyDown(Key.Right)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>The next control in Tab order (back with -1), round from the last to the first; with the ring hidden, only shows where the focus is.</summary>
    public void Step(int delta)
    {
        Collect();
        if (reachable.Count == 0) return;
        if (!RingShown && Focused != null)
        {
            RingShown = true;
            return;
        }
        int at = Focused != null ? reachable.IndexOf(Focused) : -1;
        Focused = at < 0 ? First(delta) : reachable[(at + delta % reachable.Count + reachable.Count) % reachable.Count];
        RingShown = true;
    }

    /// <summary>The nearest control that way on the screen; with the ring hidden, only shows where the focus is.</summary>
    public void Move(Vector2 way)
    {
        Collect();
        if (reachable.Count == 0) return;
        if (!RingShown || Focused == null)
        {
            Focused ??= First(1);
            RingShown = true;
            return;
        }
        var from = Centre(Focused);
        Pressable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < reachable.Count; i++)
        {
            var d = Centre(reachable[i]) - from;
            float along = Vector2.Dot(d, way), across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Within about 60 degrees of the way: further aside is another way.
            if (along < 1f || across > MaxAcrossPerAlong * along) continue;
            float score = along + AcrossWeight * across;
            if (score >= bestScore) continue;
            best = reachable[i];
            bestScore = score;
        }
        if (best != null) Focused = best;
    }

    /// <summary>Clicks the focused control as the pointer would; with the ring hidden, only shows where the focus is.</summary>
    public void Submit()
    {
        if (!RingShown || Focused == null)
        {
            Collect();
            Focused ??= First(1);
            RingShown = Focused != null;
            return;
        }
        PointerRouter.Send<IClickTaker>(world!, Focused.Node, keyClick, static (h, e) => h.OnClicked(e));
    }

    /// <summary>Where the focused control shows on the screen, in pixels from the bottom left; false without a focus.</summary>
    public bool FocusedScreenRect(out Rect rect)
    {
        rect = default;
        if (Focused == null || !Usable(Focused)) return false;
        rect = ScreenRect(Focused);
        return true;
    }

    Pressable? First(int delta) => reachable.Count == 0 ? null : delta >= 0 ? reachable[0] : reachable[^1];

    void Collect()
    {
        reachable.Clear();
        for (int i = 0; i < scope.Count; i++)
            if (scope[i].IsAlive && scope[i].ActiveInHierarchy) Collect(scope[i]);
    }

    void Collect(Node node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Pressable p && Usable(p, checkScope: false)) reachable.Add(p);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Collect(children[i]);
    }

    // A live, interactable control that answers a click, on the screen, under the scope.
    bool Usable(Pressable p, bool checkScope = true)
    {
        if (!p.IsAlive || !p.IsActiveAndEnabled || !p.Interactable || p is not IClickTaker || !Answers(p.Node) || p.Node.UiRect == null) return false;
        if (checkScope && !InScope(p.Node)) return false;
        var centre = Centre(p);
        return centre.X >= 0 && centre.Y >= 0 && centre.X <= world!.Platform.ScreenWidth && centre.Y <= world.Platform.ScreenHeight;
    }

    // A button nobody listens to does nothing when pressed: the focus passes it by, as long as
    // nothing else on its node takes the click.
    static bool Answers(Node node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IClickTaker and not Button { Clicked.ListenerCount: 0 } && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    bool InScope(Node node)
    {
        for (int i = 0; i < scope.Count; i++)
            if (node == scope[i] || node.IsDescendantOf(scope[i])) return true;
        return false;
    }

    static Vector2 Centre(Pressable p) => ScreenRect(p).Center;

    static Rect ScreenRect(Pressable p) => p.Node.UiRect!.ScreenBounds(p.Node.GetComponentInParent<Canvas>()?.DrawingCamera);
}
