/*
 * Drives AssetManager through its two sources: assets registered in ResourceRegistry, which are
 * returned at once, and files in the data folder, which arrive through callbacks some frames
 * later. Tests of the second kind write a file with Persist, ask for it, run frames and then look
 * at what the callbacks put into got and errors. Waiting requests sit in the LocalLoadHelper
 * queue, which some tests inspect before any frame runs. Failures are checked twice, through the
 * error callback and through the log.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

public class AssetManagerTests : WorldTest
{
    readonly LoadManager loads = new();
    readonly AssetManager assets;
    readonly List<object> got = new();
    readonly List<string> errors = new();

    public AssetManagerTests() => assets = new AssetManager(loads);

    /// <summary>
    /// Writes to the data folder, then the type's name, then the file name, which is where the
    /// FromSD loads look. The returned path is what a test needs to queue the same file directly.
    /// </summary>
    string Persist(eAssetType type, string name, byte[] bytes) => AssetFiles.Write(Path.Combine(DataDir, type.ToString(), name), bytes);

    void Frames(int n) => Host.RunFrames(n);

    [Fact]
    public void Shipped_assets_are_found_by_type_and_name()
    {
        var panel = Node.CreateTemplate("toppanel");
        ResourceRegistry.AddTemplate("UI/toppanel", () => panel);
        ResourceRegistry.AddText("Localization/en", "Start=Start");
        var clip = AudioClip.FromWav("click", AssetFiles.Wav(1, 8000, 16, 8))!;
        ResourceRegistry.AddAudio("Audio/click", clip);
        var coin = Texture.FromPng("coin", AssetFiles.Png(2, 2))!;
        ResourceRegistry.AddTexture("Texture/coin", coin);

        Assert.Same(panel, assets.LoadFromResource<Node>(eAssetType.UI, "toppanel"));
        Assert.Equal("Start=Start", assets.LoadFromResource<string>(eAssetType.Localization, "en"));
        // The registry holds the key "Localization/en", so the ".txt" has to be dropped from the
        // asked name before the lookup.
        Assert.Equal("Start=Start", assets.LoadFromResource<string>(eAssetType.Localization, "en.txt"));
        Assert.Same(clip, assets.LoadFromResource<AudioClip>(eAssetType.Audio, "click"));
        Assert.Same(coin, assets.LoadFromResource<Texture>(eAssetType.Texture, "coin"));
        Assert.True(assets.IsExsit<Node>(eAssetType.UI, "toppanel"));
    }

    [Fact]
    public void A_sprite_is_the_one_registered_under_Texture_else_the_whole_picture_there()
    {
        // The border of 8 marks this sprite as a sliced one. Returning the registered object
        // itself keeps that border, which a sprite made from the bare picture would lack.
        var sliced = new Sprite("panel_bg", Texture.FromPng("panel_bg", AssetFiles.Png(30, 30))!, new System.Numerics.Vector4(8));
        ResourceRegistry.AddSprite("Texture/panel_bg", sliced);
        var coin = Texture.FromPng("coin", AssetFiles.Png(4, 4))!;
        ResourceRegistry.AddTexture("Texture/coin", coin);

        Assert.Same(sliced, assets.LoadFromResource<Sprite>(eAssetType.Texture, "panel_bg"));
        // No sprite is registered for "coin", so one is made around the texture, taking its name
        // and having no border.
        var whole = assets.LoadFromResource<Sprite>(eAssetType.Texture, "coin")!;
        Assert.Same(coin, whole.Texture);
        Assert.Equal("coin", whole.Name);
        Assert.False(whole.HasBorder);
        Assert.Null(assets.LoadFromResource<Sprite>(eAssetType.Texture, "no_such_picture"));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_missing_shipped_asset_is_null_without_a_log_line()
    {
        // The key exists but holds a text, so a lookup that ignored the kind would return the
        // wrong object here instead of null.
        ResourceRegistry.AddText("UI/toppanel", "a text, not a template");
        Assert.Null(assets.LoadFromResource<Node>(eAssetType.UI, "toppanel"));
        Assert.False(assets.IsExsit<string>(eAssetType.Text, "none"));
        Assert.False(assets.IsExsit<AudioClip>(eAssetType.Audio, "none"));
        Assert.Empty(Log.Entries);
        // A type that the manager has no loader for throws, unlike a missing asset, which gives
        // null. The name "x" is not registered either, so the exception comes from the type.
        Assert.Throws<NotSupportedException>(() => assets.LoadFromResource<List<int>>(eAssetType.Text, "x"));
    }

    [Fact]
    public void Files_of_the_data_folder_arrive_as_their_kind()
    {
        Persist(eAssetType.Text, "note.txt", AssetFiles.Text("hi"));
        Persist(eAssetType.Audio, "beep.wav", AssetFiles.Wav(1, 8000, 8, 800));
        Persist(eAssetType.Texture, "icon.png", AssetFiles.Png(7, 9));
        // The file name and the asset name inside are separate: "ui.ab" is the bundle on disk, and
        // "ui.txt" is the entry later fetched as "ui".
        Persist(eAssetType.AssetBundle, "ui.ab", AssetFiles.Bundle(("ui.txt", AssetFiles.Text("panel"))));
        assets.LoadTxtFromSD("note.txt", got.Add, null);
        assets.LoadAudioFromSD("beep.wav", got.Add, null);
        assets.LoadTextureFromSD("icon.png", got.Add, null);
        assets.LoadAssetBundleFromSD("ui", got.Add, null);
        FileRequest? raw = null;
        assets.LoadFromSD(eAssetType.Text, "note.txt", r => raw = r, null);
        // The five loads share one queue and finish one after another, so the indexes into got
        // below follow the order of asking. The raw request comes last and goes to its own
        // variable. Too few frames here would leave later entries missing.
        Frames(12);
        Assert.Equal("hi", got[0]);
        // 800 samples at 8000 per second last 0.1 seconds.
        Assert.Equal(0.1f, ((AudioClip)got[1]).Length);
        Assert.Equal(9, ((Texture)got[2]).Height);
        Assert.Equal("panel", ((AssetBundle)got[3]).LoadAsset("ui"));
        Assert.Equal(Path.Combine(DataDir, "Text") + "/note.txt", raw!.Path);
        // One "Loaded!" line is expected for each of the five requests, the raw one included.
        Assert.Equal(5, Log.Entries.Count(e => e.Text == "Loaded!"));
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_bundle_name_with_or_without_its_extension_is_one_file()
    {
        Persist(eAssetType.AssetBundle, "ui.ab", AssetFiles.Bundle(("ui.txt", AssetFiles.Text("panel"))));
        assets.LoadAssetBundleFromSD("ui", got.Add, null);
        assets.LoadAssetBundleFromSD("ui.ab", got.Add, null);
        // The extension is added to "ui" before the request is keyed by its path, so the second
        // call joins the first. This must be checked before any frame runs, while the request is
        // still waiting.
        Assert.Single(LocalLoadHelper.inst.listLocalRequest);
        Assert.EndsWith("/AssetBundle/ui.ab", LocalLoadHelper.inst.listLocalRequest.GetAt(0).Key);
        Frames(4);
        Assert.Equal(2, got.Count);
        // Both callbacks receive the same bundle object, so the file is not turned into two
        // bundles.
        Assert.Same(got[0], got[1]);
    }

    [Fact]
    public void A_failed_load_logs_LoadError_and_calls_only_the_error_callback()
    {
        // The file exists and can be read but is no WAV clip, so this load fails at conversion,
        // while "none.txt" fails at reading.
        Persist(eAssetType.Audio, "noise.wav", AssetFiles.Text("not a clip"));
        assets.LoadTxtFromSD("none.txt", got.Add, null, errors.Add);
        assets.LoadAudioFromSD("noise.wav", got.Add, null);
        Frames(8);
        Assert.Empty(got);
        string missing = $"Cannot read {DataDir}/Text/none.txt: no such file";
        Assert.Equal(new[] { missing }, errors);
        // The noise load was given no error callback, yet its failure is logged like the other
        // one. Log order follows queue order.
        Assert.Equal(new[] { "LoadError!" + missing, $"LoadError!Cannot read {DataDir}/Audio/noise.wav: not a WAV clip" }, Errors());
    }

    [Fact]
    public void A_path_queued_as_another_kind_is_reported_rather_than_handed_on_as_null()
    {
        var path = Persist(eAssetType.Texture, "icon.png", AssetFiles.Png(1, 1));
        // Queued first as Text, this request owns the path. The texture load that follows joins it
        // and gets a result of the wrong kind, which has to end in the error callback.
        loads.LoadFromLocal(path, eAssetType.Text, null, null, null);
        assets.LoadTextureFromSD("icon.png", got.Add, null, errors.Add);
        Frames(4);
        Assert.Empty(got);
        Assert.Equal(new[] { $"{path} was loaded as Text, not Texture" }, errors);
    }

    [Fact]
    public void A_name_that_leaves_the_data_folder_is_never_read()
    {
        // The file really exists one level above the Text folder, so an empty result shows that
        // the name was refused and not merely that nothing was found.
        AssetFiles.Write(Path.Combine(DataDir, "secret.txt"), AssetFiles.Text("secret"));
        assets.LoadTxtFromSD("../secret.txt", got.Add, null, errors.Add);
        Frames(4);
        Assert.Empty(got);
        // The refused name never enters the queue. Its message carries no "LoadError!" prefix
        // because it comes from the path check and not from a load.
        Assert.Empty(LocalLoadHelper.inst.listLocalRequest);
        Assert.Equal(new[] { PathUtils.OUTSIDE_FOLDER + "../secret.txt" }, errors);
        Assert.Equal(new[] { PathUtils.OUTSIDE_FOLDER + "../secret.txt" }, Errors());
    }
}
