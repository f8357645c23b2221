namespace SeafoodPlant.Engine;

/// <summary>
/// Marks a non-public component field as set-up data: cloning copies it like a public field.
/// Fields without it (and not public) are runtime state and start fresh in a clone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfiguredAttribute : Attribute { }

/// <summary>Marks a public component field as runtime state that cloning must not copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute { }
