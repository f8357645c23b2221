using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The window's key and mouse button events, one by one as the window system sends them. Raylib
/// keeps only the state at the end of each poll, so a press and release between two frames would
/// vanish; its GLFW does not export the functions that set callbacks, so this finds raylib's own
/// callbacks in the GLFW window and puts its own in front of them, each calling raylib's after it
/// has noted the event. Where the window does not look as expected nothing is changed and
/// <see cref="Attach"/> says so.
/// </summary>
internal static unsafe class WindowEvents
{
    public enum Kind : byte { Key, Button, Move }

    /// <summary>One event: a key (GLFW's code, which is raylib's) or a mouse button pressed or let go, or the pointer moved to a window point.</summary>
    public readonly record struct Event(Kind Kind, int Code, bool Pressed, float X, float Y);

    // GLFW's window keeps its callbacks in this order; raylib sets the ones marked.
    const int CallbackCount = 17;
    const int MouseButtonSlot = 9; // then cursor position, cursor enter, scroll (all set)
    const int CursorPosSlot = 10;
    const int KeySlot = 13;        // then character (set)
    // Well past where GLFW 3.3 and 3.4 keep them, well within the window's allocation.
    const int ScanBytes = 1536;
    const int GlfwRelease = 0, GlfwPress = 1;

    static readonly Event[] queue = new Event[512];
    static int count;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibCursorPos;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    public static bool Attached { get; private set; }

    /// <summary>Puts the callbacks in place for raylib's open window; false (and nothing changed) when it cannot.</summary>
    public static bool Attach()
    {
        if (Attached) return true;
        if (!OperatingSystem.IsLinux()) return false;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || !RaylibCode(out var low, out var high)) return false;
        int at = FindCallbacks(window, low, high);
        if (at < 0) return false;
        var mouseSlot = (nint*)(window + at) + MouseButtonSlot;
        var cursorSlot = (nint*)(window + at) + CursorPosSlot;
        var keySlot = (nint*)(window + at) + KeySlot;
        raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*mouseSlot;
        raylibCursorPos = (delegate* unmanaged[Cdecl]<nint, double, double, void>)*cursorSlot;
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)*keySlot;
        *mouseSlot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        *cursorSlot = (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursorPos;
        *keySlot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
        Attached = true;
        return true;
    }

    /// <summary>The events not yet taken, oldest first; valid until the next poll of the window or <see cref="Consume"/>.</summary>
    public static ReadOnlySpan<Event> Pending => new(queue, 0, count);

    /// <summary>Takes the oldest events away; the rest wait for the next frame.</summary>
    public static void Consume(int taken)
    {
        Array.Copy(queue, taken, queue, 0, count - taken);
        count -= taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        Note(Kind.Button, button, action);
        raylibMouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnCursorPos(nint window, double x, double y)
    {
        // Moves in a row need only the last.
        if (count > 0 && queue[count - 1].Kind == Kind.Move) count--;
        Add(new Event(Kind.Move, 0, false, (float)x, (float)y));
        raylibCursorPos(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        Note(Kind.Key, key, action);
        raylibKey(window, key, scancode, action, mods);
    }

    // Repeats are not presses. A queue that overflows (no frame for a long while) drops the oldest.
    static void Note(Kind kind, int code, int action)
    {
        if (action == GlfwPress || action == GlfwRelease) Add(new Event(kind, code, action == GlfwPress, 0, 0));
    }

    static void Add(Event e)
    {
        if (count == queue.Length) Consume(1);
        queue[count++] = e;
    }

    // The block of 17 pointers that are each null or code of raylib's, with raylib's six input
    // callbacks set. The context's functions before it are followed by the GL library's, which
    // tells the two apart.
    static int FindCallbacks(nint window, ulong low, ulong high)
    {
        bool Raylibs(ulong p) => p >= low && p < high;
        for (int at = 0; at + CallbackCount * 8 <= ScanBytes; at += 8)
        {
            var slots = (ulong*)(window + at);
            bool fits = true;
            for (int i = 0; i < CallbackCount && fits; i++)
            {
                bool set = i >= MouseButtonSlot && i <= KeySlot + 1;
                fits = set ? Raylibs(slots[i]) : slots[i] == 0 || Raylibs(slots[i]);
            }
            if (fits) return at;
        }
        return -1;
    }

    // The executable mapping of raylib's library, from the process's memory map.
    static bool RaylibCode(out ulong low, out ulong high)
    {
        low = high = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 6 || !parts[1].Contains('x') || !Path.GetFileName(parts[5]).StartsWith("libraylib", StringComparison.Ordinal)) continue;
                var range = parts[0].Split('-');
                low = Convert.ToUInt64(range[0], 16);
                high = Convert.ToUInt64(range[1], 16);
                return true;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return false;
    }
}
