/*
 * Covers PathUtils, which turns asset names into registry keys, data folder paths and web
 * addresses, and the file helpers of IOHelper. The local path methods return null and log an error
 * for a name that is refused, whereas a web path without a root throws. The tests therefore check
 * return values together with Errors(), both for names that must be refused and for dotted names
 * that must pass.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

public class PathUtilsTests : WorldTest
{
    [Fact]
    public void Paths_are_built_from_the_type_name_and_trimmed()
    {
        string data = Platform.PersistentDataPath;
        Assert.Equal("UI/toppanel", PathUtils.GetResourceResourcePath(eAssetType.UI, "toppanel"));
        Assert.Equal("Localization/en", PathUtils.GetResourceResourcePath(eAssetType.Localization, "en "));
        Assert.Equal("Localization/en", PathUtils.GetResourceResourcePath(eAssetType.Localization, "en.txt"));
        // Only an extension in the last part may be cut. The dot in "v1.2" belongs to a folder and
        // must stay.
        Assert.Equal("Effect/v1.2/spark", PathUtils.GetResourceResourcePath(eAssetType.Effect, "v1.2/spark"));
        Assert.Equal(data + "/AssetBundle/ui.ab", PathUtils.GetResourceLocalPath(eAssetType.AssetBundle, "ui.ab"));
        // This overload takes no type, so the name carries its own folder. Trailing spaces and
        // line ends are trimmed.
        Assert.Equal(data + "/Emf/emfile.json", PathUtils.GetResourceLocalPath("Emf/emfile.json \n"));
        // Has to come before webRoot is set below, since it checks the unset root.
        var unset = Assert.Throws<InvalidOperationException>(() => PathUtils.GetResourceWebPath(eAssetType.UpdateFile, "file.txt"));
        Assert.Equal(PathUtils.NO_WEB_ROOT, unset.Message);
        // The spaces around the root and its closing slash are removed, so the addresses below
        // have a single slash after "seafood".
        PathUtils.webRoot = " https://files.example/seafood/ ";
        Assert.Equal("https://files.example/seafood/UpdateFile/file.txt", PathUtils.GetResourceWebPath(eAssetType.UpdateFile, "file.txt"));
        Assert.Equal("https://files.example/seafood/a/b.ab", PathUtils.GetResourceWebPath("a/b.ab "));
        Assert.Equal("b.ab", PathUtils.GetFileName("x/a/b.ab"));
        Assert.Equal("b.ab", PathUtils.GetFileName("b.ab"));
        // Trimming applies to the part after the last slash, at both of its ends.
        Assert.Equal("b.ab", PathUtils.GetFileName("x/ b.ab\r\n"));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("a/../../secret.txt")]
    [InlineData("a\\..\\..\\secret.txt")]
    [InlineData("a/.. /secret.txt")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData(" /etc/passwd")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("a\\b.txt")]      // a separator on Windows only
    [InlineData("a{NUL}b.txt")]    // ends the name early in native code
    [InlineData("a{TAB}b.txt")]
    public void A_name_that_leaves_the_data_folder_or_reads_otherwise_elsewhere_is_refused_with_an_error(string name)
    {
        // Control characters are spelled out, so that the test's name stays readable.
        name = name.Replace("{NUL}", "\0").Replace("{TAB}", "\t");
        Assert.Null(PathUtils.GetResourceLocalPath(name));
        Assert.Null(PathUtils.GetResourceLocalPath(eAssetType.AssetBundle, name));
        // Each of the two calls logs once, and the message holds the name as it was passed: "
        // /etc/passwd" keeps its leading space.
        Assert.Equal(new[] { PathUtils.OUTSIDE_FOLDER + name, PathUtils.OUTSIDE_FOLDER + name }, Errors());
    }

    [Theory]
    [InlineData("a..b.txt")]
    [InlineData("./a.txt")]
    [InlineData("v1.2/...txt")]
    public void Dots_that_stay_inside_are_accepted(string name)
    {
        // Two dots count as a step upwards only when they fill a whole path part. "a..b.txt" and
        // "...txt" are plain file names, and the path comes back unchanged, "./" included.
        Assert.Equal(Platform.PersistentDataPath + "/" + name, PathUtils.GetResourceLocalPath(name));
        Assert.Empty(Errors());
    }

    [Fact]
    public void CheckPath_creates_the_folders_of_a_file()
    {
        // Neither UpdateFile nor deep is created by the test beforehand, so the whole chain has to
        // be made, but not the file itself.
        var file = Path.Combine(DataDir, "UpdateFile", "deep", "file.txt");
        PathUtils.CheckPath(file);
        Assert.True(IOHelper.IsDirectoryExists(Path.Combine(DataDir, "UpdateFile", "deep")));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void md5file_gives_lowercase_hex_and_a_fixed_message_on_failure()
    {
        var file = AssetFiles.Write(Path.Combine(DataDir, "abc.txt"), AssetFiles.Text("abc"));
        // This is the known MD5 value of the three bytes "abc", so a change in encoding or letter
        // case shows up here.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", IOHelper.md5file(file));
        // Assert.Throws wants exactly IOException. The FileNotFoundException that derives from it
        // would not pass, so the failure has to be wrapped with the fixed prefix.
        var e = Assert.Throws<IOException>(() => IOHelper.md5file(Path.Combine(DataDir, "none")));
        Assert.StartsWith("md5file() fail, error:Could not find file", e.Message);
    }
}
