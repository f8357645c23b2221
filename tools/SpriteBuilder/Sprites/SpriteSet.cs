namespace SeafoodPlant.Tools.Sprites;

/// <summary>Every interface picture the game ships, in the order they are listed and built.</summary>
public static class SpriteSet
{
    public static IEnumerable<Sprite> All() =>
        Badges.All().Concat(PlantIcons.All()).Concat(RewardIcons.All()).Concat(ToolIcons.All())
            .Concat(Buttons.All()).Concat(Panels.All()).Concat(Bars.All()).Concat(SettingIcons.All())
            .Concat(NoticeArt.All()).Concat(AppIcon.All());
}
