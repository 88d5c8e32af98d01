using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DevBackend;

/// <summary>
/// The accepted pings in an SQLite file of the backend's data folder ("pings.db"): kept across
/// restarts, and out of memory however many arrive. The Authorization header itself is never kept.
/// </summary>
public sealed class PingStore : IDisposable
{
    public const string FILE_NAME = "pings.db";

    private readonly SqliteConnection connection;
    private readonly object gate = new();

    public PingStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, FILE_NAME) }.ToString());
        connection.Open();
        Execute("CREATE TABLE IF NOT EXISTS pings (id INTEGER PRIMARY KEY AUTOINCREMENT, slug TEXT NOT NULL, guid TEXT NOT NULL, time TEXT NOT NULL, digest TEXT NOT NULL)");
    }

    /// <summary>Records a ping and returns it with its number.</summary>
    public PingRecord Add(string slug, string guid, DateTimeOffset time, string digest)
    {
        lock (gate)
        {
            using SqliteCommand insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO pings (slug, guid, time, digest) VALUES ($slug, $guid, $time, $digest) RETURNING id";
            insert.Parameters.AddWithValue("$slug", slug);
            insert.Parameters.AddWithValue("$guid", guid);
            insert.Parameters.AddWithValue("$time", time.ToString("O", CultureInfo.InvariantCulture));
            insert.Parameters.AddWithValue("$digest", digest);
            return new PingRecord((long)insert.ExecuteScalar()!, slug, guid, time, digest);
        }
    }

    /// <summary>Every ping in the order they came; their GUIDs only when <paramref name="withIds"/>.</summary>
    public PingRecord[] All(bool withIds)
    {
        lock (gate)
        {
            using SqliteCommand select = connection.CreateCommand();
            select.CommandText = "SELECT id, slug, guid, time, digest FROM pings ORDER BY id";
            using SqliteDataReader reader = select.ExecuteReader();
            var pings = new List<PingRecord>();
            while (reader.Read())
            {
                pings.Add(new PingRecord(reader.GetInt64(0), reader.GetString(1), withIds ? reader.GetString(2) : null,
                    DateTimeOffset.Parse(reader.GetString(3), CultureInfo.InvariantCulture), reader.GetString(4)));
            }
            return pings.ToArray();
        }
    }

    public void Dispose()
    {
        connection.Dispose();
        SqliteConnection.ClearAllPools();
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
