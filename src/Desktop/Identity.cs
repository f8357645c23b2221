using System.Reflection;

namespace SeafoodPlant.Desktop;

/// <summary>The game's name and release number, as the window title, --version and the log show them.</summary>
internal static class Identity
{
    public const string Name = "Seafood Plant";

    /// <summary>The release number, such as "0.1.0".</summary>
    public static readonly string Version = typeof(Identity).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";

    /// <summary>The release number with the commit it was built from, when the build knew it ("0.1.0+7838387…").</summary>
    public static readonly string Build =
        typeof(Identity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? Version;

    public static string Title => $"{Name} {Version}";
}
