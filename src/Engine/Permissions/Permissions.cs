namespace Engine;

/// <summary>The device's permissions: whether one is granted, and asking the user for one.</summary>
public static class Permissions
{
    private static PermissionsService Service => Runtime.Current.Service<PermissionsService>();

    public static bool IsGranted(string permission) => Service.IsGranted(permission);

    /// <summary>Asks for a permission; <paramref name="answered"/> is called on the main loop, at a later frame.</summary>
    public static void Request(string permission, Action<PermissionResult> answered) => Service.Request(permission, answered);
}
