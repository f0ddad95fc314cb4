using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A scene's light and backdrop: the sky (clear) colour, the ambient light, the sun's direction and colour, and the
/// ground: a square plane of <see cref="GroundSize"/> units at <see cref="GroundHeight"/> whose colour also lights
/// models from below. The last enabled scene-wide one in the scene is used; one that is not scene-wide lights only
/// the cameras that name it (<see cref="Camera.Lighting"/>).
/// </summary>
public sealed class SceneLighting : LiveComponent
{

    /// <summary>Clears the screen behind the world; replaces the camera's clear colour.</summary>
    public Color SkyColor { get; set; } = Color.FromArgb(255, 150, 190, 225);
    /// <summary>Light reaching every surface from above.</summary>
    public Color AmbientColor { get; set; } = Color.FromArgb(255, 120, 126, 140);
    /// <summary>The direction the sun's light travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    public Color SunColor { get; set; } = Color.FromArgb(255, 255, 244, 222);
    public Color GroundColor { get; set; } = Color.FromArgb(255, 104, 140, 72);
    /// <summary>Light bouncing up from the ground onto surfaces facing down; null derives it from the ambient and ground colours.</summary>
    public Color? GroundLight { get; set; }
    /// <summary>How far the sun's light wraps round a model (0 a hard terminator, 1 light all round): soft shading.</summary>
    public float Softness { get; set; } = 0.35f;
    /// <summary>What distance fades into: the sky colour unless set.</summary>
    public Color? FogColor { get; set; }
    /// <summary>Distance from the camera where the fog starts and where it hides everything; no fog while the end is 0.</summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    /// <summary>The colour shadows darken towards and how dark they get at their heart (0 to 1).</summary>
    public Color ShadowColor { get; set; } = Color.FromArgb(255, 20, 24, 40);
    public float ShadowStrength { get; set; } = 0.45f;
    /// <summary>Side of the square ground plane centred under the origin; 0 draws no ground.</summary>
    public float GroundSize { get; set; }
    public float GroundHeight { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>False: only cameras that name it in their <see cref="Camera.Lighting"/> use it.</summary>
    public bool SceneWide { get; set; } = true;

    internal override void OnLiveChanged(bool live)
    {
        var world = Engine.Current.Rendering;
        if (live) world.Lightings.Add(this); else world.Lightings.Remove(this);
    }
}
