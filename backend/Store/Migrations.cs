/*
 * Brings a database file's tables up to date while BackendDatabase is being constructed, before
 * its writer exists. Apply reads the file's user_version, runs the steps from that index on and
 * raises the number after each. One transaction covers it all, so a failing step leaves the file
 * at its former version.
 */
using Microsoft.Data.Sqlite;

namespace QuietLantern.Backend.Store;

/// <summary>The schema steps, applied in order; <c>user_version</c> records how many have run.</summary>
internal static class Migrations
{
    /// <summary>
    /// A step's position is its version, so new steps go at the end; editing one that has run never
    /// reaches existing files. PlayerDataService orders player_data by rowid, so that table must
    /// keep its implicit rowid.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            created_at TEXT NOT NULL);
        CREATE TABLE devices (
            device_id TEXT PRIMARY KEY,
            secret_hash BLOB NOT NULL,
            player_id TEXT NOT NULL REFERENCES players(id));
        CREATE TABLE sessions (
            token_hash BLOB PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            expires_at TEXT NOT NULL);
        CREATE TABLE social_identities (
            subject TEXT PRIMARY KEY,
            player_id TEXT NOT NULL UNIQUE REFERENCES players(id));
        CREATE TABLE player_data (
            player_id TEXT NOT NULL REFERENCES players(id),
            key TEXT NOT NULL,
            value_json TEXT NOT NULL,
            PRIMARY KEY (player_id, key));
        CREATE TABLE gift_codes (
            code TEXT PRIMARY KEY,
            gold INTEGER NOT NULL,
            diamonds INTEGER NOT NULL,
            items TEXT NOT NULL,
            heroes TEXT NOT NULL,
            soldiers TEXT NOT NULL,
            starts_at TEXT,
            expires_at TEXT,
            max_redemptions INTEGER,
            created_at TEXT NOT NULL);
        CREATE TABLE gift_redemptions (
            code TEXT NOT NULL REFERENCES gift_codes(code),
            player_id TEXT NOT NULL REFERENCES players(id),
            reply TEXT NOT NULL,
            redeemed_at TEXT NOT NULL,
            PRIMARY KEY (code, player_id));
        CREATE TABLE accepted_versions (
            version TEXT PRIMARY KEY);
        CREATE TABLE config_values (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        CREATE TABLE analytics_events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT,
            name TEXT NOT NULL,
            parameters_json TEXT NOT NULL,
            logged_at TEXT NOT NULL);
        """,
    ];

    public static int Latest => Steps.Length;

    public static void Apply(SqliteConnection connection)
    {
        // Takes the write lock before the version is read, so two processes opening one file
        // cannot both run a step.
        using var tx = connection.BeginTransaction();
        var version = CurrentVersion(connection, tx);
        // A new file reads 0, so Steps[0] runs and the version becomes 1; the next opening starts
        // at 1 and skips it.
        for (var i = version; i < Steps.Length; i++)
        {
            BackendDatabase.Execute(connection, Steps[i], tx);
            // PRAGMA cannot take parameters; the value is our own integer.
            BackendDatabase.Execute(connection, "PRAGMA user_version=" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ";", tx);
        }
        tx.Commit();
    }

    public static int CurrentVersion(SqliteConnection connection, SqliteTransaction? tx = null)
    {
        using var command = connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses a command that lacks its connection's open transaction;
        // null fits only when none is open.
        command.Transaction = tx;
        command.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
