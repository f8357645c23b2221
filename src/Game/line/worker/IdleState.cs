namespace SeafoodPlant;

/// <summary>The worker waits while its machine processes.</summary>
public sealed class IdleState : BaseState
{
    public readonly WorkerBaseCom worker;

    public IdleState(WorkerBaseCom worker) => this.worker = worker;
}
