namespace Tumbleshire.Desktop.Rendering;

/// <summary>GLSL 3.30 core sources (they must build on Mesa's software rasteriser too).</summary>
internal static class ShaderSources
{
    // Batched vertices arrive in world space with their colour and glow, so one draw covers many shapes.
    // Lighting is per vertex (hemisphere ambient by the normal's height, one directional key light):
    // flat faces shade the same as per pixel, and the software rasteriser saves most of its shader
    // time. Emissive mixes towards the flat colour. Back faces are culled, so normals face the viewer.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in float vertexEmissive;
        uniform mat4 mvp;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        out vec3 fragWorldPos;
        out vec4 fragColor;
        out float fragEmissive;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            float h = clamp(n.y, -1.0, 1.0);
            vec3 ambient = h >= 0.0 ? mix(ambientEquator, ambientSky, h) : mix(ambientEquator, ambientGround, -h);
            float diffuse = max(dot(n, -keyDirection), 0.0);
            vec3 lit = vertexColor.rgb * (ambient + keyColor * diffuse);
            fragColor = vec4(mix(lit, vertexColor.rgb, vertexEmissive), vertexColor.a);
            fragEmissive = vertexEmissive;
            fragWorldPos = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Linear fog by distance, per pixel so big far shapes fade evenly; glowing shapes shine through most of it.
    public const string LitFragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec4 fragColor;
        in float fragEmissive;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            float dist = length(fragWorldPos - viewPosition);
            float fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0) * fogParams.z;
            fog *= 1.0 - 0.7 * fragEmissive;
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
        }
        """;

    // Nine taps of a separable gaussian; run once across and once down.
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            float w[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
            vec4 sum = texture(texture0, fragTexCoord) * w[0];
            for (int i = 1; i < 5; i++)
            {
                vec2 o = direction * float(i);
                sum += texture(texture0, fragTexCoord + o) * w[i];
                sum += texture(texture0, fragTexCoord - o) * w[i];
            }
            finalColor = sum * colDiffuse * fragColor;
        }
        """;

    // Red and blue pulled apart towards the edges, green left in place. With spareSolid, wherever the
    // pixel or either tap is solid the colours stay as they are, so only see-through things split.
    public const string FringeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float amount;
        uniform float spareSolid;
        out vec4 finalColor;
        void main()
        {
            vec2 d = (fragTexCoord - vec2(0.5)) * amount;
            vec4 mid = texture(texture0, fragTexCoord);
            vec4 red = texture(texture0, fragTexCoord + d);
            vec4 blue = texture(texture0, fragTexCoord - d);
            float keep = spareSolid * smoothstep(0.9, 1.0, max(mid.a, max(red.a, blue.a)));
            finalColor = vec4(mix(red.r, mid.r, keep), mid.g, mix(blue.b, mid.b, keep), mid.a) * colDiffuse * fragColor;
        }
        """;

    // The 2D shader: textured quads (text, pictures, raylib's own shapes) as raylib draws them, and
    // round boxes drawn as one quad each. A box quad sits a fixed margin outside its box; its texture
    // coordinates are the position from the box's centre, and its depth (1 and up, where raylib's own
    // 2D stays below 0) carries the corner radius and outline thickness in eighths of a unit, 12 bits
    // each. The distance to the box's edge gives each pixel its coverage, so edges are smooth at any
    // size and a panel costs two triangles instead of dozens of thin ones.
    public const float UiBoxMargin = 2f;

    public const string UiVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 fragBox;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            float z = vertexPosition.z;
            if (z >= 0.5)
            {
                float code = z - 1.0;
                fragBox = vec4(abs(vertexTexCoord) - 2.0, floor(code / 4096.0) / 8.0, mod(code, 4096.0) / 8.0);
                z = -0.5;
            }
            else fragBox = vec4(0.0);
            gl_Position = mvp * vec4(vertexPosition.xy, z, 1.0);
        }
        """;

    public const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragBox;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (fragBox.x <= 0.0)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor;
                return;
            }
            float radius = fragBox.z;
            vec2 q = abs(fragTexCoord) - fragBox.xy + radius;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            float aa = max(fwidth(d), 0.0001);
            float cover = clamp(0.5 - d / aa, 0.0, 1.0);
            if (fragBox.w > 0.0) cover *= clamp(0.5 + (d + fragBox.w) / aa, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;
}
