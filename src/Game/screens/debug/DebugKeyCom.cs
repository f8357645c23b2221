using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Asks for the debug panel when the developer presses its key; the chapter answers by opening it.</summary>
public sealed class DebugKeyCom : Component
{
    public const Key KEY = Key.F1;
    static readonly object[] noArgs = Array.Empty<object>();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KEY)) EvtDispatcher.Trigger(Events.GMPanelOpen, noArgs);
    }
}
