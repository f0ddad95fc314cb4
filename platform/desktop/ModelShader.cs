using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The instancing shader of model parts, grounds and blob shadows: each instance is a packed part matrix (its colour in
/// the fourth row, see <see cref="ModelBatch"/>) times the mesh's own vertex colour, each face lit flat from its own
/// slope (found per pixel, so meshes keep one corner per corner) by a sun whose light wraps softly round the shape
/// and a sky/ground ambient, and faded into the fog with distance; with the sun's shadow map, each pixel's share of
/// sunlight is taken from it. The corner stage does only the placing: a software rasteriser runs it once per corner
/// of every instance on one thread, the pixel stage on all of them. Unlit draws (glow, shadows) take the colour as it is; a glow fades to nothing in the fog instead of
/// to its colour, since it is added to what lies behind.
/// </summary>
internal sealed class ModelShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        layout(location = 6) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 eye;
        uniform vec3 fogRange;
        uniform float shadowMode;
        uniform mat4 lightVP;
        out vec4 fragColor;
        out vec3 worldPosition;
        out float fragFog;
        out vec2 localXZ;
        out vec3 shadowCoord;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]) * vertexColor;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            fragFog = 0.0;
            if (fogRange.z > 0.5)
                fragFog = clamp((distance(world.xyz, eye) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            shadowCoord = vec3(0.0);
            if (shadowMode > 0.5)
            {
                vec4 c = lightVP * world;
                shadowCoord = c.xyz / c.w * 0.5 + 0.5;
            }
            localXZ = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec3 worldPosition;
        in float fragFog;
        in vec2 localXZ;
        in vec3 shadowCoord;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform float softness;
        uniform float lit;
        uniform float blob;
        uniform vec3 fogRange;
        uniform vec3 fogColor;
        uniform float shadowMode;
        uniform float shadowStrength;
        uniform sampler2D shadowMap;
        out vec4 finalColor;
        void main()
        {
            vec3 rgb = fragColor.rgb;
            if (lit > 0.5)
            {
                // Each face lit flat by its own slope, taken from how the position changes across the screen.
                vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
                float sun = max((dot(n, sunDirection) + softness) / (1.0 + softness), 0.0);
                // The sun's shadow map: four reads a texel apart soften the edge; outside the map everything is lit.
                if (shadowMode > 0.5 && shadowCoord.x > 0.0 && shadowCoord.x < 1.0 && shadowCoord.y > 0.0 && shadowCoord.y < 1.0)
                {
                    float texel = 1.0 / 1024.0, bias = 0.0015, seen = 0.0;
                    seen += step(shadowCoord.z - bias, texture(shadowMap, shadowCoord.xy + vec2(-0.5, -0.5) * texel).r);
                    seen += step(shadowCoord.z - bias, texture(shadowMap, shadowCoord.xy + vec2(0.5, -0.5) * texel).r);
                    seen += step(shadowCoord.z - bias, texture(shadowMap, shadowCoord.xy + vec2(-0.5, 0.5) * texel).r);
                    seen += step(shadowCoord.z - bias, texture(shadowMap, shadowCoord.xy + vec2(0.5, 0.5) * texel).r);
                    sun *= 1.0 - (1.0 - seen * 0.25) * clamp(shadowStrength * 1.8, 0.0, 1.0);
                }
                rgb *= mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunColor * sun;
            }
            if (fogRange.z > 1.5) rgb *= 1.0 - fragFog;
            else if (fogRange.z > 0.5) rgb = mix(rgb, fogColor, fragFog);
            finalColor = vec4(rgb, fragColor.a);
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
    private readonly int _shadowMode, _lightVP, _shadowStrength;
    private Vector3 _fog;

    public Material Material { get; }
    public Shader Shader { get; }

    public unsafe ModelShader()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Raylib feeds instance matrices to the attribute at the model-matrix location. It is pinned past the library's
        // own attributes (0 to 5) in every instancing shader: the per-instance state a draw leaves on a mesh then never
        // lands on another shader's normals or colours.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _skyLight = Location("skyLight");
        _groundLight = Location("groundLight");
        _softness = Location("softness");
        _lit = Location("lit");
        _eye = Location("eye");
        _fogRange = Location("fogRange");
        _fogColor = Location("fogColor");
        _blob = Location("blob");
        _shadowMode = Location("shadowMode");
        _lightVP = Location("lightVP");
        _shadowStrength = Location("shadowStrength");
        // The shadow map rides in the material's otherwise unused BRDF slot, which the library binds for every draw.
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Location("shadowMap");
        Shader = shader;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        var shadowed = Raylib.LoadMaterialDefault();
        shadowed.Shader = shader;
        ShadowedMaterial = shadowed;
    }

    /// <summary>The material for draws that read the sun's shadow map (its depth picture in the BRDF slot).</summary>
    public Material ShadowedMaterial { get; private set; }

    /// <summary>Draws from here on read <paramref name="map"/>'s shadows (through <see cref="ShadowedMaterial"/>), or none.</summary>
    public unsafe void UseShadowMap(ShadowMap? map, float strength)
    {
        SetFloat(_shadowMode, map == null ? 0f : 1f);
        if (map == null) return;
        Raylib.SetShaderValueMatrix(Shader, _lightVP, map.LightViewProjection);
        SetFloat(_shadowStrength, strength);
        var material = ShadowedMaterial;
        material.Maps[(int)MaterialMapIndex.Brdf].Texture = map.Depth;
        ShadowedMaterial = material;
    }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light; <paramref name="towardsSun"/> is in the right-handed drawing space.</summary>
    public void SetLight(Vector3 towardsSun, Vector3 sunColor, Vector3 skyLight, Vector3 groundLight, float softness = 0f)
    {
        SetVec3(_sunDirection, towardsSun);
        SetVec3(_sunColor, sunColor);
        SetVec3(_skyLight, skyLight);
        SetVec3(_groundLight, groundLight);
        SetFloat(_softness, Math.Clamp(softness, 0f, 1f));
        SetLit(true);
    }

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> units from the eye (right-handed space); none when end is 0.</summary>
    public void SetFog(Vector3 eye, float start, float end, Vector3 colour)
    {
        SetVec3(_eye, eye);
        SetVec3(_fogColor, colour);
        _fog = end > start && end > 0 ? new Vector3(start, end, 1) : Vector3.Zero;
        SetVec3(_fogRange, _fog);
    }

    /// <summary>Lit draws (models, grounds) or unlit ones (shadows); see <see cref="SetGlow"/> for added light.</summary>
    public void SetLit(bool lit)
    {
        SetFloat(_lit, lit ? 1f : 0f);
        if (_fog.Z > 1.5f) SetFogMode(1);
    }

    /// <summary>Blob shadows: unlit flat squares, each faded to a soft disc.</summary>
    public void SetBlob(bool on)
    {
        SetLit(!on);
        SetFloat(_blob, on ? 1f : 0f);
    }

    /// <summary>Unlit draws that are added to the picture: the fog dims them instead of tinting them.</summary>
    public void SetGlow()
    {
        SetFloat(_lit, 0f);
        if (_fog.Z > 0.5f) SetFogMode(2);
    }

    private void SetFogMode(float mode)
    {
        _fog.Z = mode;
        SetVec3(_fogRange, _fog);
    }

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public unsafe void Dispose()
    {
        // Frees the shader and the materials' map arrays; the default texture stays with raylib, the shadow map with its owner.
        var shadowed = ShadowedMaterial;
        shadowed.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        Raylib.MemFree(shadowed.Maps);
        Raylib.UnloadMaterial(Material);
    }
}
