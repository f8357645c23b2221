using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The handler when no advertising network is attached: ready at once, it shows nothing.</summary>
public sealed class EditorADHandler : BaseADHandler
{
    sealed class Instance { public EditorADHandler? value; }

    public static EditorADHandler inst => World.Current.Slot<Instance>().value ??= new EditorADHandler();

    public override void Init(Action? initCb)
    {
        base.Init(initCb);
        initCb?.Invoke();
    }
}
