using System.Numerics;

namespace Carrom.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived from
/// the parent chain when first read and kept until this transform or one above it changes; y is up, and
/// yaw turns +z toward +x.
/// </summary>
public class Transform : Component
{
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    readonly List<Transform> children = new();

    // World values cached from the parent chain. A dirty transform's whole subtree is dirty too, so
    // marking stops at the first transform already dirty.
    bool worldDirty = true;
    bool inverseDirty = true;
    Matrix4x4 worldMatrix;
    Matrix4x4 worldInverse;
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 worldScale;

    /// <summary>Grows each time the world values go stale, so a reader can tell whether they moved since it looked.</summary>
    internal int worldVersion { get; private set; }

    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            if (value != localPositionValue) { localPositionValue = value; MarkWorldChanged(); }
            OnChanged();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized != localRotationValue) { localRotationValue = normalized; MarkWorldChanged(); }
            OnChanged();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (value != localScaleValue) { localScaleValue = value; MarkWorldChanged(); }
            OnChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotationValue);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 position
    {
        get { RefreshWorld(); return worldPosition; }
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { RefreshWorld(); return worldRotation; }
        set => localRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.rotation));
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale in world space, ignoring any skew that rotated parents would add.</summary>
    public Vector3 lossyScale
    {
        get { RefreshWorld(); return worldScale; }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Raised when this transform's own local values change (not when a parent moves).</summary>
    public event Action? Changed;

    public Matrix4x4 localToWorldMatrix
    {
        get { RefreshWorld(); return worldMatrix; }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        RefreshWorld();
        if (inverseDirty)
        {
            Matrix4x4.Invert(worldMatrix, out worldInverse);
            inverseDirty = false;
        }
        return Vector3.Transform(point, worldInverse);
    }

    void RefreshWorld()
    {
        if (!worldDirty) return;
        // Scale, then rotation, then translation, built directly rather than by two matrix products.
        var local = Matrix4x4.CreateFromQuaternion(localRotationValue);
        local.M11 *= localScaleValue.X; local.M12 *= localScaleValue.X; local.M13 *= localScaleValue.X;
        local.M21 *= localScaleValue.Y; local.M22 *= localScaleValue.Y; local.M23 *= localScaleValue.Y;
        local.M31 *= localScaleValue.Z; local.M32 *= localScaleValue.Z; local.M33 *= localScaleValue.Z;
        local.Translation = localPositionValue;
        if (parent is null)
        {
            worldMatrix = local;
            worldPosition = localPositionValue;
            worldRotation = localRotationValue;
            worldScale = localScaleValue;
        }
        else
        {
            parent.RefreshWorld();
            worldMatrix = local * parent.worldMatrix;
            worldPosition = Vector3.Transform(localPositionValue, parent.worldMatrix);
            worldRotation = Quaternion.Concatenate(localRotationValue, parent.worldRotation);
            worldScale = parent.worldScale * localScaleValue;
        }
        worldDirty = false;
    }

    void MarkWorldChanged()
    {
        if (worldDirty) return;
        worldDirty = true;
        inverseDirty = true;
        worldVersion++;
        foreach (var child in children) child.MarkWorldChanged();
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>
    /// The world position, and the world rotation when given, at once with one <see cref="Changed"/>: the
    /// physics write-back moves every rolling body each step.
    /// </summary>
    internal void SetWorldPose(Vector3 worldPosition, Quaternion? worldRotation)
    {
        var newPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        var newRotation = worldRotation is not { } turned ? localRotationValue
            : Quaternion.Normalize(parent is null ? turned : Quaternion.Concatenate(turned, Quaternion.Inverse(parent.rotation)));
        if (newPosition != localPositionValue || newRotation != localRotationValue)
        {
            localPositionValue = newPosition;
            localRotationValue = newRotation;
            MarkWorldChanged();
        }
        OnChanged();
    }

    /// <summary>Turns so that <see cref="forward"/> points at the target.</summary>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var f = worldPosition - position;
        if (f.LengthSquared() < 1e-12f) return;
        f = Vector3.Normalize(f);
        var r = Vector3.Cross(worldUp, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) =>
        localRotation = Quaternion.Concatenate(EulerAngles.ToQuaternion(eulerDegrees), localRotationValue);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child '{newParent!.name}'");

        var wasActive = gameObject.activeInHierarchy;
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        MarkWorldChanged();
        gameObject.OnParentChanged(wasActive);

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
    }

    static float Divide(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves to the end of the parent's children, so UI draws it on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names, for example "guideColRing/mesh".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachChildren() => children.Clear();
    internal void RemoveChild(Transform child) => children.Remove(child);

    internal virtual void CopyLocalFrom(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        MarkWorldChanged();
    }

    protected virtual void OnChanged() => Changed?.Invoke();
}
