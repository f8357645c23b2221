using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Writes the leave date when the player leaves (focus lost, quit) and asks how long they were away on return.</summary>
public sealed class OfflineTimeCounter : Component
{
    public static OfflineTimeCounter? inst
    {
        get => World.Current.Slot<Instance>().value;
        private set => World.Current.Slot<Instance>().value = value;
    }

    sealed class Instance { public OfflineTimeCounter? value; }

    public bool needShowSignup;

    static readonly Action onSignupUpdate = SignupUpdate;

    public static void Init()
    {
        if (Alive(inst)) return;
        inst = new Node("OfflineTimeCounter").AddComponent<OfflineTimeCounter>();
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        HandleOfflineReward();
        SignUp();
    }

    /// <summary>Once the player has signed in today, the sign-in reminder waits on the update host.</summary>
    public void SignUp()
    {
        if (PlayerStatic.CanSignup()) return;
        SupportBehavior.AddUpdateAction(onSignupUpdate);
    }

    public int HandleOfflineReward() => PlayerStatic.GetOfflineMins();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            PlayerStatic.RecordLastLeaveGame();
            return;
        }
        HandleOfflineReward();
        SignUp();
    }

    protected override void OnApplicationQuit()
    {
        SupportBehavior.RemoveUpdateAction(onSignupUpdate);
        PlayerStatic.RecordLastLeaveGame();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        SupportBehavior.RemoveUpdateAction(onSignupUpdate);
        if (inst == this) inst = null;
    }

    // The game gives the reminder nothing to do each frame yet.
    static void SignupUpdate() { }
}
