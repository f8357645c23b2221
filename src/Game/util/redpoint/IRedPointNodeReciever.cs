/*
 * Receives a node's new state; None means nothing is lit.
 */
namespace SeafoodPlant;

public interface IRedPointNodeReciever
{
    void SetRed(eRedPointType type);
}
