/*
 * Starts the server twice on one temporary folder, with the database file damaged or left alone in
 * between. A damaged file has to end up beside the new one under a .broken-1 name, byte for byte,
 * with one log line naming it, while the server goes on working. An intact file has to keep its
 * accounts and cause neither the log line nor the extra file.
 */
using Microsoft.Data.Sqlite;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>A database file that can't be read is kept aside and the server starts afresh, as the game does with its saves.</summary>
public sealed class DamagedDatabaseTests
{
    [Theory]
    [InlineData("cut in half")]
    [InlineData("header garbled")]
    [InlineData("page garbled")]
    public async Task TheServerStartsOnAFreshDatabaseAndKeepsTheDamagedOne(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            await using (var before = await TestServer.StartAsync(folder))
            {
                var client = before.NewClient();
                var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
                // Forty notes of 300 characters add over 12,000 bytes, which helps the file past
                // the size asserted below, so that there is a second page to spoil.
                for (var i = 0; i < 40; i++)
                {
                    await client.WriteStorageObjectsAsync(session,
                        [new WriteStorageObject { Collection = "UserData", Key = "Save" + i, Value = $$"""{"level":{{i}},"note":"{{new string('x', 300)}}"}""" }]);
                }
            }

            // Pooled SQLite connections can outlive the server and hold the file open, so they are
            // closed before the file is read and overwritten.
            SqliteConnection.ClearAllPools();
            var bytes = File.ReadAllBytes(path);
            Assert.True(bytes.Length > 8 * 4096, "the database should span several pages");
            var damaged = Damage(bytes, damage);
            File.WriteAllBytes(path, damaged);

            await using var after = await TestServer.StartAsync(folder);
            var told = after.Logs.Lines.Where(line => line.Contains("is damaged", StringComparison.Ordinal)).ToList();
            Assert.Single(told);
            Assert.Contains(path + ".broken-1", told[0], StringComparison.Ordinal);
            // The comparison is with the damaged bytes, not the earlier good ones: the server must
            // set the file aside without altering it.
            Assert.Equal(damaged, File.ReadAllBytes(path + ".broken-1"));

            // The fresh database has the set-up record again and takes a new player's save.
            var fresh = after.NewClient();
            var player = await fresh.AuthenticateDeviceAsync(TestServer.NewDeviceId());
            var setup = await fresh.ReadStorageObjectsAsync(player, [new StorageObjectId { Collection = "ApplicationSetup", Key = "IOSSettings", UserId = "" }]);
            Assert.Single(setup.Objects);
            await fresh.WriteStorageObjectsAsync(player, [new WriteStorageObject { Collection = "UserData", Key = "PlayerModel", Value = """{"level":1}""" }]);
        }
        finally
        {
            // The second server was declared inside the try, so it is already disposed here.
            // Clearing the pools then releases the file, which Windows would otherwise refuse to
            // delete.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AnUndamagedDatabaseIsKeptAsItIs()
    {
        var folder = Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        try
        {
            string user;
            await using (var before = await TestServer.StartAsync(folder))
            {
                // The same fixed device id is used in both runs, so an equal user id shows that
                // the account was read back from the old file rather than made again.
                user = (await before.NewClient().AuthenticateDeviceAsync("device-kept-across-starts")).UserId;
            }

            await using var after = await TestServer.StartAsync(folder);
            Assert.Equal(user, (await after.NewClient().AuthenticateDeviceAsync("device-kept-across-starts")).UserId);
            Assert.DoesNotContain(after.Logs.Lines, line => line.Contains("is damaged", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Works on a clone and returns the spoilt bytes, leaving the caller's array as it was.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string damage)
    {
        var copy = (byte[])bytes.Clone();
        switch (damage)
        {
            // The header survives but the later pages are gone: 40,960 bytes would become 20,480.
            case "cut in half":
                return copy[..(copy.Length / 2)];
            // The text is 16 bytes long, exactly covering the signature that opens an SQLite file.
            case "header garbled":
                "not a database!!"u8.CopyTo(copy);
                return copy;
            // Overwrites bytes 4096 to 8191, so the array must hold at least 8192; the size check
            // in the test sees to that.
            default:
                // Page 2 onwards hold the tables' trees: one of them turned to junk.
                Array.Fill(copy, (byte)0x5A, 4096, 4096);
                return copy;
        }
    }
}
