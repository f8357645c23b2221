namespace SeafoodPlant;

/// <summary>A store's own review prompt, shown inside the game where the platform has one.</summary>
public interface IReviewPlugin
{
    /// <summary>Tells the plugin the game's id on one store platform ("Android", "iOS"), under a name.</summary>
    void SetAppId(string storePlatform, string appId, string name);

    bool IsReviewSupported();

    void ShowReview();
}
