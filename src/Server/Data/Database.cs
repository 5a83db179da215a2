using Microsoft.Data.Sqlite;

namespace Glimmerdale.Server.Data;

/// <summary>The one SQLite file behind every service. One connection, one caller at a time: a development server
/// is never busy, and a single writer can't meet a locked database.</summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    /// <summary>Opens the file, or a fresh one when the file is damaged: the damaged file (with its journal) is kept
    /// as "NAME.broken-N" and <paramref name="setAside"/> hears one line saying so.</summary>
    public Database(string path, Action<string>? setAside = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        try
        {
            _connection = Open(path);
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            var aside = SetAside(path);
            (setAside ?? Console.Error.WriteLine)(
                $"The server's database {path} is damaged ({error.Message.TrimEnd('.')}); it is kept as {aside} and the server starts with a fresh one.");
            _connection = Open(path);
        }
    }

    // Opens, checks every page and makes the tables; a damaged file fails here, before any service reads it.
    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Every commit is on disk before the reply goes out, so a killed server loses nothing it acknowledged.
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() is string verdict && verdict != "ok")
                {
                    throw new SqliteException("database disk image is malformed: " + verdict, CorruptCode);
                }
            }

            Execute(connection, Schema.Text);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private const int CorruptCode = 11;
    private const int NotADatabaseCode = 26;

    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is CorruptCode or NotADatabaseCode;

    // The file and the journal beside it move together, so that whoever looks into them later finds them as they were.
    private static string SetAside(string path)
    {
        var n = 1;
        while (File.Exists($"{path}.broken-{n}"))
        {
            n++;
        }

        var aside = $"{path}.broken-{n}";
        File.Move(path, aside);
        foreach (var journal in (string[])["-wal", "-shm"])
        {
            if (File.Exists(path + journal))
            {
                File.Move(path + journal, aside + journal);
            }
        }

        return aside;
    }

    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (_gate)
        {
            return work(_connection);
        }
    }

    public void Run(Action<SqliteConnection> work)
    {
        lock (_gate)
        {
            work(_connection);
        }
    }

    /// <summary>Runs the work in one transaction: all of it lands or none.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(_connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose() => _connection.Dispose();
}
