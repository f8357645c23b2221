using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The settings' "no shadows" switch on the scene's lights: on, no light casts shadows; off, they cast hard ones.</summary>
public static class LightShadowSetting
{
    public static LightShadows ModeFor(bool noShadows) => noShadows ? LightShadows.None : LightShadows.Hard;

    public static void Apply(bool noShadows)
    {
        var lights = World.Current.FindComponents<Light>(includeInactive: true);
        for (int i = 0; i < lights.Count; i++) lights[i].Shadows = ModeFor(noShadows);
    }

    /// <summary>The saved switch, for the lights of a scene that has just been built.</summary>
    public static void ApplySaved() => Apply(Mgr.saveMgr.Load<SettingInfo>().noShadows);
}
