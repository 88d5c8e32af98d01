namespace Engine;

/// <summary>
/// The stored settings of one runtime. Read from the data folder on first use; written at the end
/// of any frame in which a value changed, when the application pauses, loses focus or quits, and
/// on <see cref="Save"/>. A damaged or unreadable file is kept aside under a new name, logged
/// once, and play goes on from defaults.
/// </summary>
internal sealed class SettingsStore : IEngineService, IEndOfFramePhase, IApplicationEventListener
{
    private Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private Runtime? runtime;
    private string? loadedFolder;
    private bool dirty;
    private bool writeFailureReported;

    public void Attach(Runtime owner) => runtime = owner;

    private ApplicationState Application => runtime!.Service<ApplicationState>();

    /// <summary>The settings file in the current data folder.</summary>
    internal string filePath => Path.Combine(Application.persistentDataPath, SettingsFile.FileName);

    public bool TryGet(string key, out StoredValue value)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out value);
    }

    public void Set(string key, StoredValue value)
    {
        EnsureLoaded();
        if (values.TryGetValue(key, out StoredValue existing) && existing == value)
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    public void Delete(string key)
    {
        EnsureLoaded();
        dirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file now if anything changed since it was last written.</summary>
    public void Save()
    {
        if (!dirty || loadedFolder == null)
        {
            return;
        }
        string path = Path.Combine(loadedFolder, SettingsFile.FileName);
        try
        {
            AtomicFile.Write(path, SettingsFile.Serialize(values));
            dirty = false;
            writeFailureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                Debug.LogWarning($"Stored settings could not be written to '{path}': {exception.Message}; the previous file is unchanged and the write is retried");
            }
        }
    }

    public void OnEndOfFrame() => Save();

    public void OnApplicationEvent(ApplicationEvent applicationEvent)
    {
        bool leaving = applicationEvent.kind switch
        {
            ApplicationEventKind.Pause => applicationEvent.value,
            ApplicationEventKind.Focus => !applicationEvent.value,
            _ => true,
        };
        if (leaving)
        {
            Save();
        }
    }

    private void EnsureLoaded()
    {
        string folder = Application.persistentDataPath;
        if (loadedFolder == folder)
        {
            return;
        }
        Save();
        loadedFolder = folder;
        dirty = false;
        values = Load(Path.Combine(folder, SettingsFile.FileName));
    }

    private static Dictionary<string, StoredValue> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        string fault;
        try
        {
            return SettingsFile.Parse(File.ReadAllBytes(path));
        }
        catch (InvalidDataException exception)
        {
            fault = exception.Message;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            fault = $"unreadable: {exception.Message}";
        }
        KeepAside(path, fault);
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    private static void KeepAside(string path, string fault)
    {
        try
        {
            string aside = DamagedFile.KeepAside(path);
            Debug.LogWarning($"Stored settings '{path}' are damaged ({fault}); kept aside as '{Path.GetFileName(aside)}', starting from defaults");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Stored settings '{path}' are damaged ({fault}) and could not be kept aside ({exception.Message}); starting from defaults");
        }
    }
}
