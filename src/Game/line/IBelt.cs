namespace SeafoodPlant;

/// <summary>What the main belt and the end belt have in common.</summary>
public interface IBelt
{
    void Init();
    /// <summary>The slot whose distance along the path is nearest pos (it may hold a crate); null on a belt without slots.</summary>
    EmptyCasesCom? GetEmptyByPos(float pos);
}
