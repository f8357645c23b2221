/*
 * Hooks FSM calls on a state: Enter when it becomes current, Execute on each later update, Exit
 * before it is replaced.
 */
namespace SeafoodPlant;

public abstract class BaseState
{
    public virtual void Enter() { }
    public virtual void Execute() { }
    public virtual void Exit() { }
}
