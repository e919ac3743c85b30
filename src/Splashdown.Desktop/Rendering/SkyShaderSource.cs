namespace Splashdown.Desktop.Rendering;

/// <summary>
/// A full-view sky: each pixel's view ray picks its colour, so the horizon stays where the camera sees it
/// whatever the pitch, and below the horizon the sky meets the fog colour.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform vec2 viewSize;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform float tanHalfFov;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / viewSize * 2.0 - 1.0;
            float aspect = viewSize.x / viewSize.y;
            vec3 ray = normalize(camForward + camRight * (ndc.x * tanHalfFov * aspect) + camUp * (ndc.y * tanHalfFov));
            float height = clamp(ray.y / 0.6, 0.0, 1.0);
            finalColor = vec4(mix(skyHorizon, skyTop, 1.0 - (1.0 - height) * (1.0 - height)), 1.0);
        }
        """;
}
