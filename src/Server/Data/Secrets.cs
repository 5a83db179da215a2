using System.Security.Cryptography;

namespace Glimmerdale.Server.Data;

/// <summary>Signing keys the operator did not set: made once at random and kept in the database.</summary>
public sealed class Secrets(Database database)
{
    private const int KeyBytes = 32;

    public string Get(string name, string configured)
    {
        if (!string.IsNullOrEmpty(configured))
        {
            return configured;
        }

        return database.Run(connection =>
        {
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM secrets WHERE name = $name";
            read.Parameters.AddWithValue("$name", name);
            if (read.ExecuteScalar() is string stored)
            {
                return stored;
            }

            var made = Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes));
            using var write = connection.CreateCommand();
            write.CommandText = "INSERT INTO secrets (name, value) VALUES ($name, $value)";
            write.Parameters.AddWithValue("$name", name);
            write.Parameters.AddWithValue("$value", made);
            write.ExecuteNonQuery();
            return made;
        });
    }
}
