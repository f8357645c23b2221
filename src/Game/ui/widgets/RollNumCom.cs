using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A slot-machine reel: two tiles of random options run upwards through a window, speeding up to
/// full speed, and once told what to show, slow down over three tiles and come to rest on it.
/// </summary>
public sealed class RollNumCom : Component
{
    public const float MAX_ROLL_SPEED = 800;
    public const float NUM_HEIGHT = 50;
    public const int STOP_ID = 3;
    const string TEXT_PATH = "TextNum";

    /// <summary>The tile the reel's tiles are copied from; its child "TextNum" shows the option.</summary>
    public Node? tileModel;
    [Runtime] public eRollNumState currentState;
    [Runtime] public float num_height;
    [Runtime] public float countedDecelerate;
    [Runtime] public int lastChangeSpeedId = -1;
    [Runtime] public List<Node> textObjs = new();
    [Runtime] public List<Percentage> percents = new();
    [Runtime] public Action<string>? onSelectCb;
    [Runtime] public float currentSpeed;
    [Runtime] public float currentLength;
    [Runtime] public string selectedTxt = "";
    [Runtime] public int selectedId;
    [Runtime] public int currentId;
    /// <summary>The time step of the current frame.</summary>
    [Runtime] public float t;
    [Runtime] public bool canFinish;

    readonly List<Text?> tileTexts = new();

    protected override void OnCreate()
    {
        currentState = eRollNumState.Wait;
        countedDecelerate = 267;
        float height = tileModel?.UiRect?.Size.Y ?? 0;
        // A zero height would keep a tile above the window for ever.
        num_height = height > 0 ? height : NUM_HEIGHT;
        if (tileModel == null) Log.Error($"RollNumCom on '{Node}' has no tile to copy.");
    }

    /// <summary>Starts a spin over these options (weights in percent), from rest, with two fresh tiles.</summary>
    public void SetRandOptions(IReadOnlyDictionary<string, float> dic)
    {
        percents = new List<Percentage>(dic.Count);
        foreach (var (txt, percent) in dic) percents.Add(new Percentage(txt, percent));
        // A reel spun again starts over rather than staying at rest.
        currentSpeed = 0;
        currentLength = 0;
        currentId = 0;
        lastChangeSpeedId = -1;
        canFinish = false;
        selectedTxt = "";
        for (int i = 0; i < textObjs.Count; i++) Node.Destroy(textObjs[i]);
        textObjs.Clear();
        tileTexts.Clear();
        currentState = eRollNumState.Start;
        if (tileModel == null) return;
        for (int i = 0; i < 2; i++)
        {
            var tile = Node.Instantiate(tileModel, tileModel.Parent);
            tile.SetActive(true);
            tile.LocalScale = Vector3.One;
            var p = tile.LocalPosition;
            tile.LocalPosition = new Vector3(p.X, i == 0 ? -num_height : 0, p.Z);
            textObjs.Add(tile);
            tileTexts.Add(tile.Find(TEXT_PATH)?.GetComponent<Text>());
            ShowRandom(i);
        }
    }

    /// <summary>Lets the reel stop, on txt or, when txt is empty, on a weighted pick of the options.</summary>
    /// <exception cref="InvalidOperationException">No option is picked: the weights make up less than the draw.</exception>
    public void Select(Action<string>? cb, string txt)
    {
        // Picked first: a failed pick leaves the reel spinning as it was.
        selectedTxt = string.IsNullOrEmpty(txt) ? RandomUtils.GetRand(percents) : txt;
        canFinish = true;
        onSelectCb = cb;
    }

    protected override void OnUpdate()
    {
        t = FrameTime.UnscaledDelta;
        if (t == 0) t = FrameTime.Delta;
        float rise = currentSpeed * t;
        currentLength += rise;
        for (int i = textObjs.Count - 1; i >= 0; i--)
        {
            var tile = textObjs[i];
            var p = tile.LocalPosition;
            float y = p.Y + rise;
            while (y > 1.5f * num_height) y -= 2 * num_height;
            if (y > num_height)
            {
                currentId++;
                y = Recycle(i, y);
            }
            tile.LocalPosition = new Vector3(p.X, y, p.Z);
        }
        ChangeSpeed();
    }

    // A tile that left the window at the top comes back in below with its next option.
    float Recycle(int i, float y)
    {
        switch (currentState)
        {
            case eRollNumState.ReadyToStop:
                // The tile stays above the window and is taken again in the next frame, now stopping.
                selectedId = currentId + STOP_ID;
                currentState = eRollNumState.StartToStop;
                return y;
            case eRollNumState.StartToStop when selectedId == currentId + 2:
                Show(i, selectedTxt);
                return y - 2 * num_height;
            case eRollNumState.Stop:
                Show(i, selectedTxt);
                return -2 * num_height * i;
            default:
                ShowRandom(i);
                return y - 2 * num_height;
        }
    }

    // Once for each tile that passes.
    void ChangeSpeed()
    {
        if (currentId == lastChangeSpeedId) return;
        switch (currentState)
        {
            case eRollNumState.Start:
                lastChangeSpeedId = currentId;
                currentSpeed += countedDecelerate;
                if (currentSpeed < 0) currentSpeed = 0;
                if (currentSpeed >= MAX_ROLL_SPEED)
                {
                    currentSpeed = MAX_ROLL_SPEED;
                    currentState = eRollNumState.WaitToStop;
                }
                break;
            case eRollNumState.WaitToStop when canFinish:
                lastChangeSpeedId = currentId;
                currentState = eRollNumState.ReadyToStop;
                break;
            case eRollNumState.StartToStop:
                lastChangeSpeedId = currentId;
                currentSpeed -= countedDecelerate;
                if (currentSpeed > MAX_ROLL_SPEED) currentSpeed = MAX_ROLL_SPEED;
                if (currentSpeed <= 0)
                {
                    currentSpeed = 0;
                    currentState = eRollNumState.Stop;
                    onSelectCb?.Invoke(selectedTxt);
                }
                break;
        }
    }

    void ShowRandom(int i) => Show(i, percents.Count == 0 ? "" : percents[RandomSource.Range(0, percents.Count)].txt);

    void Show(int i, string text)
    {
        var label = tileTexts[i];
        if (label != null) label.Content = text;
    }
}
