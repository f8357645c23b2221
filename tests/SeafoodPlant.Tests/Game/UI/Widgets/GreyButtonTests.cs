using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class GreyButtonTests : WorldTest
{
    readonly Sprite green = UiNodes.Sprite("btn_green");
    readonly Sprite grey = UiNodes.Sprite("grey_btn_bg");

    public GreyButtonTests()
    {
        Mgr.assetMgr = new AssetManager(new LoadManager());
        ResourceRegistry.AddSprite("Texture/btn_green", green);
    }

    void ShipGrey() => ResourceRegistry.AddSprite("Texture/grey_btn_bg", grey);

    /// <summary>
    /// A button of either kind showing a sprite, with a way to set what the grey look follows: a
    /// button's interactable flag, or whether a multi-click button's node is switched on, as the
    /// UI manager switches it off while a panel leaves. The grey look of a multi-click button sits
    /// on the node above it, which stays on.
    /// </summary>
    static (Image image, Action<bool> setUsable, GreyButtonCom grey) Button(bool native, Sprite shown, bool usable = true)
    {
        var root = UiNodes.Asleep("Btn");
        var face = native ? root : new Node("Multi", root);
        var image = face.AddComponent<Image>();
        image.Sprite = shown;
        Action<bool> setUsable;
        GreyButtonCom grey;
        if (native)
        {
            var button = root.AddComponent<Button>();
            setUsable = v => button.Interactable = v;
            setUsable(usable);
            grey = root.AddComponent<GreyButtonCom>();
        }
        else
        {
            var multi = face.AddComponent<UIMultiClickButton>();
            setUsable = face.SetActive;
            setUsable(usable);
            grey = root.AddComponent<GreyButtonCom>();
            grey.multiBtnTarget = multi;
        }
        root.SetActive(true);
        return (image, setUsable, grey);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_turns_grey_in_the_frame_after_the_button_is_disabled_and_back_when_enabled(bool native)
    {
        ShipGrey();
        var (image, setUsable, com) = Button(native, green);
        Assert.Equal((native, "btn_green"), (com.isNativeBtn, com.enableImgPath));
        Assert.Same(green, image.Sprite);

        setUsable(false);
        // The flag alone changes nothing. The swap comes with the next frame, so a test has to
        // step before it looks.
        Assert.Same(green, image.Sprite);
        Host.Step();
        Assert.Same(grey, image.Sprite);

        setUsable(true);
        Host.Step();
        Assert.Same(green, image.Sprite);
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_button_made_disabled_is_grey_at_once_and_gets_back_a_picture_that_is_not_shipped()
    {
        ShipGrey();
        // This sprite is never registered, so loading it by name could not bring it back: the
        // component has to hold on to the sprite it replaced.
        var own = UiNodes.Sprite("made_in_code");
        var (image, setUsable, _) = Button(native: true, own, usable: false);
        Assert.Same(grey, image.Sprite);

        setUsable(true);
        Host.Step();
        Assert.Same(own, image.Sprite);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Without_the_grey_picture_the_button_keeps_its_own_and_says_what_is_missing()
    {
        var (image, setUsable, com) = Button(native: true, green);
        com.disableImgPath = "grey_not_shipped";
        setUsable(false);
        Host.Step();
        Assert.Same(green, image.Sprite);
        Assert.Contains("Texture/grey_not_shipped", Assert.Single(Errors()));
    }
}
