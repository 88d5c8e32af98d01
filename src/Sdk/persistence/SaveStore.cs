using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Dorvex.Internal.Games;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Crypto = Dorvex.Internal.Cryptography.Cryptography;

namespace Dorvex.Internal;

/// <summary>
/// The save store of one engine runtime: the dictionary, its file, and the focus-loss and quit
/// triggers. A damaged file is kept aside and the store starts empty; a write goes to a temporary
/// file that replaces the old one only once it is complete.
/// </summary>
internal sealed class SaveStore : IEngineService, IApplicationEventListener
{
    public const string FileName = "data.mnt";

    private static readonly DXClassLogger log = new("SaveManager");

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    /// <summary>
    /// Null until the first access. Write relies on that to tell a store nobody used from one that
    /// was emptied.
    /// </summary>
    private Dictionary<string, object?>? data;
    private readonly DamagedFileGuard damagedFile = new();

    public string savePath { get; private set; } = "";
    public bool isInit => data != null;

    public void Attach(Runtime runtime) => savePath = Application.persistentDataPath + "/" + FileName;

    public void OnApplicationEvent(ApplicationEvent applicationEvent)
    {
        // A Focus event carries true when focus is gained and false when it is lost; only the loss
        // saves.
        bool focusLost = applicationEvent.kind == ApplicationEventKind.Focus && !applicationEvent.value;
        if (focusLost || applicationEvent.kind == ApplicationEventKind.Quit)
        {
            Write();
        }
    }

    /// <summary>
    /// The result of Load is kept even when it is the empty fallback, so the file is read at most
    /// once per store. Callers get the live dictionary, and their changes reach the next Write.
    /// </summary>
    public Dictionary<string, object?> Loaded() => data ??= Load();

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesKept)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesKept)]
    public M Get<M>(string key, M defaultValue)
    {
        // A key stored with a null value reads the same as an absent one.
        if (!Loaded().TryGetValue(key, out object? stored) || stored == null)
        {
            return defaultValue;
        }
        try
        {
            // Nested objects and arrays come back from the file as JSON tokens, while a value set
            // during this run is still the object the caller passed in.
            if (stored is JToken token)
            {
                return token.ToObject<M>()!;
            }
            if (stored is M same)
            {
                return same;
            }
            // JSON numbers load as long or double, so a float saved as 12.5 returns as a double
            // and is converted here. Nullable types are unwrapped first because ChangeType cannot
            // convert to them.
            Type target = Nullable.GetUnderlyingType(typeof(M)) ?? typeof(M);
            return (M)Convert.ChangeType(stored, target, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException or ArgumentException or JsonException)
        {
            log.LogError("Get", string.Format(CultureInfo.InvariantCulture,
                "Value saved can't be casted to {0} but is {1} | error: {2}", typeof(M).Name, stored.GetType().Name, exception.Message));
            return defaultValue;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesKept)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesKept)]
    public void Write()
    {
        // Without this, a run that never touched the store would replace the existing file with an
        // empty one.
        if (data == null)
        {
            return;
        }
        // While a damaged file still sits at the save path, values stay in memory only; a later
        // trigger tries again.
        if (!damagedFile.ClearToWrite())
        {
            log.LogError("SaveOnDevice", "Save file not written : the damaged file there could not be kept aside yet");
            return;
        }
        try
        {
            string json = JsonConvert.SerializeObject(data);
            // Load must use the same key: a file written under another one fails to decrypt and is
            // treated as damaged.
            string file = Crypto.EncryptBytes(Utf8.GetBytes(json), GameSettings.Save.AesKey);
            AtomicFile.Write(savePath, Utf8.GetBytes(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogError("SaveOnDevice", "Save file can't be written : " + exception.Message);
        }
    }

    public void DeleteFile()
    {
        // The dictionary is emptied but not set to null, so the values are gone even if the
        // deletion fails, and the next Write creates a file holding an empty object.
        Loaded().Clear();
        try
        {
            File.Delete(savePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("DeleteAll", "Save file can't be deleted : " + exception.Message);
            return;
        }
        log.Log("DeleteAll", "Save File has been deleted");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesKept)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesKept)]
    private Dictionary<string, object?> Load()
    {
        AtomicFile.RemoveLeftovers(savePath);
        string text;
        try
        {
            if (!File.Exists(savePath))
            {
                return new Dictionary<string, object?>();
            }
            using var reader = new StreamReader(new MemoryStream(BoundedFile.ReadAllBytes(savePath)), Utf8);
            text = reader.ReadToEnd();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.LogError("Load", "Save file can't be read : " + exception.Message);
            // Moved aside so that the next write cannot replace what may still be a good file.
            KeepDamagedFileAside();
            return new Dictionary<string, object?>();
        }
        if (!Crypto.TryDecrypt(text, GameSettings.Save.AesKey, out string json))
        {
            log.LogError("Decrypt", "Save file can't be decrypted");
            KeepDamagedFileAside();
            return new Dictionary<string, object?>();
        }
        try
        {
            Dictionary<string, object?> loaded = JsonConvert.DeserializeObject<Dictionary<string, object?>>(json) ?? throw new JsonSerializationException("null");
            return loaded.Values.Any(HoldsNonFiniteNumber) ? throw new JsonSerializationException("a number that is not finite") : loaded;
        }
        catch (JsonException)
        {
            log.LogError("Load", "Save file doesn't hold a JSON object");
            KeepDamagedFileAside();
            return new Dictionary<string, object?>();
        }
    }

    /// <summary>NaN and the infinities are no JSON numbers: a file holding one was not written by this store, and would not read back the same.</summary>
    private static bool HoldsNonFiniteNumber(object? value) => value switch
    {
        double number => !double.IsFinite(number),
        JToken token => token.SelectTokens("$..*").Prepend(token).Any(part => part.Type == JTokenType.Float && !double.IsFinite(part.Value<double>())),
        _ => false,
    };

    /// <summary>
    /// Called before Load returns its empty dictionary, since the next Write would otherwise put
    /// that nearly empty store over the old file. When the move fails, the guard's refusal in Write
    /// protects the file instead.
    /// </summary>
    private void KeepDamagedFileAside()
    {
        if (damagedFile.KeepAside(savePath, out string? failure) is string aside)
        {
            log.LogError("Load", "Damaged save file kept as " + Path.GetFileName(aside));
        }
        else
        {
            log.LogError("Load", "Damaged save file can't be kept aside, so nothing is written over it : " + failure);
        }
    }
}
