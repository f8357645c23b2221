using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>Something a canvas draws in its node's rectangle: a colour, whether it catches pointers, and an optional material.</summary>
public abstract class Graphic : Component, IColored
{
    [Configured] Color color = Color.White;
    /// <summary>Whether pointers hit it; a graphic that catches them hides what lies behind from the pointer router.</summary>
    public bool CatchesPointers = true;
    /// <summary>A shader's settings for this graphic, or null for the plain look.</summary>
    public Material? Material;
    /// <summary>Set by a button or other control to show its state; multiplies the colour.</summary>
    [Runtime] public Color Tint = Color.White;

    public Color Color { get => color; set => color = value; }

    /// <summary>The colour to draw with: the colour under the control's tint.</summary>
    public Color DrawColor => color * Tint;

    public UiRect UiRect => Node.UiRect
        ?? throw new InvalidOperationException($"'{Node}' has a {GetType().Name} but no UiRect");

    /// <summary>The canvas that draws this graphic: the nearest above it that has one.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>Whether a screen point seen through the camera falls on the graphic.</summary>
    public virtual bool Covers(Vector2 screen, Camera? camera) => Node.UiRect?.Contains(screen, camera) ?? false;
}
