/*
 * Numbers four states explicitly, so reordering the members keeps their values.
 */
namespace Modules.DesignPatterns.FSMs;

public enum EState
{
    Idle = 0,
    Run = 1,
    Hit = 2,
    Die = 3,
}
