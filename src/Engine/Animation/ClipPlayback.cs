namespace SeafoodPlant.Engine;

/// <summary>
/// Plays one clip on a node tree: keeps the clip time, the nodes its tracks drive and the next
/// event of the current pass. Shared by the clip player and the state controller, each of which
/// keeps it inline as a field (never copied), so that a tick reads one object fewer.
/// </summary>
internal struct ClipPlayback
{
    // An event fires, and a pass ends, within this of its time despite float rounding.
    const double Tolerance = 1e-6;

    AnimationClip? clip;
    bool loop;
    bool playing;
    double time;
    int nextEvent;
    // The first track's node is kept here, the others' in the array: most clips drive one node.
    Node? firstTarget;
    Node?[]? moreTargets;
    // Bumped by Begin and Stop so that a pass interrupted by its own event handler is abandoned.
    int version;

    public AnimationClip? Clip => clip;
    public bool Playing => playing;
    public float Time => (float)time;

    public void Begin(Component host, AnimationClip clip)
    {
        this.clip = clip;
        loop = clip.Loop;
        BeginPass(host, clip);
    }

    public void BeginLooping(Component host, AnimationClip clip)
    {
        this.clip = clip;
        loop = clip.Length > 0;
        BeginPass(host, clip);
    }

    public void Stop()
    {
        clip = null;
        playing = false;
        time = 0;
        nextEvent = 0;
        version++;
    }

    void BeginPass(Component host, AnimationClip clip)
    {
        playing = true;
        time = 0;
        nextEvent = 0;
        version++;
        ResolveTargets(host.Node, clip);
    }

    void ResolveTargets(Node owner, AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (tracks.Count > 1 && (moreTargets == null || moreTargets.Length < tracks.Count - 1)) moreTargets = new Node?[tracks.Count - 1];
        for (int i = 0; i < tracks.Count; i++)
        {
            string path = tracks[i].ChildPath;
            var target = path.Length == 0 ? owner : owner.Find(path);
            if (target == null) Log.Warning($"Clip '{clip.Name}' on '{owner.Name}': no node '{path}'; its track is skipped");
            if (i == 0) firstTarget = target;
            else moreTargets![i - 1] = target;
        }
    }

    /// <summary>
    /// Moves the clip time on by step seconds. Each event crossed fires after the pose of its own
    /// moment is applied, so a handler sees the tree as the clip has it then; the pose of the new
    /// time is applied last.
    /// </summary>
    public void Advance(Component host, float step)
    {
        if (!playing || clip == null || !(step > 0)) return;
        var events = clip.EventList;
        double length = clip.Length;
        double target = time + step;
        int startVersion = version;
        while (true)
        {
            double passEnd = Math.Min(target, length);
            while (nextEvent < events.Count && events[nextEvent].Time <= passEnd + Tolerance)
            {
                var e = events[nextEvent++];
                time = e.Time;
                ApplyPose();
                Fire(host, e.Method);
                // The handler replayed or stopped this playback, or switched its host off.
                if (version != startVersion || !host.IsActiveAndEnabled) return;
            }
            if (target < length - Tolerance)
            {
                time = target;
                break;
            }
            if (!loop)
            {
                time = length;
                playing = false;
                break;
            }
            target = Math.Max(0, target - length);
            nextEvent = 0;
        }
        ApplyPose();
    }

    void ApplyPose()
    {
        var tracks = clip!.TrackList;
        float t = (float)time;
        for (int i = 0; i < tracks.Count; i++)
        {
            var node = i == 0 ? firstTarget : moreTargets![i - 1];
            if (node != null && node.IsAlive) tracks[i].Apply(node, t);
        }
    }

    static void Fire(Component host, string method)
    {
        try
        {
            host.Node.SendMessage(method);
        }
        catch (Exception e)
        {
            host.world!.Report(e, host.GetType().Name + " event " + method);
        }
    }
}
