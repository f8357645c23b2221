using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>xvfb-run as the wrapper of a child program that opens the real window.</summary>
public static class VirtualScreen
{
    /// <summary>
    /// The wrapper, with its X authority file in the given folder: left to itself xvfb-run makes a
    /// temporary folder for it and, now and then, fails to remove it and ends with its own code 5
    /// instead of the program's.
    /// </summary>
    /// <param name="screen">The virtual screen's width x height x depth; windows larger than it would be partly off screen, where nothing is drawn.</param>
    public static string[] Wrapper(string folder, string screen = "1280x1024x24")
    {
        var xvfb = ChildProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is missing: this test needs a virtual screen (apt-get install xvfb xauth)");
        Directory.CreateDirectory(folder);
        return new[] { xvfb!, "-a", "-f", Path.Combine(folder, "Xauthority"), "-s", "-screen 0 " + screen };
    }
}
