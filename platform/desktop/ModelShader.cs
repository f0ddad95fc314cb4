using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The instancing shader of model parts, grounds and blob shadows: each instance is a packed part matrix (its colour in
/// the fourth row, see <see cref="ModelBatch"/>) times the mesh's own vertex colour, lit per vertex by a sun whose
/// light wraps softly round the shape and a sky/ground ambient, and faded into the fog with distance, which keeps a
/// software rasteriser's per-pixel work to a colour fill. Unlit draws (glow, shadows) take the colour as it is; a
/// glow fades to nothing in the fog instead of to its colour, since it is added to what lies behind.
/// </summary>
internal sealed class ModelShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform float softness;
        uniform float lit;
        uniform vec3 eye;
        uniform vec3 fogRange;
        uniform vec3 fogColor;
        out vec4 fragColor;
        out vec2 localXZ;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 color = vec4(m[0][3], m[1][3], m[2][3], m[3][3]) * vertexColor;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            vec3 rgb = color.rgb;
            if (lit > 0.5)
            {
                // Inverse-transpose of rotation x scale without an inverse: divide by each axis' squared scale.
                vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
                vec3 n = normalize(mat3(m) * (vertexNormal / max(s2, vec3(1e-8))));
                float sun = max((dot(n, sunDirection) + softness) / (1.0 + softness), 0.0);
                vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
                rgb = rgb * (ambient + sunColor * sun);
            }
            if (fogRange.z > 0.5)
            {
                float f = clamp((distance(world.xyz, eye) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
                rgb = fogRange.z > 1.5 ? rgb * (1.0 - f) : mix(rgb, fogColor, f);
            }
            fragColor = vec4(rgb, color.a);
            localXZ = vertexPosition.xz;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 localXZ;
        uniform float blob;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
            // A blob shadow is a flat square faded to a soft disc here, which costs two triangles a shadow.
            if (blob > 0.5)
            {
                float r = length(localXZ) * 2.0;
                if (r >= 1.0) discard;
                finalColor.a *= 1.0 - smoothstep(0.3, 1.0, r);
            }
        }
        """;

    private readonly int _sunDirection, _sunColor, _skyLight, _groundLight, _softness, _lit, _eye, _fogRange, _fogColor, _blob;
    private Vector3 _fog;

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
        _softness = Raylib.GetShaderLocation(shader, "softness");
        _lit = Raylib.GetShaderLocation(shader, "lit");
        _eye = Raylib.GetShaderLocation(shader, "eye");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _blob = Raylib.GetShaderLocation(shader, "blob");
        Shader = shader;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light; <paramref name="towardsSun"/> is in the right-handed drawing space.</summary>
    public void SetLight(Vector3 towardsSun, Vector3 sunColor, Vector3 skyLight, Vector3 groundLight, float softness = 0f)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, towardsSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyLight, skyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundLight, groundLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _softness, Math.Clamp(softness, 0f, 1f), ShaderUniformDataType.Float);
        SetLit(true);
    }

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> units from the eye (right-handed space); none when end is 0.</summary>
    public void SetFog(Vector3 eye, float start, float end, Vector3 colour)
    {
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, colour, ShaderUniformDataType.Vec3);
        _fog = end > start && end > 0 ? new Vector3(start, end, 1) : Vector3.Zero;
        Raylib.SetShaderValue(Shader, _fogRange, _fog, ShaderUniformDataType.Vec3);
    }

    /// <summary>Lit draws (models, grounds) or unlit ones (shadows); see <see cref="SetGlow"/> for added light.</summary>
    public void SetLit(bool lit)
    {
        Raylib.SetShaderValue(Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        if (_fog.Z > 1.5f) SetFogMode(1);
    }

    /// <summary>Blob shadows: unlit flat squares, each faded to a soft disc.</summary>
    public void SetBlob(bool on)
    {
        SetLit(!on);
        Raylib.SetShaderValue(Shader, _blob, on ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Unlit draws that are added to the picture: the fog dims them instead of tinting them.</summary>
    public void SetGlow()
    {
        Raylib.SetShaderValue(Shader, _lit, 0f, ShaderUniformDataType.Float);
        if (_fog.Z > 0.5f) SetFogMode(2);
    }

    private void SetFogMode(float mode)
    {
        _fog.Z = mode;
        Raylib.SetShaderValue(Shader, _fogRange, _fog, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // Frees the shader and the material's map array; the default texture stays with raylib.
        Raylib.UnloadMaterial(Material);
    }
}
