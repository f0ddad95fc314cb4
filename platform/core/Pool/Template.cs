using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A named factory that builds a fresh object graph (what an editor would call a prefab). The build runs inside an
/// engine build, so every behaviour of the copy wakes only after the whole graph exists.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent, local: true);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Instantiate(position, rotation, parent, local: false);

    private GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        var engine = Engine.Current;
        engine.BeginBuild();
        try
        {
            var root = new GameObject(Name, parent);
            root.Template = this;
            if (local) { root.Transform.LocalPosition = position; root.Transform.LocalRotation = rotation; }
            else { root.Transform.Position = position; root.Transform.Rotation = rotation; }
            build(root);
            return root;
        }
        finally { engine.EndBuild(); }
    }

    public override string ToString() => Name;
}
