/*
 * Holds an object's local pose and its place in the tree, and derives world matrices and rotation
 * from them on demand. Setters store local values and mark the transform and its descendants
 * dirty; world getters call Refresh, which combines the local pose with the parent's world values.
 * World setters convert into the parent's space and then go through the local setters. SetParent
 * relinks the tree, and also keeps the scene, the scene's root list and the active state of the
 * GameObject in step.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with ordered children.
/// World values are cached and recomputed lazily after any change up the hierarchy.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new(0);

    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    // The inverse, worked out when first asked for after a change: a parent's serves every child placed in it.
    private Matrix4x4 _worldToLocal;
    /// <summary>
    /// Kept apart from the dirty flag, so that reading only world positions or rotations never
    /// costs a matrix inversion.
    /// </summary>
    private bool _inverseStale = true;
    private Quaternion _worldRotation;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing on each write stops rounding errors from building up over repeated Rotate
        // calls, and keeps the matrix built from it free of scaling.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Must run before the test below, since a refresh is what marks the inverse stale.
            Refresh();
            if (_inverseStale)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // The world point is taken into the parent's space. With an unrotated parent at X 10 and
        // scale 2, world X 14 is stored as local X 2.
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent times local, so the parent's inverse goes on the left to get
        // the local part back.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(MathX.Forward, Rotation);
    public Vector3 Right => Vector3.Transform(MathX.Right, Rotation);
    public Vector3 Up => Vector3.Transform(MathX.Up, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Only rotation is applied, so the length is kept; TransformPoint also applies scale and
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Rotates about the local axes by Euler degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, MathX.Up);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(dir, up);
    }

    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set
        {
            if (_parent == null) { GameObject.Scene?.SetRootIndex(GameObject, value); return; }
            var list = _parent._children;
            // Removal comes first, so the index counts positions among the other siblings. With
            // four children, int.MaxValue clamps to 3, the end of the remaining three.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name, or a path of names joined by "/".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each step takes the first child with the name and does not go back: for "a/b" with two
        // children named "a", only the first is searched for "b".
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (string.Equals(c.GameObject.Name, part, StringComparison.Ordinal)) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's own name is checked before its subtree, and that subtree before the next
        // sibling. This transform itself is not tested.
        foreach (var c in _children)
        {
            if (string.Equals(c.GameObject.Name, name, StringComparison.Ordinal)) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // A transform counts as a child of itself here, which is how SetParent also rejects
        // parenting an object to itself.
        for (var t = this; t != null; t = t._parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Moves the object under a new parent (null: a root of its scene), keeping its world pose when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        // Setting the same parent again does nothing, so the sibling order is kept too.
        if (ReferenceEquals(parent, _parent)) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("a transform cannot be parented under its own descendant");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        // The world pose has to be read before the links change, because afterwards these getters
        // would use the new parent.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        var go = GameObject;
        if (_parent != null) RemoveLast(_parent._children, this);
        else go.Scene?.RemoveRoot(go);

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // The whole subtree follows the new parent's scene, since descendants hold their own
            // scene reference.
            if (go.Scene != parent.GameObject.Scene) SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            var scene = go.Scene ?? Engine.CurrentOrNull?.Scenes.ActiveScene;
            SetSceneRecursive(scene);
            scene?.AddRoot(go);
        }

        if (worldPositionStays)
        {
            if (parent == null) { _localPosition = pos; _localRotation = rot; _localScale = scale; }
            else
            {
                // The fields are written directly and MarkDirty is called once below, in place of
                // one walk over the descendants per setter.
                _localPosition = Vector3.Transform(pos, parent.WorldToLocal);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
                var ps = parent.LossyScale;
                // Scale is divided per axis: a world scale of 6 under a parent scale of 2 becomes
                // local 3.
                _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        MarkDirty();
        // Comes last, so components told of an active change already see the new parent, scene and
        // pose.
        go.RefreshHierarchyActive(parent == null || parent.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// For a parent scale of almost zero the world scale is kept as the local one, which avoids
    /// infinities.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private void SetSceneRecursive(Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    internal void DetachFromParentOnDestroy()
    {
        if (_parent != null) RemoveLast(_parent._children, this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        _parent = null;
    }

    /// <summary>
    /// Takes an item out of a list it is in once, looking from the end: the pool parks and takes back its copies last
    /// in, first out, so under its root the one taken is found at once however many are parked.
    /// </summary>
    internal static void RemoveLast<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    // Invariant: a clean transform has clean ancestors (refreshing reads the parent first),
    // so a dirty transform's descendants are already dirty and need no walk.
    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Vectors are rows here, so the leftmost matrix applies first: scale, then rotation, then
        // translation. Another order would let scale or rotation move the local position.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Local comes first, then the parent: local X 1 under a parent at X 10 with scale 2
            // lands at 12. Quaternions compose the other way round, hence the swapped order below.
            _localToWorld = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
        _inverseStale = true;
    }
}
