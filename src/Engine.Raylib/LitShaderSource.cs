namespace Engine.Raylib;

/// <summary>
/// The world's shader: flat colours under one directional light plus a sky-to-ground ambient. The batched vertices
/// are already in world space and carry their colour, and whether they are lit in the texture coordinate. Desktop
/// GL gets GLSL 330 with faceted normals from screen-space derivatives (the low-poly look); GLSL 100 is the
/// fallback for GL ES 2 contexts and uses the mesh normals.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        flat out float fragLit;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = normalize(vertexNormal);
            fragColor = vertexColor;
            fragLit = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment330 = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in float fragLit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec3 smoothNormal = normalize(fragNormal);
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(n, smoothNormal) < 0.0) n = -n;
            if (any(isnan(n))) n = smoothNormal;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 light = ambientColor * sky + lightColor * diffuse;
            vec3 rgb = mix(fragColor.rgb, fragColor.rgb * light, fragLit);
            finalColor = vec4(rgb, fragColor.a);
        }
        """;

    public const string Vertex100 = """
        #version 100
        attribute vec3 vertexPosition;
        attribute vec3 vertexNormal;
        attribute vec4 vertexColor;
        attribute vec2 vertexTexCoord;
        uniform mat4 mvp;
        varying vec3 fragNormal;
        varying vec4 fragColor;
        varying float fragLit;
        void main()
        {
            fragNormal = normalize(vertexNormal);
            fragColor = vertexColor;
            fragLit = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment100 = """
        #version 100
        precision mediump float;
        varying vec3 fragNormal;
        varying vec4 fragColor;
        varying float fragLit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 light = ambientColor * sky + lightColor * diffuse;
            vec3 rgb = mix(fragColor.rgb, fragColor.rgb * light, fragLit);
            gl_FragColor = vec4(rgb, fragColor.a);
        }
        """;
}
