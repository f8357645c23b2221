/*
 * Lets Animations tick ClipPlayer and Animator alike through one roster.
 */
namespace SeafoodPlant.Engine;

internal interface IAnimated
{
    void Tick();
}
