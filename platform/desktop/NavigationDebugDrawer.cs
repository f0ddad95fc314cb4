using QuietLantern.Platform.Nav;
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// A look at the navigation for developers, toggled with F4: blocked graph cells in red, the latest paths in yellow
/// (failed ones in orange) and every avoidance agent's radius as a ring, drawn over the 3D world.
/// </summary>
internal sealed class NavigationDebugDrawer : IEngineSystem
{
    public const Key ToggleKey = Key.F4;
    private const int PathsShown = 32;

    public bool Shown { get; set; }

    /// <summary>Reads the toggle once per engine frame, so a press is never lost between drawn frames.</summary>
    public void Tick()
    {
        if (Input.GetKeyDown(ToggleKey)) Shown = !Shown;
    }

    /// <summary>Draws inside the world pass (3D mode).</summary>
    public void Draw()
    {
        var nav = NavigationWorld.Current;
        if (!Shown || nav == null) return;
        DrawBlockedCells(nav.Graph);
        DrawPaths(nav.Paths);
        DrawAgents(nav.Avoidance);
    }

    private static void DrawBlockedCells(GridGraph graph)
    {
        if (!graph.IsScanned) return;
        var size = new System.Numerics.Vector2(graph.NodeSize * 0.9f);
        var blocked = new Color(220, 40, 40, 110);
        for (int z = 0; z < graph.Depth; z++)
            for (int x = 0; x < graph.Width; x++)
            {
                if (graph.IsWalkable(x, z)) continue;
                var p = graph.NodePosition(x, z) + new NVector3(0, 0.03f, 0);
                Raylib.DrawPlane(RenderSpace.ToRightHanded(p), size, blocked);
            }
    }

    private static void DrawPaths(PathService paths)
    {
        int n = Math.Min(PathsShown, paths.RecentPathCount);
        for (int age = 0; age < n; age++)
        {
            var path = paths.RecentPath(age);
            var colour = path.Error ? Color.Orange : Color.Yellow;
            var corners = path.VectorPath;
            for (int i = 1; i < corners.Count; i++)
                Raylib.DrawLine3D(Lift(corners[i - 1]), Lift(corners[i]), colour);
        }
    }

    private static void DrawAgents(AvoidanceSimulator avoidance)
    {
        var agents = avoidance.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsEnabled) continue;
            Raylib.DrawCircle3D(Lift(a.Position), a.Radius, new System.Numerics.Vector3(1, 0, 0), 90f, Color.SkyBlue);
        }
    }

    private static System.Numerics.Vector3 Lift(NVector3 p) => RenderSpace.ToRightHanded(p + new NVector3(0, 0.05f, 0));
}
