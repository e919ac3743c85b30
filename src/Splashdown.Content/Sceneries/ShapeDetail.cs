namespace Splashdown.Content.Sceneries;

/// <summary>
/// How finely a scenery shape is built: in full, or for a patch seen only from far off, where a handful of pixels
/// carry the same outline and colours with a fraction of the triangles.
/// </summary>
public enum ShapeDetail
{
    Full,
    Far,
}
