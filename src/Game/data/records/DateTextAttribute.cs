namespace SeafoodPlant;

/// <summary>Marks a text field of a record that holds a date written by <see cref="TimeUtils"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DateTextAttribute : Attribute;
