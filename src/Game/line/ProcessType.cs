/*
 * Stage names become part of template names, so renaming one breaks crate lookup.
 */
namespace SeafoodPlant;

public enum ProcessType
{
    Row = 0,
    Processed = 1,
    DoubleProcessed = 2,
}
