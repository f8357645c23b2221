namespace SeafoodPlant.Engine;

/// <summary>
/// Work on the thread pool that carries no world: the calling code's entered world does not flow
/// into it, so a static API called there throws instead of reaching a world from another thread.
/// Results go back through something the world's own frame reads (a task, a channel).
/// </summary>
public static class Background
{
    // The one place that may start pool work: everywhere else Task.Run is banned.
#pragma warning disable RS0030
    public static Task Run(Func<Task> work, CancellationToken token = default)
    {
        using (ExecutionContext.SuppressFlow()) return Task.Run(work, token);
    }

    public static Task<T> Run<T>(Func<Task<T>> work, CancellationToken token = default)
    {
        using (ExecutionContext.SuppressFlow()) return Task.Run(work, token);
    }
#pragma warning restore RS0030
}
