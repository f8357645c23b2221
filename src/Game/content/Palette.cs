/*
 * Holds the shared colours that the model builders hand to Shapes, and that cameras and particle
 * emitters read directly, so a tone used in several models is tuned in one place. A name does not
 * limit where a colour appears: Hull also paints buoys and the lighthouse's bands, so look for its
 * other readers before changing an entry. Components run from 0 to 1 as red, green and blue, with
 * a fourth for opacity where a surface is see-through. The entries are set once and only read
 * afterwards, while Seafood picks its colour from the kind on each call.
 */
using System.Collections.Immutable;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The plant's colours.</summary>
public static class Palette
{
    public static readonly Color Ground = new(0.55f, 0.62f, 0.52f);
    /// <summary>
    /// The interface test scene uses this as its plain background. The sea plane draws with Sea
    /// instead, so retuning one leaves the other as it was.
    /// </summary>
    public static readonly Color Water = new(0.18f, 0.45f, 0.72f);
    /// <summary>The sea's surface, see-through over the deep water below it.</summary>
    public static readonly Color Sea = new(0.22f, 0.55f, 0.85f, 0.45f);
    public static readonly Color Deep = new(0.1f, 0.32f, 0.55f);
    public static readonly Color Grass = new(0.5f, 0.66f, 0.36f);
    public static readonly Color GrassDark = new(0.42f, 0.58f, 0.3f);
    public static readonly Color Quay = new(0.62f, 0.6f, 0.56f);
    public static readonly Color Road = new(0.3f, 0.31f, 0.33f);
    public static readonly Color Sand = new(0.86f, 0.8f, 0.62f);
    public static readonly Color Pier = new(0.55f, 0.42f, 0.3f);
    public static readonly Color BeltFrame = new(0.32f, 0.34f, 0.38f);
    public static readonly Color BeltSurface = new(0.16f, 0.17f, 0.19f);
    public static readonly Color BeltSlat = new(0.42f, 0.44f, 0.47f);
    public static readonly Color Machine = new(0.85f, 0.55f, 0.2f);
    public static readonly Color MachineDark = new(0.3f, 0.3f, 0.33f);
    public static readonly Color WorkerShirt = new(0.95f, 0.95f, 0.97f);
    public static readonly Color WorkerTrousers = new(0.2f, 0.3f, 0.5f);
    public static readonly Color Skin = new(0.93f, 0.76f, 0.6f);
    /// <summary>
    /// Off-white shared by the lighthouse tower, the buoys' stripes and the stripe on the worker's
    /// vest.
    /// </summary>
    public static readonly Color Band = new(0.96f, 0.96f, 0.92f);
    public static readonly Color Hull = new(0.85f, 0.22f, 0.18f);
    public static readonly Color Deck = new(0.92f, 0.9f, 0.84f);
    public static readonly Color Crane = new(0.95f, 0.8f, 0.15f);
    public static readonly Color Wire = new(0.15f, 0.15f, 0.17f);
    public static readonly Color Net = new(0.12f, 0.2f, 0.22f);
    public static readonly Color Coin = new(1f, 0.84f, 0.25f);
    /// <summary>
    /// Colours both the shore strips and the boat's wake and spray particles, so its 0.8 opacity
    /// affects them together.
    /// </summary>
    public static readonly Color Foam = new(0.95f, 0.98f, 1f, 0.8f);
    public static readonly Color FishFin = new(0.62f, 0.7f, 0.78f);
    // Models and yard.
    public static readonly Color Steel = new(0.72f, 0.75f, 0.78f);
    public static readonly Color Opening = new(0.08f, 0.08f, 0.1f);
    public static readonly Color Beacon = new(1f, 0.62f, 0.1f);
    public static readonly Color Vest = new(1f, 0.55f, 0.12f);
    public static readonly Color HardHat = new(1f, 0.85f, 0.15f);
    public static readonly Color Boots = new(0.22f, 0.16f, 0.12f);
    public static readonly Color Ice = new(0.86f, 0.94f, 0.98f);
    public static readonly Color Wood = new(0.62f, 0.45f, 0.28f);
    public static readonly Color Rail = new(0.95f, 0.75f, 0.12f);
    public static readonly Color Paving = new(0.66f, 0.66f, 0.63f);
    public static readonly Color PavingDark = new(0.58f, 0.58f, 0.56f);
    public static readonly Color LanePaint = new(0.98f, 0.85f, 0.2f);
    public static readonly Color Wall = new(0.6f, 0.38f, 0.3f);
    public static readonly Color Roof = new(0.36f, 0.42f, 0.5f);
    public static readonly Color Leaf = new(0.3f, 0.58f, 0.3f);
    public static readonly Color LeafLight = new(0.45f, 0.7f, 0.35f);
    public static readonly Color Trunk = new(0.45f, 0.32f, 0.2f);
    public static readonly Color Barrel = new(0.2f, 0.45f, 0.65f);
    public static readonly Color Carton = new(0.78f, 0.62f, 0.42f);
    public static readonly Color CartonDark = new(0.7f, 0.54f, 0.36f);
    public static readonly Color LampGlow = new(1f, 0.95f, 0.7f);
    // Darker than the lobster crate, so the catch shows against its walls.
    public static readonly Color LobsterShell = new(0.55f, 0.08f, 0.06f);
    public static readonly Color HullBottom = new(0.18f, 0.2f, 0.26f);
    /// <summary>
    /// Used by the drifting crests near the shore and the still ones offshore. Splitting it would
    /// make the two fields of waves look different.
    /// </summary>
    public static readonly Color WaterLight = new(0.35f, 0.62f, 0.85f);
    // Bright, since they show through the sea.
    public static readonly ImmutableArray<Color> FishLooks = [new(0.86f, 0.9f, 0.96f), new(1f, 0.62f, 0.18f), new(0.72f, 0.9f, 0.36f)];

    /// <summary>
    /// Lobster, for example, gives the red (0.9, 0.25, 0.2). A value without an arm of its own,
    /// even an undefined one, falls to the pink at the end instead of throwing, so a newly added
    /// kind shows pink until it gets an arm.
    /// </summary>
    public static Color Seafood(SeafoodType kind) => kind switch
    {
        SeafoodType.Fish => new Color(0.25f, 0.55f, 0.95f),
        SeafoodType.Lobster => new Color(0.9f, 0.25f, 0.2f),
        SeafoodType.Croaker => new Color(0.95f, 0.78f, 0.22f),
        _ => new Color(1f, 0.55f, 0.68f),
    };
}
