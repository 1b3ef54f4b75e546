namespace Engine.Raylib;

/// <summary>
/// The world's shader: flat colours under one directional light plus a sky-to-ground ambient. Desktop GL gets
/// GLSL 330 with faceted normals from screen-space derivatives (the low-poly look); GLSL 100 is the fallback for
/// GL ES 2 contexts and uses the mesh normals.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment330 = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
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
            vec3 rgb = mix(colDiffuse.rgb, colDiffuse.rgb * light, lit);
            finalColor = vec4(rgb, colDiffuse.a);
        }
        """;

    public const string Vertex100 = """
        #version 100
        attribute vec3 vertexPosition;
        attribute vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        varying vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment100 = """
        #version 100
        precision mediump float;
        varying vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 light = ambientColor * sky + lightColor * diffuse;
            vec3 rgb = mix(colDiffuse.rgb, colDiffuse.rgb * light, lit);
            gl_FragColor = vec4(rgb, colDiffuse.a);
        }
        """;
}
