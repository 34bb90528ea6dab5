using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Our shape shader: one directional light plus ambient, tinted by the instance colour and the texture.
/// Lighting is computed in the engine's world space, so the light direction is given in engine coordinates.
/// Each variant leaves out what its batches do not use, since the software renderer pays for every step of every
/// pixel: the texture lookup for untextured shapes, the light for unlit ones.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Shapes are drawn instanced: each instance's model matrix arrives as an attribute, with the instance's colour
    // carried in the matrix's unused bottom row (raylib sends the instance matrices as given). The matrix has a fixed
    // place past raylib's own attributes: left to the linker, a variant without texture coordinates puts it where
    // they go, and raylib's instancing then rebinds the shared mesh's coordinates to the matrices for every variant.
    private const string VertexSource = """
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragTint;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        in vec3 vertexNormal;
        out vec3 fragNormal;
        #endif
        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
        #ifdef LIT
            // Scale and rotation only: the inverse transpose divides each axis by its squared length.
            mat3 m = mat3(model);
            mat3 normalMatrix = mat3(m[0] / max(dot(m[0], m[0]), 1e-8), m[1] / max(dot(m[1], m[1]), 1e-8), m[2] / max(dot(m[2], m[2]), 1e-8));
            fragNormal = normalMatrix * vertexNormal;
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec4 fragTint;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef LIT
        in vec3 fragNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragTint;
        #else
            vec4 albedo = colDiffuse * fragTint;
        #endif
        #ifdef LIT
            vec3 n = normalize(fragNormal + vec3(0.0, 1e-6, 0.0));
            // Both sides of a face are lit alike: the view mirrors the winding, so back faces are drawn too.
            float direct = abs(dot(n, -lightDirection));
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = ambientColor * (0.75 + 0.25 * sky) + lightColor * direct;
            finalColor = vec4(albedo.rgb * light, albedo.a);
        #else
            finalColor = albedo;
        #endif
        }
        """;

    private readonly int _lightDirection, _lightColor, _ambientColor;

    public LitShader(bool textured, bool lit)
    {
        var defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (lit ? "#define LIT\n" : "");
        Shader = LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        if (lit) SetLight(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f)), new Vector3(0.75f, 0.72f, 0.66f), new Vector3(0.42f, 0.45f, 0.52f));
    }

    public Raylib_cs.Shader Shader { get; }

    private void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => UnloadShader(Shader);
}
