namespace Engine;

/// <summary>The user's answer to a permission request.</summary>
public enum PermissionResult
{
    Granted,
    Denied,

    /// <summary>Denied with "don't ask again": later requests are answered so without asking.</summary>
    DeniedForGood,
}
