namespace Engine;

/// <summary>
/// Permissions for tests: none is granted until given; each request is recorded and answered at
/// the next frame with the answer set for its permission (<see cref="PermissionResult.Denied"/>
/// unless set). A permission denied for good is answered so without asking again.
/// </summary>
public sealed class RecordingPermissions : PermissionsService
{
    private readonly HashSet<string> granted = new(StringComparer.Ordinal);
    private readonly HashSet<string> deniedForGood = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PermissionResult> answers = new(StringComparer.Ordinal);
    private readonly List<string> asked = new();

    /// <summary>The permissions the user was asked for, in order (not those denied for good before).</summary>
    public IReadOnlyList<string> requests => asked;

    /// <summary>What the user answers when next asked for <paramref name="permission"/>.</summary>
    public void SetAnswer(string permission, PermissionResult result) => answers[permission] = result;

    public void Grant(string permission) => granted.Add(permission);

    public override bool IsGranted(string permission) => granted.Contains(permission);

    public override void Request(string permission, Action<PermissionResult> answered)
    {
        if (granted.Contains(permission))
        {
            Answer(answered, PermissionResult.Granted);
            return;
        }
        if (deniedForGood.Contains(permission))
        {
            Answer(answered, PermissionResult.DeniedForGood);
            return;
        }
        asked.Add(permission);
        PermissionResult result = answers.GetValueOrDefault(permission, PermissionResult.Denied);
        if (result == PermissionResult.Granted)
        {
            granted.Add(permission);
        }
        else if (result == PermissionResult.DeniedForGood)
        {
            deniedForGood.Add(permission);
        }
        Answer(answered, result);
    }
}
