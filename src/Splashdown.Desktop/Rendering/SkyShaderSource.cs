namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The sky's shader does no work of its own: the gradient is worked out at the corners of a coarse grid on the
/// CPU and blended across each cell, so a sky pixel costs no more than a flat fill.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
