/*
 * Names what a track drives; AnimationTrack.Apply picks the node's setter by it.
 */
namespace SeafoodPlant.Engine;

public enum AnimatedProperty { LocalPosition, LocalEulerAngles, LocalScale, Active }
