/*
 * Selects RiderHeadMesh's hair: None skips it, Short is the cap alone.
 */
namespace Splashdown.Content.Models;

public enum RiderHair
{
    None,
    Short,
    Tuft,
    Ponytail,
    Long,
    Bun,
}
