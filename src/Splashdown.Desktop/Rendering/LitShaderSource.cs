namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One directional light over a sky-and-ground ambient, vertex colour times texture, a glossy highlight
/// with a sky-coloured rim for wet surfaces, and distance fog into the horizon colour.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The same shading for many copies of one mesh in one draw call, each placed by its own matrix. The
    /// normal matrix is worked out per vertex: copies are small props, so that costs little, and squashed
    /// or stretched ones still light correctly.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform float gloss;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord * uvScale + uvOffset);
            vec4 base = texel * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = normalize(-lightDir);
            vec3 toEye = normalize(viewPos - fragPosition);
            // Wrapped diffuse: faces just past the terminator stay readable instead of dropping to flat ambient.
            float diffuse = max((dot(n, toLight) + 0.35) / 1.35, 0.0);
            // Faces turned to the sky get a little more ambient than faces turned to the ground.
            vec3 sky = ambient * mix(0.8, 1.1, n.y * 0.5 + 0.5);
            // The sun only adds what the ambient leaves, so a sunlit face shows its own colour instead of washing out.
            float ambientLevel = dot(ambient, vec3(0.299, 0.587, 0.114));
            vec3 sun = lightColor * diffuse * clamp(1.0 - ambientLevel * 0.8, 0.3, 1.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(12.0, 90.0, gloss)) * gloss;
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 4.0) * gloss * 0.35;
            vec3 lit = base.rgb * (sky + sun) + lightColor * highlight + fogColor * rim;
            vec3 rgb = mix(lit, base.rgb, unlit);
            float distanceToEye = length(viewPos - fragPosition);
            float fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;
}
