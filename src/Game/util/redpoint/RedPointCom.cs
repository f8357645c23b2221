/*
 * Connects two optional indicator nodes to the red-point tree. Set path before calling Regist,
 * which also replays saved marks, so the indicator may light at once.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Shows the red or new indicator of one red-point path.</summary>
public sealed class RedPointCom : Component, IRedPointNodeReciever
{
    public string path = "";
    public Node? redPointGo;
    public Node? newPointGo;
    [Runtime] public string parent = "";
    [Runtime] public eRedPointType currentType;

    protected override void OnCreate() => SetRed(eRedPointType.None);

    public void Regist()
    {
        RedPointHandler.Regist(path, this);
        // Must follow registration, since the handler finds the node by its receiver.
        parent = RedPointHandler.GetParentPath(this);
    }

    public void SetRed(eRedPointType type)
    {
        currentType = type;
        redPointGo?.SetActive(type == eRedPointType.Red);
        newPointGo?.SetActive(type == eRedPointType.New);
    }

    protected override void OnDestroy() => RedPointHandler.UnRegister(path, this);
}
