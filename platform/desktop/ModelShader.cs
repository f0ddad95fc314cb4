using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The instancing shader of model parts: each instance is a packed part matrix (its colour in the fourth row, see
/// <see cref="ModelBatch"/>), lit per vertex by a sun and a sky/ground ambient, which keeps a software rasteriser's
/// per-pixel work to a colour fill.
/// </summary>
internal sealed class ModelShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 color = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            // Inverse-transpose of rotation x scale without an inverse: divide by each axis' squared scale.
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 n = normalize(mat3(m) * (vertexNormal / max(s2, vec3(1e-8))));
            float sun = max(dot(n, sunDirection), 0.0);
            vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
            fragColor = vec4(color.rgb * (ambient + sunColor * sun), color.a);
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly int _sunDirection, _sunColor, _skyLight, _groundLight;

    public Material Material { get; }
    public Shader Shader { get; }

    public unsafe ModelShader()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Raylib feeds instance matrices to the attribute at the model-matrix location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _skyLight = Raylib.GetShaderLocation(shader, "skyLight");
        _groundLight = Raylib.GetShaderLocation(shader, "groundLight");
        Shader = shader;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light; <paramref name="towardsSun"/> is in the right-handed drawing space.</summary>
    public void SetLight(Vector3 towardsSun, Vector3 sunColor, Vector3 skyLight, Vector3 groundLight)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, towardsSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyLight, skyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundLight, groundLight, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // Frees the shader and the material's map array; the default texture stays with raylib.
        Raylib.UnloadMaterial(Material);
    }
}
