namespace Engine;

/// <summary>Where a copy of a template is put: at a world position and rotation, or at the template's local ones.</summary>
internal readonly struct Placement
{
    private readonly bool atTemplate;
    private readonly Vector3 position;
    private readonly Quaternion rotation;

    private Placement(bool atTemplate, Vector3 position, Quaternion rotation)
    {
        this.atTemplate = atTemplate;
        this.position = position;
        this.rotation = rotation;
    }

    public static Placement AsTemplate => new(true, default, default);

    public static Placement InWorld(Vector3 position, Quaternion rotation) => new(false, position, rotation);

    public void Apply(Transform copy, Transform template)
    {
        if (atTemplate)
        {
            copy.localPosition = template.localPosition;
            copy.localRotation = template.localRotation;
            return;
        }
        copy.position = position;
        copy.rotation = rotation;
    }
}
