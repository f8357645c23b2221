using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One fish: wanders near its home until a net catches it, then wriggles in the net.</summary>
public class FishCom : BaseFSMCom
{
    const int EASE_COUNT = 22;

    [Runtime] public Animator? _anim;
    [Runtime] public List<MeshRenderer> meshes = new();
    // Body looks and tail: a free fish swims under the see-through sea, where its shadow would fall
    // on nothing seen, so only a fish in the net casts one.
    readonly List<MeshRenderer> shapes = new();

    public float MaxDistance { get; } = 3f;

    public void Init()
    {
        _anim = GetComponent<Animator>();
        meshes.Clear();
        Node.Find("Fish_Mesh")?.GetComponentsInChildren(meshes, includeInactive: true);
        if (meshes.Count > 0) meshes[RandomSource.Range(0, meshes.Count)].Enabled = true;
        shapes.Clear();
        Node.GetComponentsInChildren(shapes, includeInactive: true);
        ChangeIdleState();
    }

    public void SpeedLv1() => SetLevel(false, false);
    public void SpeedLv2() => SetLevel(true, false);
    public void SpeedLv3() => SetLevel(false, true);

    void SetLevel(bool lv2, bool lv3)
    {
        if (_anim == null) return;
        _anim.SetBool(nameof(EFishAnim.lv2), lv2);
        _anim.SetBool(nameof(EFishAnim.lv3), lv3);
    }

    public void ChangeIdleState()
    {
        CastShadows(false);
        ChangeState(new SeafoodIdleState(this));
    }

    public void ChangeCatchedState(FishingNetCom net)
    {
        CastShadows(true);
        ChangeState(new SeafoodCatchedState(this, net));
    }

    void CastShadows(bool cast)
    {
        for (int i = 0; i < shapes.Count; i++) shapes[i].CastsShadows = cast;
    }

    /// <summary>One of the standard easings, numbered 1 to 22, drawn uniformly.</summary>
    public static Ease RandomEase() => (Ease)RandomSource.Range(1, EASE_COUNT + 1);
}
