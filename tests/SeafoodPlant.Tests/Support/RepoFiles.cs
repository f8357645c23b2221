using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>Files of the source tree, found from the test output folder upwards.</summary>
public static class RepoFiles
{
    public static string Path(string relative)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "SeafoodPlant.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return System.IO.Path.Combine(dir.FullName, relative);
    }
}
