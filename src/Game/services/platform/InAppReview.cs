using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The review prompt plugin in use; a host with a store sets its own.</summary>
public static class InAppReview
{
    public const string ANDROID = "Android";
    public const string IOS = "iOS";
    public const string DEFAULT_NAME = "default";

    sealed class Holder { public IReviewPlugin plugin = new NoReviewPlugin(); }

    public static IReviewPlugin Plugin
    {
        get => World.Current.Slot<Holder>().plugin;
        set => World.Current.Slot<Holder>().plugin = value ?? throw new ArgumentNullException(nameof(value));
    }
}
