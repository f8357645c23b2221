namespace SeafoodPlant;

/// <summary>The desktop has no store prompt: rating goes to the store's web page instead.</summary>
public sealed class NoReviewPlugin : IReviewPlugin
{
    public void SetAppId(string storePlatform, string appId, string name) { }

    public bool IsReviewSupported() => false;

    public void ShowReview() { }
}
