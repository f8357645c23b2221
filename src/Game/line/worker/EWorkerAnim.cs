namespace SeafoodPlant;

/// <summary>The worker animation controller's parameters; each is named after its enumerator.</summary>
public enum EWorkerAnim
{
    Walk = 0,
    CarryOn = 1,
    Speed = 2,
}
