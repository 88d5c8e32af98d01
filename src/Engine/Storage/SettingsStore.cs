namespace Engine;

/// <summary>
/// The stored settings of one runtime. Read from the data folder on first use; written at the end
/// of any frame in which a value changed, when the application pauses, loses focus or quits, and
/// on <see cref="Save"/>. A damaged or unreadable file is kept aside under a new name, logged
/// once, and play goes on from defaults; when only some entries cannot be read (or hold a value
/// the game cannot read as the type it asks for), the whole file is kept aside and play goes on
/// with the others. Nothing is written over a damaged file before it was kept aside.
/// </summary>
internal sealed class SettingsStore : IEngineService, IEndOfFramePhase, IApplicationEventListener
{
    private Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private Runtime? runtime;
    private string? loadedFolder;
    private bool dirty;
    private bool writeFailureReported;
    private bool keptAside;
    private readonly DamagedFileGuard damagedFile = new();

    /// <summary>Raised once per run of failed writes, when the settings could not be written: the game tells the player.</summary>
    public event Action<string>? writeFailed;

    /// <summary>The last write failed and no write has succeeded since.</summary>
    public bool isFailing => writeFailureReported;

    public void Attach(Runtime owner) => runtime = owner;

    private ApplicationState Application => runtime!.Service<ApplicationState>();

    /// <summary>The settings file in the current data folder.</summary>
    internal string filePath => Path.Combine(Application.persistentDataPath, SettingsFile.FileName);

    public bool TryGet(string key, out StoredValue value)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out value);
    }

    /// <summary>
    /// The value read through <paramref name="convert"/>; <paramref name="defaultValue"/> when absent.
    /// A value that does not convert is damage: the file is kept aside and the entry dropped.
    /// </summary>
    public T Read<T>(string key, T defaultValue, TryConvert<T> convert, string wanted)
    {
        if (!TryGet(key, out StoredValue stored))
        {
            return defaultValue;
        }
        if (convert(stored, out T value))
        {
            return value;
        }
        values.Remove(key);
        dirty = true;
        string fault = $"\"{key}\" holds {stored.kind} where {wanted} is read";
        if (keptAside)
        {
            // The copy kept aside this run already holds the entry as it was read.
            Debug.Log($"Stored settings: {fault}; the entry is dropped, its value stays in the copy kept aside");
        }
        else
        {
            KeepAside(Path.Combine(loadedFolder!, SettingsFile.FileName), fault, keptEntries: values.Count);
        }
        return defaultValue;
    }

    public delegate bool TryConvert<T>(StoredValue stored, out T value);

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
        if (!damagedFile.ClearToWrite())
        {
            ReportWriteFailure(path, "the damaged file there could not be kept aside yet");
            return;
        }
        try
        {
            AtomicFile.Write(path, SettingsFile.Serialize(values));
            dirty = false;
            writeFailureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(path, exception.Message);
        }
    }

    private void ReportWriteFailure(string path, string reason)
    {
        if (writeFailureReported)
        {
            return;
        }
        writeFailureReported = true;
        Debug.LogWarning($"Stored settings could not be written to '{path}': {reason}; the previous file is unchanged and the write is retried");
        writeFailed?.Invoke(reason);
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
        keptAside = false;
        values = Load(Path.Combine(folder, SettingsFile.FileName));
    }

    private Dictionary<string, StoredValue> Load(string path)
    {
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path))
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        string fault;
        try
        {
            SettingsContent content = SettingsFile.Parse(BoundedFile.ReadAllBytes(path));
            if (content.unreadable.Count > 0)
            {
                // The readable entries are written back at once into a file of their own.
                dirty = true;
                KeepAside(path, Describe(content.unreadable), keptEntries: content.values.Count);
            }
            return content.values;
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

    private static string Describe(IReadOnlyList<string> unreadable) =>
        string.Join("; ", unreadable.Take(3)) + (unreadable.Count > 3 ? $"; and {unreadable.Count - 3} more unreadable entries" : "");

    private void KeepAside(string path, string fault, int? keptEntries = null)
    {
        string goingOn = keptEntries is int count ? $"going on with the {count} readable entries" : "starting from defaults";
        if (damagedFile.KeepAside(path, out string? failure) is string aside)
        {
            keptAside = true;
            Debug.LogWarning($"Stored settings '{path}' are damaged ({fault}); kept aside as '{Path.GetFileName(aside)}', {goingOn}");
        }
        else
        {
            Debug.LogWarning($"Stored settings '{path}' are damaged ({fault}) and could not be kept aside ({failure}); {goingOn}, and nothing is written over the file until it is kept aside");
        }
    }
}
