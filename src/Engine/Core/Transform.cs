/*
 * Keeps an object's local pose and its place in a tree of parents and children, and works out
 * world values from them on demand. Nothing in world space is stored: reads climb the parent
 * links, and writes convert the world value into the parent's frame before storing it locally.
 * Rotation is composed as plain degrees about z. The tree is linked both ways, so re-parenting has
 * to change the parent reference and the parent's child list together; SetParent also tells the
 * game object, while the silent pair only edits the links.
 */
namespace Engine;

/// <summary>Position, rotation about z and scale of an object, relative to its parent.</summary>
public class Transform : Component
{
    // Read by every walk of the tree, never changed: the children of a transform that has none.
    private static readonly List<Transform> NoChildren = new();

    // Made at the first child: most objects (a shot, a pickup) never have one.
    [NotCopied] private List<Transform>? childList;
    /// <summary>
    /// Must agree with the lists: when this is set, that parent's childList holds this transform. A
    /// loop in these links would make the recursive reads below run without end.
    /// </summary>
    [NotCopied] private Transform? parentTransform;

    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.identity;
    public Vector3 localScale = Vector3.one;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>The children in order; change them only through <see cref="ChildrenToChange"/>.</summary>
    internal List<Transform> children => childList ?? NoChildren;

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parentTransform?.root ?? this;

    public Vector3 position
    {
        get
        {
            if (parentTransform == null)
            {
                return localPosition;
            }
            // Only the parent's pose matters here, as an object's own rotation and scale do not
            // move its own origin.
            parentTransform.GetWorldPose(out Vector3 parentPosition, out float parentDegrees, out Vector3 parentScale);
            return PlaceUnder(parentPosition, parentDegrees, parentScale, localPosition);
        }
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? localRotation : parentTransform.rotation * localRotation;
        // Subtracts the parent's world angle: under a parent at 30 degrees, a world value of 90 is
        // stored as 60.
        set => localRotation = parentTransform == null ? value : new Quaternion(value.zDegrees - parentTransform.rotation.zDegrees);
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        // Only z is used; x and y of the assigned value are dropped.
        set => rotation = new Quaternion(value.z);
    }


    /// <summary>
    /// Multiplies scales component by component up to the root and ignores rotation, so skew from a
    /// rotated, unevenly scaled parent does not show.
    /// </summary>
    public Vector3 lossyScale => parentTransform == null ? localScale : Vector3.Scale(parentTransform.lossyScale, localScale);

    /// <summary>The object's x axis in world space.</summary>
    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromDirection(value);
    }

    public Vector3 up => rotation * Vector3.up;

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorldPose(out Vector3 worldPosition, out float worldDegrees, out Vector3 worldScale);
        return PlaceUnder(worldPosition, worldDegrees, worldScale, local);
    }

    /// <summary>World position, rotation and lossy scale in one walk up the parents.</summary>
    internal void GetWorldPose(out Vector3 worldPosition, out float worldDegrees, out Vector3 worldScale)
    {
        if (parentTransform == null)
        {
            worldPosition = localPosition;
            worldDegrees = localRotation.zDegrees;
            worldScale = localScale;
            return;
        }
        // Recursion reaches the root first, then each level composes its local values onto its
        // parent's result on the way back.
        parentTransform.GetWorldPose(out Vector3 parentPosition, out float parentDegrees, out Vector3 parentScale);
        worldPosition = PlaceUnder(parentPosition, parentDegrees, parentScale, localPosition);
        worldDegrees = parentDegrees + localRotation.zDegrees;
        worldScale = Vector3.Scale(parentScale, localScale);
    }

    /// <summary>
    /// Scales, then rotates, then moves. With a parent at (10, 0), 180 degrees and scale 2, local
    /// (3, 0) becomes (6, 0), then (-6, 0), then (4, 0).
    /// </summary>
    private static Vector3 PlaceUnder(Vector3 position, float degrees, Vector3 scale, Vector3 local) =>
        position + new Quaternion(degrees) * Vector3.Scale(scale, local);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // One walk up the parents for the position, the rotation and the scale.
        GetWorldPose(out Vector3 worldPosition, out float worldDegrees, out Vector3 scale);
        // Undoes PlaceUnder in reverse order: move, rotate, then scale. World (4, 0) under that
        // same parent gives (-6, 0), then (6, 0), then (3, 0).
        Vector3 unrotated = new Quaternion(-worldDegrees) * (world - worldPosition);
        return new Vector3(Mathf.SafeDivide(unrotated.x, scale.x), Mathf.SafeDivide(unrotated.y, scale.y), Mathf.SafeDivide(unrotated.z, scale.z));
    }

    public void Rotate(float zDegrees) => localRotation = new Quaternion(localRotation.zDegrees + zDegrees);

    /// <summary>Turns the object about <paramref name="point"/> by <paramref name="degrees"/> around the z axis.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        position = point + turn * (position - point);
        rotation = turn * rotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        // The walk starts at the new parent itself, so parenting to oneself is refused too. It
        // runs before anything changes, so a throw leaves the tree intact.
        for (Transform? ancestor = newParent; ancestor != null; ancestor = ancestor.parentTransform)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant");
            }
        }
        // World values and the active state are read while the old parent is still linked; after
        // the switch they would be computed through the new one.
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.ChildrenToChange().Add(this);
        gameObject.OnParentChanged();
        if (worldPositionStays)
        {
            // The setters now convert through the new parent. When worldPositionStays is false the
            // local values stay, and the object moves with its new frame.
            position = worldPosition;
            rotation = worldRotation;
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(Mathf.SafeDivide(worldScale.x, parentScale.x), Mathf.SafeDivide(worldScale.y, parentScale.y), Mathf.SafeDivide(worldScale.z, parentScale.z));
        }
        // The cached state still holds the old parent's view; recompute it under the new parent.
        bool nowActive = gameObject.activeSelf && (newParent?.gameObject.activeInHierarchy ?? true);
        if (wasActive != nowActive)
        {
            gameObject.PropagateActiveChange();
        }
    }

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            return;
        }
        List<Transform> siblings = parentTransform.ChildrenToChange();
        siblings.Remove(this);
        // Clamped after the removal, so Count excludes this transform: among four siblings, index
        // 9 becomes 3, the last place, and a negative index becomes 0.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            // Takes the first direct child with exactly this name and does not backtrack to a
            // later namesake. Once a part is missing, the result stays null.
            current = current?.children.FirstOrDefault(child => child.name == part);
        }
        return current;
    }

    /// <summary>
    /// Gives this transform its own list before a change; adding to the shared NoChildren would
    /// give every childless transform that child.
    /// </summary>
    private List<Transform> ChildrenToChange() => childList ??= new List<Transform>();

    /// <summary>
    /// Local values are kept and the game object is not notified, so the world pose may shift and
    /// active state is left to the caller.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    /// <summary>
    /// The child must have no parent yet: it is not removed from a former parent's list, and no
    /// loop check is made.
    /// </summary>
    internal void AttachChildSilently(Transform child)
    {
        child.parentTransform = this;
        ChildrenToChange().Add(child);
    }

    internal override void CopyFrom(Component source, ObjectCopier map)
    {
        var original = (Transform)source;
        localPosition = original.localPosition;
        localRotation = original.localRotation;
        localScale = original.localScale;
        map.CopyFields(source, this, typeof(Transform));
    }
}
