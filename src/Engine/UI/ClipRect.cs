namespace SeafoodPlant.Engine;

/// <summary>
/// Graphics under its node are drawn and hit only inside its rectangle, so a scrolled list does
/// not spill out of its window. The nearest one above a graphic is the one that counts.
/// </summary>
public sealed class ClipRect : Component;
