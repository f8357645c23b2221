using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Named visual effects made at a place from pooled copies of their shipped templates.</summary>
public interface IEffectManager : IMgr
{
    /// <summary>With autoDestroy, the copy goes back to its pool after duration seconds of game time.</summary>
    Node CreateEffect(string name, Vector3 position, bool autoDestroy, float duration);
    void DestroyEffect(Node node);
}
