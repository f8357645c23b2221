/*
 * Numbers crates by kind and stage: processed is Row plus 4, without shrimp.
 */
namespace SeafoodPlant;

public enum EPrefabType
{
    Fish_Row = 0,
    Lobster_Row = 1,
    Croaker_Row = 2,
    Shrimp_Row = 3,
    Fish_Processed = 4,
    Lobster_Processed = 5,
    Croaker_Processed = 6,
}
