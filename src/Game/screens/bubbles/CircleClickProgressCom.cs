using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A ring of the interface held over a point of the plant that fills over a set time, then shrinks
/// away and is gone. Like the upgrade arrow it follows its target and grows as the view zooms in
/// until it is full; OnDestroyBubble with its id removes it at once.
/// </summary>
public sealed class CircleClickProgressCom : Component, IPressTaker, IReleaseTaker
{
    public const float SHRINK_SECONDS = 0.5f;

    public Image? fillImage;
    public Node? iconRoot;
    [Runtime] public Vector3 realPos;
    public float duration;
    [Runtime] public Vector3 cameraPos;
    [Runtime] public float startTime;
    [Runtime] public Node? targetTrans;
    public Vector3 offset;
    public bool changeScale = true;
    [Runtime] public bool isFinish;
    public float maxCameraZoom = 30;
    public float minCameraZoom = 8;
    [Runtime] public Camera? cameraMain;
    public int id;
    public float Speed = 1;

    readonly Action<object[]> onDestroyBubble;
    readonly Action onShrunk;

    public CircleClickProgressCom()
    {
        onDestroyBubble = OnDestroyInfluence;
        onShrunk = () => Node.Destroy(Node);
    }

    protected override void OnCreate() => EvtDispatcher.AddListener(Events.OnDestroyBubble, onDestroyBubble);

    protected override void OnDestroy() => EvtDispatcher.RemoveListener(Events.OnDestroyBubble, onDestroyBubble);

    public void SetProgress(Vector3 offset, Node target, float dur, bool _changeScale, int i)
    {
        id = i;
        changeScale = _changeScale;
        SetPosAndDuration(target, offset, dur);
    }

    public void SetPosAndDuration(Node trans, Vector3 ost, float dur)
    {
        targetTrans = trans;
        offset = ost;
        duration = dur;
        startTime = 0;
        Node.SetActive(true);
        ResetPos();
        cameraMain = Camera.Main;
        ResetScale();
        if (fillImage != null) fillImage.FillShare = 0;
    }

    public void SetID(int i) => id = i;

    public void OnDown() { }

    public void OnUp() => Speed = 1;

    public void OnPress(PointerEvent e) => OnDown();

    public void OnRelease(PointerEvent e) => OnUp();

    public void OnDestroyInfluence(object[] args)
    {
        if (!WorldBubble.Names(args, id) || !Node.IsAlive) return;
        isFinish = true;
        Node.Destroy(Node);
    }

    // After the updates, so the ring sits where the camera ends up this frame.
    protected override void OnAfterUpdate()
    {
        startTime += FrameTime.Delta * Speed;
        if (startTime >= duration)
        {
            if (!isFinish)
            {
                isFinish = true;
                Node.TweenLocalScale(Vector3.Zero, SHRINK_SECONDS).OnComplete(onShrunk);
            }
        }
        else if (fillImage != null) fillImage.FillShare = startTime / duration;
        if (!isFinish && changeScale) ResetScale();
        if (WorldBubble.IsSet(realPos)) ResetPos();
    }

    void ResetPos()
    {
        if (Node.Alive(targetTrans)) realPos = targetTrans!.WorldPosition + offset;
        if (!WorldBubble.ToInterface(realPos, out cameraPos)) return;
        Node.WorldPosition = cameraPos;
    }

    void ResetScale() => WorldBubble.Rescale(Node, cameraMain, maxCameraZoom);
}
