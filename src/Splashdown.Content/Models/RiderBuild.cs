/*
 * Lists a rider's body shapes; Regular is the enum's zero value.
 */
namespace Splashdown.Content.Models;

public enum RiderBuild
{
    Regular,
    Round,
    Slim,
    Tall,
}
