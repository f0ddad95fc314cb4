using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using CinemaDetail = QuietLantern.Game.UiHome.CinemaDetail;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The menu camera rig and its presets, read from <c>menu/cameras.json</c>: where the rig stands (position, Euler
/// angles, uniform scale) and the local poses of its two cameras: <c>TrainerCinemaDetail</c> (0 the home overview, 1–6
/// a close view of each training building), <c>CamCastle</c>, <c>CamPhuBan</c> and <c>_CamCampaing</c>. A missing preset
/// is logged and stands in as the overview (the castle's, the second map's and the map's as a default pose), so the
/// menus still have a camera.
/// </summary>
public sealed class MenuCameras
{
    public const string Path = "menu/cameras.json";
    /// <summary>The overview and one close view per training building.</summary>
    public const int TrainerPresetCount = 7;

    public Vector3 RigPosition { get; private set; }
    public Vector3 RigRotation { get; private set; }
    public float RigScale { get; private set; } = 1f;
    public List<CinemaDetail> TrainerCinemaDetail { get; } = new();
    public CinemaDetail CamCastle { get; private set; } = Default();
    public CinemaDetail CamPhuBan { get; private set; } = Default();
    public CinemaDetail CamCampaing { get; private set; } = Default();

    public static MenuCameras Read(JsonNode? root)
    {
        var c = new MenuCameras();
        var rig = JsonRead.Member(root, "rig");
        c.RigPosition = RecipeRows.Vec(JsonRead.Member(rig, "position")) ?? Vector3.Zero;
        c.RigRotation = RecipeRows.Vec(JsonRead.Member(rig, "rotation")) ?? Vector3.Zero;
        c.RigScale = JsonRead.Float(rig, "scale", 1f);
        if (c.RigScale <= 0)
        {
            Log.Error($"{Path}: the rig's scale {c.RigScale.ToString(CultureInfo.InvariantCulture)} is not positive; 1 is used");
            c.RigScale = 1f;
        }
        foreach (var p in JsonRead.Array(root, "TrainerCinemaDetail") ?? []) c.TrainerCinemaDetail.Add(Preset(p, "TrainerCinemaDetail"));
        if (c.TrainerCinemaDetail.Count < TrainerPresetCount)
        {
            Log.Error($"{Path}: TrainerCinemaDetail has {c.TrainerCinemaDetail.Count} of {TrainerPresetCount} presets; the overview stands in for the rest");
            var overview = c.TrainerCinemaDetail.Count > 0 ? c.TrainerCinemaDetail[0] : Default();
            while (c.TrainerCinemaDetail.Count < TrainerPresetCount) c.TrainerCinemaDetail.Add(overview.Copy());
        }
        c.CamCastle = Named(root, "CamCastle");
        c.CamPhuBan = Named(root, "CamPhuBan");
        c.CamCampaing = Named(root, "_CamCampaing");
        return c;
    }

    /// <summary>The world position a rig-local position stands at (the rig as this file places it).</summary>
    public Vector3 ToWorld(Vector3 local) => RigPosition + Vector3.Transform(local * RigScale, MathX.Euler(RigRotation));

    /// <summary>The rig-local position of a world position.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - RigPosition, Quaternion.Inverse(MathX.Euler(RigRotation))) / RigScale;

    private static CinemaDetail Named(JsonNode? root, string key)
    {
        if (JsonRead.Member(root, key) is { } node) return Preset(node, key);
        Log.Error($"{Path}: the preset {key} is missing; a default pose stands in");
        return Default();
    }

    private static CinemaDetail Preset(JsonNode? node, string owner)
    {
        var position = RecipeRows.Vec(JsonRead.Member(node, "position"));
        var rotation = RecipeRows.Vec(JsonRead.Member(node, "rotation"));
        if (position == null || rotation == null) Log.Error($"{Path}: a preset of {owner} lacks its position or rotation [x, y, z]");
        return new CinemaDetail(position ?? Vector3.Zero, rotation ?? new Vector3(45, 0, 0), JsonRead.Float(node, "fov", 40f));
    }

    private static CinemaDetail Default() => new(Vector3.Zero, new Vector3(45, 0, 0), 40f);
}
