/*
 * Lists the mat forms; MatModels.BodyMesh switches on them to choose a mesh recipe.
 */
namespace Splashdown.Content.Models;

public enum MatShape
{
    Board,
    Surfboard,
    Ring,
    Donut,
    Raft,
    Noodles,
    Towel,
    Banana,
    Pizza,
    Watermelon,
    NeckFloat,
    Turtle,
    Crocodile,
    Lotus,
    Duck,
    Cloud,
    Shell,
    Comet,
}
