namespace Engine;

/// <summary>
/// The device's permissions (notifications, ...) for one runtime. A desktop asks the user nothing:
/// every permission is granted, and a request is answered on the main loop at the next frame.
/// Tests install a <see cref="RecordingPermissions"/> in its place.
/// </summary>
public class PermissionsService : IEngineService
{
    protected Runtime? runtime { get; private set; }

    public void Attach(Runtime owner) => runtime = owner;

    public virtual bool IsGranted(string permission) => true;

    public virtual void Request(string permission, Action<PermissionResult> answered) => Answer(answered, PermissionResult.Granted);

    /// <summary>Delivers the answer on the main loop at the start of the next frame, never inside the request.</summary>
    protected void Answer(Action<PermissionResult> answered, PermissionResult result) => runtime!.mainLoop.Post(() => answered(result));
}
