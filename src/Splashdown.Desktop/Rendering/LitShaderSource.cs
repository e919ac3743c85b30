namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One directional light over a sky-and-ground ambient, vertex colour times texture, a glossy highlight
/// with a sky-coloured rim for wet surfaces, and distance fog into the horizon colour. Props that fade when in
/// the way are drawn with their own fragment shader that thins them out (a screen-door pattern, so they stay in the
/// opaque pass) inside a cone from the lens, wide where a near prop would cover the picture, to just short of the
/// watched rider.
/// </summary>
/// What depends only on the light, the ambient, the fog or the material (the sun's share, the highlight's sharpness,
/// the fog's scale) is worked out once on the CPU and handed in: a software rasteriser would redo it for every pixel.
internal static class LitShaderSource
{
    public const string Vertex = VertexVersion + VertexInputs + VertexOutputs + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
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
    public const string InstancedVertex = VertexVersion + VertexInputs + VertexOutputs + PlacedByMatrix + """
        in mat4 instanceTransform;
        void main()
        {
            place(instanceTransform);
        }
        """;

    /// <summary>
    /// Many small meshes shaded alike in one draw call: their vertices stay where the model put them, each tagged
    /// (second UV's x) with its part, and each part's matrix comes in a uniform array, so a moving rider costs a few
    /// matrices a frame, not a rewrite of its vertices.
    /// </summary>
    public const string MergedVertex = VertexVersion + VertexInputs + VertexOutputs + PlacedByMatrix + """
        in vec2 vertexTexCoord2;
        uniform mat4 parts[48];
        void main()
        {
            place(parts[int(vertexTexCoord2.x + 0.5)]);
        }
        """;

    private const string VertexVersion = """
        #version 330

        """;

    private const string VertexInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;

        """;

    private const string VertexOutputs = """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        """;

    /// <summary>A vertex placed by a model matrix of its own (a copy's, a part's).</summary>
    private const string PlacedByMatrix = """
        void place(mat4 model)
        {
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(model))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }

        """;

    /// <summary>Length of <see cref="MergedVertex"/>'s part array: well inside the vertex uniforms every GL 3.3 driver has.</summary>
    public const int MergedParts = 48;

    /// <summary>What every lit surface with a texture is shaded with.</summary>
    public const string Fragment = FragmentVersion + Textured + FragmentInputs + Shading + PlainMain;

    /// <summary>
    /// The same shading for surfaces without a texture (most of them), without the texture fetch: a separate program
    /// rather than a branch, so a software rasteriser does not sample raylib's white texel on every pixel.
    /// </summary>
    public const string UntexturedFragment = FragmentVersion + FragmentInputs + Shading + PlainMain;

    /// <summary>
    /// The same shading for what fades when in the way, used only while the camera watches a point. A separate
    /// program because a <c>discard</c> anywhere in a shader costs a software rasteriser on every pixel of every mesh.
    /// </summary>
    public const string FadingFragment = FragmentVersion + Textured + FragmentInputs + InTheWay + Shading + FadingMain;

    /// <summary>What fades when in the way, without a texture.</summary>
    public const string UntexturedFadingFragment = FragmentVersion + FragmentInputs + InTheWay + Shading + FadingMain;

    private const string FragmentVersion = """
        #version 330

        """;

    private const string Textured = """
        #define TEXTURED

        """;

    private const string PlainMain = """
        void main()
        {
            finalColor = shade();
        }
        """;

    private const string FadingMain = """
        void main()
        {
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            if (inTheWay() > (dither[cell.y * 4 + cell.x] + 0.5) / 16.0)
                discard;
            finalColor = shade();
        }
        """;

    private const string FragmentInputs = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogStartAndScale;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform float gloss;
        uniform float highlightRate;
        uniform float unlit;
        out vec4 finalColor;

        """;

    private const string InTheWay = """
        uniform vec3 watched;
        const float lensRadius = 3.0;
        const float riderRadius = 1.6;
        const float riderClearance = 1.5;
        const float faintest = 0.8;
        const float dither[16] = float[16](
            0.0, 8.0, 2.0, 10.0,
            12.0, 4.0, 14.0, 6.0,
            3.0, 11.0, 1.0, 9.0,
            15.0, 7.0, 13.0, 5.0);
        // How much of a prop to leave out here: 0 clear of the view line, up to faintest on it or right at the lens.
        float inTheWay()
        {
            vec3 line = watched - viewPos;
            float length2 = max(dot(line, line), 0.0001);
            float along = dot(fragPosition - viewPos, line) / length2;
            // only what stands in front of the rider; a prop just behind it stays whole
            float lineLength = sqrt(length2);
            if (along * lineLength > lineLength - riderClearance)
                return 0.0;
            float t = clamp(along, 0.0, 1.0);
            float radius = mix(lensRadius, riderRadius, t);
            float off = length(fragPosition - (viewPos + line * t));
            return (1.0 - smoothstep(radius * 0.6, radius, off)) * faintest;
        }

        """;

    // The highlight is exp(shininess * (cos - 1)) rather than pow(cos, shininess): the same curve near its peak, within
    // a few thousandths where it fades out, without a logarithm on every pixel (the rate is the shininess times log2 e,
    // for exp2). The eye's distance and direction share one square root.
    private const string Shading = """
        vec4 shade()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord * uvScale + uvOffset) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            vec3 eyeOffset = viewPos - fragPosition;
            float eyeDistance2 = dot(eyeOffset, eyeOffset);
            float inverseEyeDistance = inversesqrt(eyeDistance2);
            vec3 toEye = eyeOffset * inverseEyeDistance;
            // Wrapped diffuse: faces just past the terminator stay readable instead of dropping to flat ambient.
            float diffuse = max((dot(n, toLight) + 0.35) / 1.35, 0.0);
            // Faces turned to the sky get a little more ambient than faces turned to the ground.
            vec3 sky = ambient * mix(0.8, 1.1, n.y * 0.5 + 0.5);
            vec3 sun = sunColor * diffuse;
            float highlight = exp2(highlightRate * (max(dot(n, normalize(toLight + toEye)), 0.0) - 1.0)) * gloss;
            float facing = 1.0 - max(dot(n, toEye), 0.0);
            facing *= facing;
            float rim = facing * facing * gloss * 0.35;
            vec3 lit = base.rgb * (sky + sun) + lightColor * highlight + fogColor * rim;
            vec3 rgb = mix(lit, base.rgb, unlit);
            float fog = clamp((eyeDistance2 * inverseEyeDistance - fogStartAndScale.x) * fogStartAndScale.y, 0.0, 1.0);
            return vec4(mix(rgb, fogColor, fog), base.a);
        }

        """;
}
