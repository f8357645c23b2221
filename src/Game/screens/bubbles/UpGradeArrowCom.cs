using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A clickable upgrade arrow of the interface held over a point of the plant: it follows its
/// target as the view pans and grows as the view zooms in. OnDestroyBubble with its id removes it.
/// </summary>
public sealed class UpGradeArrowCom : Component
{
    [Runtime] public Vector3 realPos;
    [Runtime] public Vector3 cameraPos;
    [Runtime] public Node? TargetTrans;
    public Vector3 Offset;
    public bool ChangeScale = true;
    [Runtime] public bool IsFinish;
    public float maxCameraZoom = 30;
    public float minCameraZoom = 8;
    [Runtime] public Camera? cameraMain;
    [Runtime] public Button? btn;
    public int ID;
    public float Speed = 1;

    readonly Action onClick;
    readonly Action<object[]> onDestroyBubble;

    public UpGradeArrowCom()
    {
        onClick = JumpToOpenPanel;
        onDestroyBubble = OnDestroyInfluence;
    }

    protected override void OnCreate()
    {
        btn = Node.AddComponent<Button>();
        btn.Clicked.AddListener(onClick);
        EvtDispatcher.AddListener(Events.OnDestroyBubble, onDestroyBubble);
    }

    protected override void OnDestroy()
    {
        EvtDispatcher.RemoveListener(Events.OnDestroyBubble, onDestroyBubble);
        btn?.Clicked.RemoveListener(onClick);
    }

    public void SetTarget(Vector3 offset, Node target, bool _changeScale, int i)
    {
        ID = i;
        ChangeScale = _changeScale;
        UpdatePosition(target, offset);
    }

    public void UpdatePosition(Node trans, Vector3 ost)
    {
        TargetTrans = trans;
        Offset = ost;
        Node.SetActive(true);
        ResetPos();
        cameraMain = Camera.Main;
        ResetScale();
    }

    public void SetID(int i) => ID = i;

    /// <summary>What the arrow opens is for the screen that places it to decide.</summary>
    public void JumpToOpenPanel() { }

    public void OnDestroyInfluence(object[] args)
    {
        if (!WorldBubble.Names(args, ID) || !Node.IsAlive) return;
        IsFinish = true;
        Node.Destroy(Node);
    }

    // After the updates, so the bubble sits where the camera ends up this frame.
    protected override void OnAfterUpdate()
    {
        if (!IsFinish && ChangeScale) ResetScale();
        if (WorldBubble.IsSet(realPos)) ResetPos();
    }

    void ResetPos()
    {
        if (Node.Alive(TargetTrans)) realPos = TargetTrans!.WorldPosition + Offset;
        if (!WorldBubble.ToInterface(realPos, out cameraPos)) return;
        Node.WorldPosition = cameraPos;
    }

    void ResetScale() => WorldBubble.Rescale(Node, cameraMain, maxCameraZoom);
}
