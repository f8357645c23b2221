/*
 * Creates an FSM in OnCreate and forwards state calls to it at the default priority, so a change
 * is refused while a higher-priority state runs. The forwarders need OnCreate to have run, so a
 * subclass overriding it must call the base.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A component that owns one state machine and steps it every frame.</summary>
public abstract class BaseFSMCom : Component
{
    [Runtime] public FSM? fsm;

    protected override void OnCreate() => fsm = new FSM();

    protected override void OnUpdate()
    {
        // With only a default state set, this step enters it; Execute follows from the next frame.
        if (fsm != null && (fsm.GetCurrentState() != null || fsm.GetDefaultState() != null)) fsm.Update();
    }

    public void ChangeState(BaseState s) => fsm!.ChangeState(s);
    public void StopCurrentState() => fsm!.StopCurrentState();
    public void SetDefaultState(BaseState s) => fsm!.SetDefaultState(s);
    public void SetNextState(BaseState s) => fsm!.SetNextState(s);
    public BaseState? GetCurrentState() => fsm!.GetCurrentState();
    public BaseState? GetDefaultState() => fsm!.GetDefaultState();
    public BaseState? GetNextState() => fsm!.GetNextState();
}
