using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Game.UI;

/// <summary>
/// A world with the interface root and a UI manager over the real asset and cache managers, without
/// the rest of the boot. The small panels below have templates registered here.
/// </summary>
public abstract class UIWorldTest : WorldTest
{
    protected readonly UIManager ui;

    protected UIWorldTest()
    {
        UiRootTemplate.Register();
        Panel<PlainPanel>();
        Panel<OtherPanel>();
        Panel<SystemPanel>();
        Panel<MaskPanel>();
        Panel<SecondMaskPanel>();
        Panel<ButtonPanel>(static root =>
        {
            var button = Child(root, ButtonPanel.BUTTON, new Vector2(200, 100));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            Child(root, ButtonPanel.MULTI_CLICK, new Vector2(100, 100)).AddComponent<UIMultiClickButton>();
        });
        ui = new UIManager(new AssetManager(new LoadManager()), new CacheManager(new AssetManager(new LoadManager())), eUIType.UGUI, eUIMatchType.Dock);
        Mgr.uiMgr = ui;
        ui.Init();
    }

    /// <summary>Registers the template the manager looks up for the panel class: a rectangle over the whole root.</summary>
    protected static void Panel<T>(Action<Node>? build = null) where T : UIObject =>
        ResourceRegistry.AddTemplate("UI/" + typeof(T).Name.ToLowerInvariant(), () =>
        {
            var root = Node.CreateTemplate(typeof(T).Name.ToLowerInvariant());
            root.AddComponent<UiRect>().StretchToParent();
            build?.Invoke(root);
            return root;
        });

    protected static Node Child(Node parent, string name, Vector2 size)
    {
        var node = new Node(name, parent);
        node.AddComponent<UiRect>().ExtraSize = size;
        return node;
    }

    protected static Canvas CanvasOf(UIObject panel) => panel.m_go!.GetComponent<Canvas>()!;

    protected Image MaskImage => ui.mask!.Find(UIManager.MASK_BG)!.GetComponent<Image>()!;
}

public class PlainPanel : UIObject;

public class OtherPanel : UIObject;

public class SystemPanel : UIObject
{
    public SystemPanel() => isSystemUI = true;
}

/// <summary>Asks for the dimming mask when it opens and withdraws its claim when it closes, as modal panels do.</summary>
public class MaskPanel : UIObject
{
    public override void Init()
    {
        base.Init();
        Mgr.uiMgr.AddMask(this);
    }

    public override void Close()
    {
        Mgr.uiMgr.CloseMask(this);
        base.Close();
    }
}

public class SecondMaskPanel : MaskPanel;

/// <summary>A panel with one button, counting how often it is closed.</summary>
public class ButtonPanel : UIObject
{
    public const string BUTTON = "Btn";
    public const string MULTI_CLICK = "MultiBtn";
    public int closes;

    public Button Button => m_go!.Find(BUTTON)!.GetComponent<Button>()!;

    public override void Init() => onDestroy = () => closes++;
}
